using CodeCareer.Core;
using CodeCareer.Shops;

namespace CodeCareer.Desktop.Gallery;

/// <summary>
/// The shops' states for the gallery: every level of every line on offer, the complete lines, bought items,
/// each skin in the browser, and the workplace with everything bought.
/// </summary>
internal static class ShopGallery
{
    private const string Parts = "wait 1.3; press MainMenu/Shop; press ShopMenu/Parts";
    private const string Office = "wait 1.3; press MainMenu/Shop; press ShopMenu/Office";
    private const string Skins = "wait 1.3; press MainMenu/Shop; press ShopMenu/Skins";

    // Enough for everything the shipped shops sell.
    private const int Wealth = 200_000;

    // The longest hardware line has 7 levels: after 6 purchases every line is complete.
    private const int PartsSteps = 6;
    private const int OfficeSteps = 4;
    private const int SkinCount = 5;

    public static readonly GalleryEntry[] Entries =
    [
        .. Enumerable.Range(1, PartsSteps).Select(k => new GalleryEntry($"parts-bought-{k}", GallerySave.Returning, Parts, h => BuyParts(h, k))),
        .. Enumerable.Range(1, OfficeSteps).Select(k => new GalleryEntry($"office-bought-{k}", GallerySave.Returning, Office, h => BuyUpgrades(h, k))),
        new("items-bought", GallerySave.Returning, "wait 1.3; press MainMenu/Shop; press ShopMenu/Items", h =>
        {
            var items = h.Get<ShopManager>();
            h.Get<Game>().money = Wealth;
            for (var i = 0; i < items.shopitem.Length; i += 2)
                items.BuyButtonPush(items.shopitem[i].ID);
        }),
        .. Enumerable.Range(1, SkinCount - 1).Select(i => new GalleryEntry($"skins-{i}", GallerySave.Returning,
            Skins + string.Concat(Enumerable.Repeat("; press SkinsMenu/Right", i)))),
        new("skins-owned", GallerySave.Returning, Skins + "; press SkinsMenu/Right", h =>
        {
            h.Get<Game>().money = Wealth;
            h.Get<SkinManager>().BuyOrUseButton();
        }),
        new("main-furnished", GallerySave.Returning, "wait 1.3", Furnish),
        new("shift-furnished", GallerySave.Returning, "wait 1.3", h =>
        {
            Furnish(h);
            h.Press("MainMenu/Work");
            h.Press("WorkMenu/MainButtons/Order1");
            h.Advance(2);
        }),
    ];

    // Buys the next level of every hardware line k times, and the bone and bowl.
    private static void BuyParts(GameHost host, int k)
    {
        var shop = host.Get<Shop>();
        host.Get<Game>().money = Wealth;
        for (var i = 0; i < k; i++)
        {
            foreach (var buy in new Action[] { shop.MouseBuy, shop.KeyboardBuy, shop.CPUBuy, shop.RAMBuy, shop.VideoBuy, shop.TableBuy, shop.MonitorBuy })
                buy();
        }
        shop.BoneBuy();
        shop.BowlBuy();
    }

    private static void BuyUpgrades(GameHost host, int k)
    {
        var shop = host.Get<Newshopmanager>();
        host.Get<Game>().money = Wealth;
        for (var i = 0; i < k; i++)
        {
            foreach (var cell in shop.shopCells)
                shop.BuyButtonClick(cell.itemTypeId);
        }
    }

    // Everything bought, and the last skin worn.
    private static void Furnish(GameHost host)
    {
        BuyParts(host, PartsSteps);
        BuyUpgrades(host, OfficeSteps);
        var skins = host.Get<SkinManager>();
        host.Get<Game>().money = Wealth;
        while (skins.ShowedSkin + 1 < skins.skin.Length)
            skins.RightButtonClick();
        skins.BuyOrUseButton();
        skins.BuyOrUseButton();
        host.Get<Game>().money = 5230;
    }
}
