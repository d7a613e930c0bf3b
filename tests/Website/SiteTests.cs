/*
 * Drives the website feature through a running game: buying the site on the orders screen,
 * researching its blocks, watching the user limit and typing the site's name. Each test fills a
 * store, starts a host on it, presses scene paths as a player would, and then compares three views
 * of the same state: what the screen shows, what SiteManager and Game hold, and what the store has
 * kept. Keys such as exp go into the store before the host starts, while fields of Game can be
 * changed during play. Tests of persistence relaunch the host at the end and look the state up
 * again.
 */
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;
using CodeCareer.Website;

namespace CodeCareer.Tests.Website;

public class SiteTests
{
    /// <summary>
    /// The number is the block's position in researchblock, which also ends its store key
    /// (ResBlockBool0, ResBlockBool1 and so on). It is not the block's ID, which is 0 for several
    /// blocks.
    /// </summary>
    private static string Tile(int i) => "SiteResearch/Tiles/Content/Block" + i;

    [Fact]
    public void A_fresh_store_has_an_unowned_site_with_its_defaults_and_only_the_roots_available()
    {
        var host = TestHost.InMainScene(Sites.Store());
        var manager = host.Get<SiteManager>();
        var site = manager.site;
        Assert.False(site.IsBuy);
        Assert.Equal((80, 0.03f, "my-first-site.com"), (site.Users, site.IncomePerDay, site.name));
        Assert.Equal((80, 0.031f, 0), (manager.maxUser, manager.maxIncomPerUser, manager.ReclamBlockCount));
        Assert.True(manager.researchblock.Length >= 10);
        // ID 0 marks a root, which is available with nothing bought, so its tile shows a price and
        // the block's own NotBuySprite. A block with another ID waits for an earlier one and shows
        // the shared LockSprite without a price.
        for (var i = 0; i < manager.researchblock.Length; i++)
        {
            var block = manager.researchblock[i];
            Assert.False(block.IsBuy);
            Assert.Equal(block.ID == 0, host.Find(Tile(i) + "/State/Price").ShownSelf);
            Assert.Equal(block.ID == 0 ? block.NotBuySprite : manager.LockSprite, Sites.Picture(host, Tile(i) + "/Icon"));
        }
        // The loop above would also pass for content without a root, where every tile is locked,
        // so the roots are counted separately.
        Assert.True(manager.researchblock.Count(b => b.ID == 0) >= 2);
        Assert.Equal(site.price + "$", host.Text(Sites.Button + "/BuyFace/Price"));
        Assert.True(host.Find(Sites.Button + "/BuyFace").ShownSelf);
    }

    [Fact]
    public void Exact_money_buys_the_site_the_next_press_opens_it_and_a_restart_keeps_the_open_face()
    {
        var store = Sites.Store();
        var host = TestHost.InMainScene(store);
        var site = Sites.Site(host);
        // One dollar under the price is the largest balance that cannot buy. The press itself
        // still succeeds, but no dialog opens and the site stays unowned.
        Sites.Money(host, site.price - 1);
        Assert.True(host.Press("MainMenu/Work"));
        Assert.True(host.Press(Sites.Button));
        Assert.False(site.IsBuy);
        Assert.False(host.Find("UnlockDialog").ShownSelf);

        // The website opens a new part of the game: the press asks first, and "Not now" (or Esc) buys nothing.
        Sites.Money(host, site.price);
        Assert.True(host.Press(Sites.Button));
        Assert.True(host.Find("UnlockDialog").ShownSelf);
        Assert.Contains(LocalNumbers.Money(site.price), host.Text("UnlockDialog/Text"), StringComparison.Ordinal);
        // A dialog that has just opened is given the guard time first, so that the key counts as a
        // deliberate answer.
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find("UnlockDialog").ShownSelf);
        // The blocker has to go together with the dialog, because the next step presses the
        // website button again.
        Assert.False(host.Find("UnlockBlocker").ShownSelf);
        Assert.False(site.IsBuy);
        Assert.Equal(site.price, host.Get<Game>().money);

