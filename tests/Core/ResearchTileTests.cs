using CodeCareer.Core;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using CodeCareer.Studio;
using CodeCareer.Tests.Website;
using CodeCareer.Website;
using Studios = CodeCareer.Tests.Studio.Studio;

namespace CodeCareer.Tests.Core;

/// <summary>The research tile and the block's dialog, alike on the website's and the studio's grids.</summary>
public class ResearchTileTests
{
    // A grid as a player reaches it with some experience: its list, its dialog, a root block, the block it
    // opens, the root's name and price, and the picture of a locked block.
    private sealed record Grid(string Tiles, string Dialog, int Root, int Next, string RootName, int Price, string Lock);

    private static readonly Dictionary<string, Func<int, (GameHost, Grid)>> Grids = new()
    {
        ["website"] = exp =>
        {
            var store = Sites.Store(owned: true);
            store.SetInt("exp", exp);
            var host = TestHost.InMainScene(store);
            Sites.Open(host, "Research");
            var manager = host.Get<SiteManager>();
            var blocks = manager.researchblock;
            var root = Array.FindIndex(blocks, b => b.ID == 0);
            var next = Array.FindIndex(blocks, b => b.ID != 0 && b.IdToUnlock == root);
            return (host, new Grid("SiteResearch/Tiles", "SiteResearch/Info", root, next, blocks[root].name, blocks[root].price, manager.LockSprite));
        },
        ["studio"] = exp =>
        {
            var host = Studios.Open(Studios.Store(("exp", exp)));
            Assert.True(host.Press(Studios.Development + "/Research"));
            var tree = host.Get<ResearchMyCompanyMenu>();
            var blocks = tree.Blocks;
            var root = Array.FindIndex(blocks, b => b.IsStart);
            var next = Array.FindIndex(blocks, b => !b.IsStart && b.IDToOpen == root);
            return (host, new Grid("StudioResearch/Tree", "StudioResearch/Detail", root, next, blocks[root].Name, blocks[root].Price, tree.LockImage));
        },
    };

    public static TheoryData<string> Names => new(Grids.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_tile_follows_the_experience_and_the_purchase_and_its_dialog_buys_on_Enter_only_when_covered(string name)
    {
        var (host, grid) = Grids[name](0);
        host.Get<Game>().exp = grid.Price - 1;
        host.Advance(GameHost.FrameTime);
        string Tile(int block) => grid.Tiles + "/Content/Block" + block;

        // Open but short: the disabled look with what is missing; the block after it locked, naming the root.
        AssertStrip(host, Tile(grid.Root), Theme.Disabled, price: true);
        Assert.Equal("1 more", host.Text(Tile(grid.Root) + "/State/Price/Need"));
        AssertStrip(host, Tile(grid.Next), Theme.Disabled, price: false);
        Assert.Equal("After: " + grid.RootName, host.Text(Tile(grid.Next) + "/State/Note"));
        Assert.Equal(grid.Lock, Picture(host, Tile(grid.Next) + "/Icon"));
        // A locked tile opens no dialog, so there is no buy button to press.
        Assert.True(host.Press(Tile(grid.Next)));
        host.Advance(MisclickGuard.Seconds);
        Assert.False(host.Press(grid.Dialog + "/Card/Buy"));
        Assert.False(host.PressKey(Key.Enter));

        // Short, the dialog's buy button takes neither a press nor Enter; Esc closes the dialog.
        Assert.True(host.Press(Tile(grid.Root)));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Find(grid.Dialog).ShownSelf);
        Assert.Equal(grid.RootName, host.Text(grid.Dialog + "/Card/Title"));
        Assert.False(host.Find(grid.Dialog + "/Card/Done").ShownSelf);
        Assert.False(host.Press(grid.Dialog + "/Card/Buy"));
        Assert.False(host.PressKey(Key.Enter));
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find(grid.Dialog).ShownSelf);

        // Experience that covers the price gives the tile the buy look at once, and Enter buys once the dialog's guard is over.
        host.Get<Game>().exp = grid.Price;
        host.Advance(GameHost.FrameTime);
        AssertStrip(host, Tile(grid.Root), Theme.Buy, price: true);
        Assert.Equal("", host.Text(Tile(grid.Root) + "/State/Price/Need"));
        Assert.True(host.Press(Tile(grid.Root)));
        // The second click of a double-click on the tile does not land on the buy button.
        Assert.False(host.Press(grid.Dialog + "/Card/Buy"));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.PressKey(Key.Enter));
        Assert.Equal(0, host.Get<Game>().exp);
        Assert.False(host.Find(grid.Dialog + "/Card/Buy").ShownSelf);
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Find(grid.Dialog + "/Card/Done").ShownSelf);
        Assert.True(host.Press(grid.Dialog + "/Card/Close"));
        Assert.False(host.Find(grid.Dialog).ShownSelf);

        // Bought: the owned look with its check; the next block opens, short of its whole price.
        host.Advance(GameHost.FrameTime);
        AssertStrip(host, Tile(grid.Root), Theme.Owned, price: false);
        Assert.True(host.Find(Tile(grid.Root) + "/State/Check").ShownSelf);
        Assert.Equal("Researched", host.Text(Tile(grid.Root) + "/State/Note"));
        AssertStrip(host, Tile(grid.Next), Theme.Disabled, price: true);
        Assert.False(host.Find(Tile(grid.Next) + "/State/Note").ShownSelf);
        Assert.Equal(host.Text(Tile(grid.Next) + "/State/Price/Value") + " more", host.Text(Tile(grid.Next) + "/State/Price/Need"));
    }

    private static void AssertStrip(GameHost host, string tile, Fill fill, bool price)
    {
        Assert.Equal(fill.Back, host.Find(tile + "/State").GetComponent<Picture>()!.Tint);
        Assert.Equal(price, host.Find(tile + "/State/Price").ShownSelf);
        var text = host.Find(tile + (price ? "/State/Price/Value" : "/State/Note")).GetComponent<TextLabel>()!;
        Assert.Equal(fill.Label, text.Color);
    }

    private static string Picture(GameHost host, string path) => host.Find(path).GetComponent<Picture>()!.PictureId;
}
