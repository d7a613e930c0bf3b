using CodeCareer.Core;
using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>Small builders for the objects every screen is made of.</summary>
public static class Ui
{
    /// <summary>A rounded panel with a plain background.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Placement at, Rgba? color = null, bool blocksInput = true)
    {
        var obj = Rounded(parent, name, at, "panel", color ?? Theme.Surface);
        obj.GetComponent<Picture>()!.BlocksInput = blocksInput;
        return obj;
    }

    /// <summary>An empty object that only groups its children.</summary>
    public static SceneObject Group(SceneObject parent, string name, Placement at)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        return obj;
    }

    /// <summary>A picture drawn from its id; it lets input through unless told otherwise.</summary>
    public static Picture Image(SceneObject parent, string name, Placement at, string pictureId, bool blocksInput = false)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        var picture = obj.AddComponent<Picture>();
        picture.PictureId = pictureId;
        picture.BlocksInput = blocksInput;
        return picture;
    }

    /// <summary>A label whose text the game sets.</summary>
    public static TextLabel Label(SceneObject parent, string name, Placement at, float size = Theme.BodySize,
        TextAlign align = TextAlign.Center, Rgba? color = null)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Align = align;
        label.Color = color ?? Theme.Text;
        return label;
    }

    /// <summary>A label that shows the text of a language key.</summary>
    public static TextLabel Caption(SceneObject parent, string name, Placement at, string key, float size = Theme.BodySize,
        TextAlign align = TextAlign.Center, Rgba? color = null)
    {
        var label = Label(parent, name, at, size, align, color);
        label.Owner.AddComponent<LocalizedText>().key = key;
        return label;
    }

    /// <summary>
    /// A button of the kit's <paramref name="fill"/> (primary unless given) with a caption from a language key
    /// (none when null) in the fill's label colour, bound to an operation.
    /// </summary>
    public static Button Button(SceneObject parent, string name, Placement at, Action onClick, string? captionKey,
        Fill? fill = null, float textSize = Theme.ButtonTextSize)
    {
        var look = fill ?? Theme.Primary;
        var obj = Rounded(parent, name, at, "button", look.Back);
        var button = obj.AddComponent<Button>();
        button.Clicked += onClick;
        if (captionKey is not null)
            Caption(obj, "Label", CaptionInset, captionKey, textSize, color: look.Label);
        return button;
    }

    /// <summary>Where a button's caption sits inside it.</summary>
    public static Placement CaptionInset => Placement.Inset(12, 6, 12, 6);

    /// <summary>A button drawn as a picture from its id, bound to an operation.</summary>
    public static Button ImageButton(SceneObject parent, string name, Placement at, string pictureId, Action onClick)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        obj.AddComponent<Picture>().PictureId = pictureId;
        var button = obj.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>
    /// A blocker over the whole parent that dims and swallows input to everything under it; a dialog's
    /// blocker on the scene's root starts below the resource bar instead, so the money and the qualities stay readable.
    /// </summary>
    public static SceneObject DialogBlocker(SceneObject root, string name)
    {
        var obj = Blocker(root, name);
        obj.Placement = Placement.Inset(0, Theme.TopBarHeight, 0, 0);
        return obj;
    }

    /// <summary>A full-screen blocker that dims and swallows input to everything under it.</summary>
    public static SceneObject Blocker(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        var picture = obj.AddComponent<Picture>();
        picture.PictureId = "panel";
        picture.Tint = Theme.Dim;
        obj.AddComponent<InputBlocker>();
        return obj;
    }

    /// <summary>
    /// A menu panel below the resource bar, with a title and a back button that runs <paramref name="back"/>
    /// (and Esc too, when <paramref name="escapeCloses"/>).
    /// </summary>
    public static SceneObject MenuPanel(SceneObject parent, string name, string titleKey, Action back, bool escapeCloses = false)
    {
        var panel = Panel(parent, name, Placement.Inset(Theme.Margin, MenuPanelTop, Theme.Margin, Theme.Margin));
        const float titleHeight = 80, backWidth = 160;
        Caption(panel, "Title", Layout.TopBand(Theme.Margin, titleHeight, Theme.Margin, Theme.Margin + backWidth + 20), titleKey,
            Theme.TitleSize, TextAlign.Left);
        var backButton = Button(panel, "Back", Layout.TopRight(Theme.Margin, Theme.Margin, backWidth, titleHeight), back, "back_button",
            Theme.Secondary, Theme.BodySize);
        if (escapeCloses)
            backButton.Shortcut = Key.Escape;
        return panel;
    }

    // Where a menu panel starts, below the resource bar.
    private const float MenuPanelTop = Theme.TopBarHeight + Theme.Gap;

    /// <summary>
    /// The whole canvas, seen from inside a full-height menu panel: where a dialog that the panel opens
    /// goes, so that its dimming covers the screen and not only the panel, and the panel's hiding hides it too.
    /// </summary>
    public static Placement MenuPanelCanvas => Placement.Inset(-Theme.Margin, -MenuPanelTop, -Theme.Margin, -Theme.Margin);

    /// <summary>
    /// A read-only progress bar from 0 to <paramref name="max"/>: a pill filled up to the value that the game
    /// sets, with "n / N" on it. It takes no press.
    /// </summary>
    public static Slider ProgressBar(SceneObject parent, string name, Placement at, float max)
    {
        var obj = Group(parent, name, at);
        var bar = obj.AddComponent<Slider>();
        bar.MinValue = 0;
        bar.MaxValue = max;
        bar.Interactable = false;
        bar.IsProgress = true;
        var count = Label(obj, "Count", Placement.Fill, Theme.SmallestText, TextAlign.Center, Theme.Primary.Label);
        var writer = count.Owner.AddComponent<ProgressCount>();
        (writer.bar, writer.label) = (bar, count);
        return bar;
    }

    /// <summary>
    /// Shrinks a menu panel to its content, whose last row ends <paramref name="contentBottom"/> below the
    /// panel's top: a short list leaves no empty half-panel under it. It still covers the whole room, so
    /// that nothing of the room shows cut off under it.
    /// </summary>
    public static void FitToContent(SceneObject panel, float contentBottom)
    {
        var height = MathF.Max(contentBottom + Theme.Margin, MainScreenBuilder.MenuTop - MenuPanelTop);
        panel.Placement = Layout.TopBand(MenuPanelTop, height, Theme.Margin, Theme.Margin);
    }

    /// <summary>The name of a row's object: the word followed by the index, as in "Offer3".</summary>
    public static string Indexed(string word, int index) => word + index.ToString(CultureInfo.InvariantCulture);

    // An object with a rounded, tinted picture filling it.
    private static SceneObject Rounded(SceneObject parent, string name, Placement at, string pictureId, Rgba tint)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        var picture = obj.AddComponent<Picture>();
        picture.PictureId = pictureId;
        picture.Tint = tint;
        picture.Rounding = Theme.Rounding;
        return obj;
    }
}
