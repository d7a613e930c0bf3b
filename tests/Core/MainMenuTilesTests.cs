/*
 * Checks the main menu's tiles by geometry and by look. The first test measures the rows and the
 * icons; the second follows the projects tile from locked to bought and through a restart. The
 * tile's look is read after a frame has been advanced, so a change in the store or in the money
 * needs that frame before it is checked.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using CodeCareer.Tests.Project;

namespace CodeCareer.Tests.Core;

public class MainMenuTilesTests
{
    private static Rect At(GameHost host, string path) => Geometry.ScreenRect(host.Find(path));

    [Fact]
    public void Every_row_of_tiles_spans_the_menu_and_every_entry_has_its_icon_left_of_its_caption()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var menu = At(host, "MainMenu");
        var tiles = host.Find("MainMenu").Children
            .Where(c => c.Name != "StartWork" && c.GetComponent<Button>() is not null)
            .Select(c => (c.Name, Rect: Geometry.ScreenRect(c)))
            .ToList();
        // Counts the direct children of the menu that are buttons, leaving out StartWork. Adding
        // or removing a tile means changing this number.
        Assert.Equal(9, tiles.Count);
        // Tiles belong to one row only when their Y is exactly equal. A tile that is slightly off
        // forms a row of its own and fails the width checks unless it spans the menu alone.
        foreach (var row in tiles.GroupBy(t => t.Rect.Y))
        {
            Assert.Equal(menu.X, row.Min(t => t.Rect.X), 1f);
            Assert.Equal(menu.X + menu.Width, row.Max(t => t.Rect.X + t.Rect.Width), 1f);
        }
        foreach (var entry in new[] { "Projects", "Store", "Quests", "Settings" })
        {
            var (icon, caption) = (At(host, $"MainMenu/{entry}/Icon"), At(host, $"MainMenu/{entry}/Caption"));
            Assert.True(icon.X + icon.Width <= caption.X, entry);
            // The icon's middle only has to fall within the caption's height, so the two may
            // differ in size.
            Assert.InRange(icon.Y + icon.Height / 2, caption.Y, caption.Y + caption.Height);
        }
    }

    [Fact]
    public void The_projects_tile_looks_locked_and_names_the_slot_until_the_slot_is_bought_and_still_opens_the_projects()
    {
        var store = TestHost.ReturningPlayer(2);
        // Exactly the price is in hand, yet the tile must still look locked: what counts is the
        // purchase, not being able to afford it.
        store.SetInt("money", ProjectPrices.Slot);
        var host = TestHost.InMainScene(store);
        host.Advance(GameHost.FrameTime);
        const string tile = "MainMenu/Projects";
        Assert.Equal(Theme.Disabled.Back, host.Find(tile).GetComponent<Picture>()!.Tint);
        Assert.True(host.Find(tile + "/Padlock").ShownSelf);
        Assert.False(host.Find(tile + "/Icon").ShownSelf);
        Assert.Equal("Project slot: " + ProjectPrices.Shown(ProjectPrices.Slot), host.Text(tile + "/Hint"));
        // No other entry has a rule that keeps it shut.
        foreach (var open in new[] { "Store", "Quests", "Settings" })
            Assert.Null(host.Find("MainMenu/" + open).GetComponent<TileLock>());

        Assert.True(host.Press(tile));
        Assert.True(host.Press("MyProjectMenu/Slot1"));
        host.ConfirmUnlock();
        // The purchase leads on to the new project's screen, so it takes one Esc to leave that and
        // another to leave the list of projects.
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.PressKey(Key.Escape));
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Find("MainMenu").ShownSelf);
        Assert.Equal(Theme.Secondary.Back, host.Find(tile).GetComponent<Picture>()!.Tint);
        Assert.True(host.Find(tile + "/Icon").ShownSelf);
        // Checks the whole chain of parents, so the hint may be hidden by itself or along with an
        // object above it.
        Assert.False(host.Find(tile + "/Hint").ShownInHierarchy);

        // A bought slot stays open after a restart.
        host.RelaunchIntoMain();
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find(tile + "/Padlock").ShownSelf);
    }
}
