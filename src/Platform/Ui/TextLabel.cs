using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>Horizontal alignment of text in its rectangle.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Vertical alignment of text in its rectangle.</summary>
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>
/// A text shown in its object's rectangle, wrapped and aligned by the renderer. Colour markup
/// is interpreted only when <see cref="RichText"/> is on, so a typed name always shows as typed.
/// </summary>
public sealed class TextLabel : Behaviour
{
    /// <summary>The text; zero characters draw nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>The colour of text outside colour regions.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 32;

    /// <summary>Horizontal alignment.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Vertical alignment.</summary>
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;

    /// <summary>Interpret &lt;color=…&gt; markup.</summary>
    public bool RichText { get; set; }

    /// <summary>Draw in the monospaced code font.</summary>
    public bool Mono { get; set; }

    /// <summary>Wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;
}
