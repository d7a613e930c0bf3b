using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// The kit's help bubble: a small raised card with a tip on its lower edge that points down at the control
/// it explains (or on its upper edge, pointing up), a title, a short text and a "Got it" button. "Got it" takes Enter; the card itself takes
/// Esc (and a tap), so either key puts the bubble away.
/// </summary>
public static class Bubble
{
    /// <summary>How far the tip reaches below the card.</summary>
    public const float TipReach = TipSide * 0.7071f;

    private const float TipSide = 26;
    private const float Padding = 16;
    private const float TitleTop = 8;
    private const float TitleHeight = 38;
    private const float ButtonWidth = 170;
    private const float ButtonHeight = 64;

    /// <summary>
    /// A bubble at <paramref name="at"/> whose tip stands <paramref name="tipX"/> from its left edge. With
    /// <paramref name="buttonBeside"/> the button stands at the right of the texts (a low, wide bubble),
    /// otherwise under them. With <paramref name="tipUp"/> the tip stands on the upper edge and points up.
    /// Putting it away hides it and then runs <paramref name="closed"/>.
    /// </summary>
    public static SceneObject Build(SceneObject parent, string name, Placement at, float tipX, string titleKey, string textKey,
        float textSize, bool buttonBeside, Action? closed = null, bool tipUp = false)
    {
        var card = Ui.Panel(parent, name, at, Theme.SurfaceRaised);
        void Close()
        {
            card.SetShown(false);
            closed?.Invoke();
        }
        // A square turned by 45°, centred on the card's edge and clipped to what lies beyond it: a triangle.
        var tip = Ui.Group(card, "Tip", tipUp
            ? Layout.TopLeft(tipX - TipReach, -TipReach, 2 * TipReach, TipReach)
            : Layout.BottomLeft(tipX - TipReach, -TipReach, 2 * TipReach, TipReach));
        tip.ClipsChildren = true;
        var squareTop = tipUp ? TipReach - TipSide / 2 : -TipSide / 2;
        var square = Ui.Panel(tip, "Point", Layout.TopLeft(TipReach - TipSide / 2, squareTop, TipSide, TipSide), Theme.SurfaceRaised,
            blocksInput: false);
        square.GetComponent<Picture>()!.Rounding = 0;
        square.Rotation = 45;

        var textRight = buttonBeside ? Padding + ButtonWidth + Theme.Gap : Padding;
        var textBottom = buttonBeside ? Padding : Padding + ButtonHeight + Theme.Gap / 2;
        Ui.Caption(card, "Title", Layout.TopBand(TitleTop, TitleHeight, Padding, textRight), titleKey, Theme.BodySize, TextAlign.Left,
            Theme.Info);
        var text = Ui.Caption(card, "Text", Placement.Inset(Padding, TitleTop + TitleHeight, textRight, textBottom), textKey, textSize,
            TextAlign.Left);
        text.VAlign = TextVAlign.Top;

        var gotIt = Ui.Button(card, "Close", Layout.BottomRight(Padding, Padding, ButtonWidth, ButtonHeight), Close, "help_close_button",
            Theme.Primary, Theme.BodySize);
        gotIt.Shortcut = Key.Enter;
        var escape = card.AddComponent<Button>();
        escape.Shortcut = Key.Escape;
        escape.Clicked += Close;
        return card;
    }

    /// <summary>
    /// A bubble <paramref name="height"/> high in <paramref name="parent"/>, across the content's width, just above
    /// <paramref name="target"/> with its tip pointing down at the target's middle (or just under it, pointing up).
    /// Both are placed already: the bubble takes their places as laid out now.
    /// </summary>
    public static SceneObject Pointing(SceneObject parent, string name, SceneObject target, float height, bool below, string titleKey,
        string textKey, Action closed)
    {
        const float width = Layout.PanelContentWidth, left = 2 * Theme.Margin, clear = 2;
        var inside = Geometry.Resolve(parent).Layout;
        var at = Geometry.Resolve(target).Layout;
        var top = below ? at.Y + at.Height + TipReach + clear : at.Y - TipReach - clear - height;
        var tipX = Math.Clamp(at.Center.X - left, Padding + TipReach, width - Padding - TipReach);
        var bubble = Build(parent, name, Placement.At(left - inside.X, top - inside.Y, width, height), tipX, titleKey, textKey,
            Theme.CaptionSize, buttonBeside: true, closed, tipUp: below);
        // It opens on its own as its screen opens: the press that opened the screen must not put it away unread.
        bubble.AddComponent<MisclickGuard>();
        return bubble;
    }
}
