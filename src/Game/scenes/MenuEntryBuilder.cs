using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>An entry of the main menu's lower area that opens a place: an icon on the left, the caption beside it.</summary>
public static class MenuEntryBuilder
{
    private const float IconSize = 48;

    public static Button Build(SceneObject mainMenu, string name, Placement at, string icon, string captionKey, Action open)
    {
        var button = Ui.Button(mainMenu, name, at, open, captionKey: null, Theme.SurfaceRaised);
        var height = at.OffsetMax.Y - at.OffsetMin.Y;
        Ui.Image(button.Owner, "Icon", Layout.TopLeft(Theme.Gap, (height - IconSize) / 2, IconSize, IconSize), icon).Tint = Theme.AccentWarm;
        Ui.Caption(button.Owner, "Caption", Placement.Inset(2 * Theme.Gap + IconSize, 0, Theme.Gap, 0), captionKey, Theme.BodySize,
            TextAlign.Left);
        return button;
    }
}
