using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>One button of a dialog's foot: its object's name, its caption's key, what it does, its fill and its key.</summary>
public readonly record struct DialogButton(string Name, string? CaptionKey, Action OnClick, Fill Fill, Key Shortcut = Key.None);

/// <summary>
/// The kit's one dialog: a raised card with its title at the top, the caller's body in rows under it, and
/// its buttons side by side at its foot (the primary one on Enter, the secondary one on Esc). Shown over a
/// blocker (<see cref="Ui.Blocker"/>) it dims everything under it.
/// </summary>
public static class Dialog
{
    /// <summary>The width of a dialog centred on the canvas.</summary>
    public const float Width = Layout.ContentWidth;

    /// <summary>The height of the title band.</summary>
    public const float TitleHeight = 72;

    /// <summary>A card of <paramref name="height"/> centred in its parent.</summary>
    public static Placement Centered(float height, float width = Width) => Placement.Centered(width, height);

    /// <summary>The card, <paramref name="width"/> wide, and its title; the returned rows start under the title.</summary>
    public static (SceneObject Card, RowStack Body) Card(SceneObject parent, string name, Placement at, string titleKey, float width = Width)
    {
        var (card, title, body) = Card(parent, name, at, width);
        title.Owner.AddComponent<LocalizedText>().key = titleKey;
        return (card, body);
    }

    /// <summary>A card whose title the game sets (the name of what it shows), its label, and the rows under the title.</summary>
    public static (SceneObject Card, TextLabel Title, RowStack Body) Card(SceneObject parent, string name, Placement at, float width = Width)
    {
        var card = Ui.Panel(parent, name, at, Theme.SurfaceRaised);
        var title = Ui.Label(card, "Title", Layout.TopBand(Theme.Margin, TitleHeight, Theme.Margin, Theme.Margin), Theme.TitleSize);
        return (card, title, Layout.Rows(Theme.Margin, Theme.Margin + TitleHeight + Theme.Gap, width - 2 * Theme.Margin));
    }

    /// <summary>
    /// A line of the body on a band of its own, a sunken row across the card as a receipt's line, with its
    /// text inset from the band's ends.
    /// </summary>
    public static TextLabel Line(SceneObject card, string name, Placement at, float size, TextAlign align = TextAlign.Left, Rgba? color = null)
    {
        Ui.Panel(card, name + "Band", at, Theme.Surface, blocksInput: false);
        var (min, max) = (at.OffsetMin, at.OffsetMax);
        return Ui.Label(card, name, Placement.At(min.X + Theme.Gap, min.Y, max.X - min.X - 2 * Theme.Gap, max.Y - min.Y), size, align, color);
    }

    /// <summary>
    /// The buttons across the foot of a card <paramref name="width"/> wide, right under the rows laid out in
    /// <paramref name="body"/>, and the card fitted to them, centred: a short dialog is a short card.
    /// </summary>
    public static Button[] Foot(SceneObject card, RowStack body, float width, params DialogButton[] buttons)
    {
        Fit(card, body, width);
        return Buttons(card, width, buttons);
    }

    /// <summary>Fits a card <paramref name="width"/> wide, centred, to the rows laid out in <paramref name="body"/> and a button's row at its foot.</summary>
    public static void Fit(SceneObject card, RowStack body, float width) =>
        card.Placement = Centered(body.Top + Theme.Gap + Theme.ButtonHeight + Theme.Margin, width);

    /// <summary>The buttons side by side across the foot of a card <paramref name="width"/> wide.</summary>
    public static Button[] Buttons(SceneObject card, float width, params DialogButton[] buttons)
    {
        // Right on the card, so that their paths name the card and the button only.
        var cell = (width - 2 * Theme.Margin - (buttons.Length - 1) * Theme.Gap) / buttons.Length;
        var made = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var at = Layout.BottomLeft(Theme.Margin + i * (cell + Theme.Gap), Theme.Margin, cell, Theme.ButtonHeight);
            made[i] = Ui.Button(card, b.Name, at, b.OnClick, b.CaptionKey, b.Fill);
            made[i].Shortcut = b.Shortcut;
        }
        return made;
    }
}
