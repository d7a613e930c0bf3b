using CodeCareer.Desktop.Gallery;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Desktop;

public class ShortcutKeyTests
{
    // One Esc closes the panel on top and leaves the screen behind it open: a panel over a screen, or a menu
    // of the main screen over the main menu.
    [Theory]
    [InlineData("studio-research", "StudioResearch", "StudioMenu")]
    [InlineData("game-setup", "GameSetup", "StudioMenu")]
    [InlineData("parts", "PartsMenu", "ShopMenu")]
    [InlineData("realty-info", "RealtyMenu/Info", "RealtyMenu")]
    [InlineData("site-research-info", "SiteResearch/Info", "SiteResearch")]
    [InlineData("store-dialog", "PurchaseDialog", "StoreMenu")]
    [InlineData("store-thanks", "DonateMenu", "StoreMenu")]
    [InlineData("work-menu", "WorkMenu", "MainMenu")]
    [InlineData("stats", "StatMenu", "MainMenu")]
    [InlineData("settings", "SettingsMenu", "MainMenu")]
    [InlineData("realty", "RealtyMenu", "MainMenu")]
    [InlineData("website", "SiteMenu", "WorkMenu")]
    [InlineData("site-settings", "SiteSettings", "SiteMenu")]
    public void One_escape_closes_only_the_panel_on_top(string entry, string panel, string behind)
    {
        var host = GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == entry), GalleryDriver.Languages[0], new MemoryLog());
        Assert.True(host.Find(panel).ShownInHierarchy);
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find(panel).ShownInHierarchy);
        Assert.True(host.Find(behind).ShownInHierarchy);
    }
}
