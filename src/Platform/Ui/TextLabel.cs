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
    private string? _text = "";
    private char[] _chars = [];
    private int _charCount;
    private Rgba _color = Rgba.White;
    private float _fontSize = 32;
    private bool _richText;
    private bool _mono;
    private bool _wrap = true;

    /// <summary>The text; zero characters draw nothing.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            if (_text is not null && string.Equals(_text, value, StringComparison.Ordinal))
                return;
            _text = value;
            Version++;
        }
    }

    /// <summary>The characters shown: the text, or the buffer given to <see cref="ShowChars"/>.</summary>
    public ReadOnlySpan<char> Chars => _text is null ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>
    /// Counts the changes that alter how the text is laid out (text, size, colour, markup, font, wrapping),
    /// so that a renderer can keep a layout until it changes.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// Shows the first <paramref name="count"/> characters of <paramref name="chars"/>, which the caller
    /// keeps and may change before calling again: text that changes each frame without a new string.
    /// </summary>
    public void ShowChars(char[] chars, int count)
    {
        _chars = chars;
        _charCount = Math.Clamp(count, 0, chars.Length);
        _text = null;
        Version++;
    }

    /// <summary>The colour of text outside colour regions.</summary>
    public Rgba Color { get => _color; set => Set(ref _color, value); }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    /// <summary>Horizontal alignment.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Vertical alignment.</summary>
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;

    /// <summary>Interpret &lt;color=…&gt; markup.</summary>
    public bool RichText { get => _richText; set => Set(ref _richText, value); }

    /// <summary>Draw in the monospaced code font.</summary>
    public bool Mono { get => _mono; set => Set(ref _mono, value); }

    /// <summary>Wrap at the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Version++;
    }
}