        Assert.True(host.Press(Sites.Button));
        host.ConfirmUnlock();
        Assert.False(host.Find("UnlockBlocker").ShownSelf);
        Assert.True(site.IsBuy);
        // A balance equal to the price is enough and leaves exactly 0, so the comparison with the
        // price includes equality.
        Assert.Equal(0, host.Get<Game>().money);
        // This is the key that Sites.Store(owned: true) sets, so a bought site and a prepared
        // store start the game the same way.
        Assert.Equal(1, store.GetInt("IsBuy"));
        // The 80 users the site starts with are added to the achievement total at the moment of
        // purchase.
        Assert.Equal(80, host.Get<AchievmentManager>().totalEarnedUsersAchManager);
        // Buying changes the button's face but leaves the menu closed; it takes another press to
        // open it.
        Assert.False(host.Find("SiteMenu").ShownSelf);
        Assert.True(host.Find(Sites.Button + "/OpenFace").ShownSelf);
        Assert.False(host.Find(Sites.Button + "/BuyFace").ShownSelf);

        Assert.True(host.Press(Sites.Button));
        Assert.True(host.Find("SiteMenu").ShownSelf);
        Assert.False(host.Find("WorkMenu").ShownSelf);
        Assert.True(host.Press("SiteMenu/Back"));
        Assert.True(host.Find("WorkMenu").ShownSelf);

