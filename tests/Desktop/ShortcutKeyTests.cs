using CodeCareer.Desktop.Gallery;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Desktop;

public class ShortcutKeyTests
{
    // Each state has a panel over a screen that both close with Esc, or a panel with an Esc of its own
    // over a screen: one Esc closes the panel on top and leaves the screen behind it open.
    [Theory]
    [InlineData("studio-research", "StudioResearch", "StudioMenu")]
    [InlineData("game-setup", "GameSetup", "StudioMenu")]
    [InlineData("parts", "PartsMenu", "ShopMenu")]
    [InlineData("realty-info", "RealtyMenu/Info", "RealtyMenu")]
    [InlineData("site-research-info", "SiteResearch/Info", "SiteResearch")]
    [InlineData("store-dialog", "PurchaseDialog", "StoreMenu")]
    [InlineData("store-thanks", "DonateMenu", "StoreMenu")]
    public void One_escape_closes_only_the_panel_on_top(string entry, string panel, string behind)
    {
        var host = GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == entry), GalleryDriver.Languages[0], new MemoryLog());
        Assert.True(host.Find(panel).ShownInHierarchy);
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find(panel).ShownInHierarchy);
        Assert.True(host.Find(behind).ShownInHierarchy);
    }

    // Every menu the main screen opens closes with Esc, back to the main menu.
    [Theory]
    [InlineData("work-menu", "WorkMenu")]
    [InlineData("stats", "StatMenu")]
    [InlineData("settings", "SettingsMenu")]
    [InlineData("realty", "RealtyMenu")]
    [InlineData("website", "SiteMenu")]
    [InlineData("site-settings", "SiteSettings")]
    public void Escape_closes_a_menu(string entry, string panel)
    {
        var host = GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == entry), GalleryDriver.Languages[0], new MemoryLog());
        Assert.True(host.Find(panel).ShownInHierarchy);
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find(panel).ShownInHierarchy);
    }
}
