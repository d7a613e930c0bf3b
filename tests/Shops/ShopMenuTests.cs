/*
 * Walks from the main menu into each of the four shops and back with Esc, checking after each step
 * which panel is shown, then goes in again to prove that closing left no stale state.
 */
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Shops;

public class ShopMenuTests
{
    [Theory]
    [InlineData("Parts", "PartsMenu")]
    [InlineData("Items", "ItemsMenu")]
    [InlineData("Office", "OfficeMenu")]
    [InlineData("Skins", "SkinsMenu")]
    public void The_shop_button_leads_to_each_shop_and_Esc_leads_back_step_by_step(string button, string panel)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        Assert.True(host.Press("MainMenu/Shop"));
        Assert.True(host.Press("ShopMenu/" + button));
        Assert.True(host.Find(panel).ShownSelf);
        Assert.False(host.Find("ShopMenu").ShownSelf);

        Assert.True(host.PressKey(Key.Escape));
        // Both panels are compared at once, so an Esc that closed the shop and jumped straight to
        // the main menu would fail here.
        Assert.Equal((false, true), (host.Find(panel).ShownSelf, host.Find("ShopMenu").ShownSelf));
        Assert.True(host.PressKey(Key.Escape));
        Assert.Equal((false, true), (host.Find("ShopMenu").ShownSelf, host.Find("MainMenu").ShownSelf));

        // The same way twice: the menus' flags stay in step with what is shown.
        Assert.True(host.Press("MainMenu/Shop"));
        Assert.True(host.Press("ShopMenu/" + button));
        Assert.True(host.Find(panel).ShownSelf);
    }
}