        host.RelaunchIntoMain();
        Assert.True(host.Find(Sites.Button + "/OpenFace").ShownSelf);
        Assert.False(host.Find(Sites.Button + "/BuyFace").ShownSelf);
        Assert.Equal(0, host.Get<Game>().money);
    }

    [Fact]
    public void Buying_a_block_with_experience_raises_the_limits_unlocks_the_next_and_survives_a_restart()
    {
        var store = Sites.Store(owned: true);
        // Has to be at least the root's price, as the balance after the purchase is checked as
        // 1000 minus that price.
        store.SetInt("exp", 1000);
        var host = TestHost.InMainScene(store);
        var manager = host.Get<SiteManager>();
        var blocks = manager.researchblock;
        // IdToUnlock holds the position of the block to buy first, so root, next and after form a
        // chain: buying the root must open next and leave after locked. The root is chosen with a
        // MaxUserAdd above 0, or the check of the raised limit would prove nothing. FindIndex
        // gives -1 when the content has no such block, and the indexing below then throws.
        var root = Array.FindIndex(blocks, b => b.ID == 0 && b.MaxUserAdd > 0);
        var next = Array.FindIndex(blocks, b => b.ID != 0 && b.IdToUnlock == root);
        var after = Array.FindIndex(blocks, b => b.ID != 0 && b.IdToUnlock == next);
        Sites.Open(host, "Research");

        // A locked tile shows nothing.
        Assert.True(host.Press(Tile(next)));
        host.Advance(MisclickGuard.Seconds);
        Assert.False(host.Find("SiteResearch/Info").ShownSelf);

        Assert.True(host.Press(Tile(root)));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Find("SiteResearch/Info").ShownSelf);
        Assert.Equal(blocks[root].name, host.Text("SiteResearch/Info/Card/Title"));
        Assert.Equal("Search optimisation", blocks[root].name);
        Assert.Equal(blocks[root].price.ToString(), host.Text("SiteResearch/Info/Card/Price/Value"));
        Assert.True(host.Press("SiteResearch/Info/Card/Buy"));
        Assert.Equal(1000 - blocks[root].price, host.Get<Game>().exp);
        Assert.Equal(80 + blocks[root].MaxUserAdd, manager.maxUser);
        Assert.False(host.Find("SiteResearch/Info/Card/Buy").ShownSelf);
        // One purchase writes a key for every block, 1 for the bought one and 0 for the others.
        // The default of -1 tells a stored 0 from a missing key.
        for (var i = 0; i < blocks.Length; i++)
            Assert.Equal(i == root ? 1 : 0, store.GetInt("ResBlockBool" + i, -1));
        Assert.Equal(80 + blocks[root].MaxUserAdd, store.GetInt("maxUser"));

        Assert.Equal(blocks[root].IsBuySprite, Sites.Picture(host, Tile(root) + "/Icon"));
        Assert.False(host.Find(Tile(root) + "/State/Price").ShownSelf);
        Assert.Equal(blocks[next].NotBuySprite, Sites.Picture(host, Tile(next) + "/Icon"));
        Assert.True(host.Find(Tile(next) + "/State/Price").ShownSelf);
        // Two steps from the root, this tile must keep its lock: a purchase opens its direct
        // followers, not the whole branch.
        Assert.Equal(manager.LockSprite, Sites.Picture(host, Tile(after) + "/Icon"));

        // With the panel open, tiles behind it are ignored; Esc closes it.
        manager.ResearchClickButton(next);
        // GlobalID names the block whose panel is open. The click went straight to the manager, so
        // it is the manager itself that has to ignore it, not just the panel covering the tile.
        Assert.Equal(root, manager.GlobalID);
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find("SiteResearch/Info").ShownSelf);

        host.RelaunchIntoMain();
        // Fetched again after the relaunch, so that the checks read the state the new run loaded
        // from the store.
        manager = host.Get<SiteManager>();
        Assert.True(manager.researchblock[root].IsBuy);
        Assert.Equal(80 + blocks[root].MaxUserAdd, manager.maxUser);
        Assert.Equal(manager.researchblock[next].NotBuySprite, Sites.Picture(host, Tile(next) + "/Icon"));
    }

    [Fact]
    public void The_menu_shows_the_users_against_the_limit_that_research_raises()
    {
        var store = Sites.Store(owned: true);
        store.SetInt("exp", 1000);
        var host = TestHost.InMainScene(store);
        var blocks = host.Get<SiteManager>().researchblock;
        var root = Array.FindIndex(blocks, b => b.ID == 0 && b.MaxUserAdd > 0);
        Sites.OpenMenu(host);
        // The count is read after a frame has run, which gives the menu the chance to refresh it.
        host.Advance(GameHost.FrameTime);
        Assert.Equal("80 / 80", host.Text("SiteMenu/Users/Progress/Count"));

        Assert.True(host.Press("SiteMenu/Research"));
        Assert.True(host.Press(Tile(root)));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Press("SiteResearch/Info/Card/Buy"));
        // Two presses are needed: the first closes the block's panel, the second leaves the
        // research screen for the menu.
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.PressKey(Key.Escape));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("80 / " + (80 + blocks[root].MaxUserAdd), host.Text("SiteMenu/Users/Progress/Count"));
    }

    [Fact]
    public void Too_little_experience_buys_nothing_and_the_buy_button_says_what_is_missing()
    {
        var store = Sites.Store(owned: true);
        var host = TestHost.InMainScene(store);
        var manager = host.Get<SiteManager>();
        var root = Array.FindIndex(manager.researchblock, b => b.ID == 0);
        var price = manager.researchblock[root].price;
        // One point short, so the missing amount must read price - (price - 1) = 1.
        host.Get<Game>().exp = price - 1;
        Sites.Open(host, "Research");
        Assert.True(host.Press(Tile(root)));
        host.Advance(MisclickGuard.Seconds);
        AssertLook(host, CodeCareer.Scenes.Theme.Disabled, "1 experience to go");
        // The button refuses the pointer and the Enter key alike, so neither way of input gets
        // round the price.
        Assert.False(host.Press("SiteResearch/Info/Card/Buy"));
        Assert.False(host.PressKey(Key.Enter));
        Assert.False(manager.researchblock[root].IsBuy);
        Assert.Equal(80, manager.maxUser);
        // Block 0 can speak for all blocks here, because a purchase writes the keys of the whole
        // list whichever block was bought.
        Assert.False(store.HasKey("ResBlockBool0"));

        // Experience gained while the panel is open gives the button its buy look at once.
        host.Get<Game>().exp = price;
        host.Advance(GameHost.FrameTime);
        AssertLook(host, CodeCareer.Scenes.Theme.Buy, "");


        // Once bought, the block's panel has no buy button and nothing missing, after a short one was open.
        Assert.True(host.Press("SiteResearch/Info/Card/Buy"));
        var next = Array.FindIndex(manager.researchblock, b => b.ID != 0 && b.IdToUnlock == root);
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Press(Tile(next)));
        host.Advance(MisclickGuard.Seconds);
        // The root was bought with exactly its price, which left 0 experience, so the whole price
        // of the next block is missing.
        Assert.Equal(manager.researchblock[next].price + " experience to go", host.Text("SiteResearch/Info/Card/Price/Missing"));
        Assert.True(host.PressKey(Key.Escape));
        Assert.True(host.Press(Tile(root)));
        host.Advance(MisclickGuard.Seconds);
        Assert.False(host.Find("SiteResearch/Info/Card/Buy").ShownSelf);
        // The panel is shared by the blocks, so the text left by the unaffordable one must be
        // cleared when a bought one opens.
        Assert.Equal("", host.Text("SiteResearch/Info/Card/Price/Missing"));
    }

    /// <summary>
    /// Checks the three things that change with the balance: the button's back, its label's colour
    /// and the missing amount. An empty missing text means the block can be paid for.
    /// </summary>
    private static void AssertLook(GameHost host, CodeCareer.Scenes.Fill fill, string missing)
    {
        Assert.Equal(fill.Back, host.Find("SiteResearch/Info/Card/Buy").GetComponent<Picture>()!.Tint);
        Assert.Equal(fill.Label, host.Find("SiteResearch/Info/Card/Buy/Label").GetComponent<TextLabel>()!.Color);
        Assert.Equal(missing, host.Text("SiteResearch/Info/Card/Price/Missing"));
    }

    /// <summary>
    /// The cases are an empty name, markup that must stay plain text, a name of 47 characters that
    /// is cut to 32, and 31 characters followed by an emoji. The emoji is the 32nd character but
    /// takes two UTF-16 units, 32 and 33, so a cut by string length would split it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<color=red>shop</color>.рф")]
    [InlineData("a-very-long-name-for-a-website-that-goes-on.com")]
    [InlineData("thirty-one-characters-before-it\U0001F600-and-more")]
    public void A_typed_name_shows_as_typed_on_all_five_labels_and_is_stored(string typed)
    {
        var store = Sites.Store(owned: true);
        var host = TestHost.InMainScene(store);
        Sites.OpenMenu(host);
        var field = host.Find("SiteMenu/NameField").GetComponent<InputField>()!;
        Assert.Equal("my-first-site.com", field.Text);
        field.Text = "";
        Assert.True(host.Type("SiteMenu/NameField", typed));
        // Up to 32 characters, a character outside the basic plane counted once and never cut in half.
        var expected = string.Concat(typed.EnumerateRunes().Take(SiteManager.NameLimit));

        Assert.Equal(expected, Sites.Site(host).name);
        // The default "absent" tells a stored empty name from a name that was not stored at all.
        Assert.Equal(expected, store.GetString("name", "absent"));
        foreach (var path in new[] { "SiteMenu/Name", "SiteResearch/SiteName", "SiteSettings/SiteName", "SiteShop/SiteName", "SiteStat/SiteName" })
        {
            Assert.Equal(expected, host.Text(path));
            // With rich text on, the color tags would be taken as markup and vanish from the
            // label.
            Assert.False(host.Find(path).GetComponent<TextLabel>()!.RichText);
        }
        host.RelaunchIntoMain();
        // For the empty case this also shows that a stored empty name is kept and not replaced by
        // my-first-site.com.
        Assert.Equal(expected, Sites.Site(host).name);
    }
}
