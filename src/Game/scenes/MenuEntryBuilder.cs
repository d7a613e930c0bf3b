using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>A tile of the main menu that opens a place: an icon on the left, the caption beside it.</summary>
public static class MenuEntryBuilder
{
    private const float IconSize = 48;
    private const float TextLeft = 2 * Theme.Gap + IconSize;

    public static Button Build(MenuTiles tiles, string name, string icon, string captionKey, Action open, int span = 1)
    {
        var button = tiles.Add(name, captionKey: null, open, Theme.Secondary, span);
        Ui.Image(button.Owner, "Icon", IconAt, icon).Tint = Theme.Money;
        Ui.Caption(button.Owner, "Caption", CaptionAlone, captionKey, Theme.BodySize, TextAlign.Left);
        return button;
    }

    /// <summary>
    /// Gives an entry the locked look while <paramref name="isLocked"/> holds: a padlock for its icon and, under
    /// its caption, the text of <paramref name="hintKey"/> with the price <paramref name="price"/> gives for "{0}".
    /// </summary>
    public static void Lock(Button entry, Func<bool> isLocked, string hintKey, Func<int> price)
    {
        var tile = entry.Owner;
        var look = tile.AddComponent<TileLock>();
        (look.isLocked, look.hintKey, look.price) = (isLocked, hintKey, price);
        look.backing = tile.GetComponent<Picture>()!;
        look.icon = tile.Find("Icon")!;
        var padlock = Ui.Image(tile, "Padlock", IconAt, "icon_lock");
        padlock.Tint = Theme.Disabled.Label;
        look.padlock = padlock.Owner;
        look.caption = tile.Find("Caption")!.GetComponent<TextLabel>()!;
        look.hint = Ui.Label(tile, "Hint", Line(0.52f, 0.92f), Theme.CaptionSize, TextAlign.Left, Theme.Money);
        (look.captionAlone, look.captionAboveHint) = (CaptionAlone, Line(0.08f, 0.52f));
        (look.normalBacking, look.lockedBacking) = (Theme.Secondary.Back, Theme.Disabled.Back);
        (look.normalCaption, look.lockedCaption) = (look.caption.Color, Theme.Disabled.Label);
    }

    // Centred on the tile's left edge, whatever height the tiles share.
    private static Placement IconAt => new(new(0, 0.5f), new(0, 0.5f), new(Theme.Gap, -IconSize / 2), new(Theme.Gap + IconSize, IconSize / 2));

    private static Placement CaptionAlone => Placement.Inset(TextLeft, 0, Theme.Gap, 0);

    // A line of the tile's text between two fractions of its height.
    private static Placement Line(float top, float bottom) => new(new(0, top), new(1, bottom), new(TextLeft, 0), new(-Theme.Gap, 0));
}
