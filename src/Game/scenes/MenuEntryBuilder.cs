using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>A tile of the main menu that opens a place: an icon on the left, the caption beside it.</summary>
public static class MenuEntryBuilder
{
    private const float IconSize = 48;

    public static Button Build(MenuTiles tiles, string name, string icon, string captionKey, Action open)
    {
        var button = tiles.Add(name, captionKey: null, open, Theme.Secondary);
        // Centred on the tile's left edge, whatever height the tiles share.
        var iconAt = new Placement(new(0, 0.5f), new(0, 0.5f), new(Theme.Gap, -IconSize / 2), new(Theme.Gap + IconSize, IconSize / 2));
        Ui.Image(button.Owner, "Icon", iconAt, icon).Tint = Theme.Money;
        Ui.Caption(button.Owner, "Caption", Placement.Inset(2 * Theme.Gap + IconSize, 0, Theme.Gap, 0), captionKey, Theme.BodySize,
            TextAlign.Left);
        return button;
    }
}
