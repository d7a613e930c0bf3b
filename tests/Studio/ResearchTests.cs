/*
 * Buys blocks of the studio's research tree through the screen and checks the experience left, the
 * stored block flags, the genre and platform levels, and the icons. WithExp opens the research
 * screen with a given amount of experience, Buy carries out one purchase attempt, and Look tells a
 * block's state from its icon. A block's detail card is used only after MisclickGuard.Seconds have
 * passed since the press that opened it. Tests that need another tree edit a copy of studio.json
 * and start the host from that.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Studio;

public class ResearchTests
{
    /// <summary>
    /// The experience is written after the other keys, so it wins over an "exp" entry among them.
    /// </summary>
    private static GameHost WithExp(int exp, params (string, int)[] keys)
    {
        var host = Studio.Open(Studio.Store([.. keys, ("exp", exp)]));
        Assert.True(host.Press(Studio.Development + "/Research"));
        return host;
    }

    /// <summary>
    /// Tries to buy a block whatever its state, and leaves no card open, so calls can follow one
    /// another. It needs the research screen open and the block in view. The expected result is
    /// worked out before the press, as arguments run left to right; afterwards the price would
    /// already be spent. A bought or locked block shows no buy button and skips that check.
    /// </summary>
    private static void Buy(GameHost host, int block)
    {
        Assert.True(host.Press(Studio.Research + "/Tree/Content/Block" + block));
        host.Advance(MisclickGuard.Seconds);
        // A buy button that the experience does not cover takes no press.
        if (host.Shown(Studio.Buy))
            Assert.Equal(host.Get<Game>().exp >= host.Tree().Blocks[block].Price, host.Press(Studio.Buy));
        // A locked block opens no card, and then there is nothing for Escape to close.
        if (host.Shown(Studio.Research + "/Detail"))
            Assert.True(host.PressKey(Key.Escape));
    }

    private static string Look(GameHost host, int block) => host.Find(Studio.Research + "/Tree/Content/Block" + block + "/Icon").GetComponent<Picture>()!.PictureId;

    [Fact]
    public void A_fresh_install_has_one_genre_and_one_platform_and_only_the_roots_open()
    {
        var host = WithExp(0);
        var tree = host.Tree();
        Assert.Equal((1, 1), (host.Creating().GenreLevel, host.Creating().PlatformLevel));
        Assert.Equal((1, 1), (tree.GenreCount, tree.PlatformCount));
        // With nothing bought, only a start block may show its own icon; the rest show the shared
        // locked one.
        for (var i = 0; i < tree.Blocks.Length; i++)
            Assert.Equal(tree.Blocks[i].IsStart ? tree.Blocks[i].IconImageNotBuy : "research_locked", Look(host, i));
        Assert.Equal("0", host.Text(Studio.Research + "/Exp/Value"));
        Assert.Equal(Studio.Text("company_res_block_name_4"), host.Text(Studio.Research + "/Tree/Content/Block4/Name"));
    }

    /// <summary>
    /// One point below the price and exactly the price are the two sides of the limit. An empty
    /// text for what is missing doubles as the sign that the purchase is possible, and the checks
    /// below branch on it.
    /// </summary>
    [Theory]
    [InlineData(-1, "1 experience to go")]
    [InlineData(0, "")]
    public void The_buy_button_is_greyed_with_what_is_missing_while_the_experience_is_short(int beyondPrice, string missing)
    {
        // This first host serves only to read the price from the shipped tree; the one under test
        // starts with experience measured against it.
        var price = TestHost.InMainScene(Studio.Store()).Tree().Blocks[0].Price;
        var host = WithExp(price + beyondPrice);
        Assert.True(host.Press(Studio.Research + "/Tree/Content/Block0"));
        host.Advance(MisclickGuard.Seconds);
        var fill = missing == "" ? CodeCareer.Scenes.Theme.Buy : CodeCareer.Scenes.Theme.Disabled;
        Assert.Equal(fill.Back, host.Find(Studio.Buy).GetComponent<Picture>()!.Tint);
        Assert.Equal(fill.Label, host.Find(Studio.Buy + "/Label").GetComponent<TextLabel>()!.Color);
        Assert.Equal(Studio.Text("research_buy_button"), host.Text(Studio.Buy + "/Label"));
        Assert.Equal(missing, host.Text(Studio.Research + "/Detail/Card/Price/Missing"));

        // While short the button takes no press, nor Enter; with enough it buys.
        Assert.Equal(missing == "", host.PressKey(Key.Enter));
        Assert.Equal(missing == "", host.Tree().Blocks[0].IsBuy);
        Assert.Equal(missing == "" ? 0 : price - 1, host.Get<Game>().exp);
    }

    [Fact]
    public void Buying_with_exactly_enough_experience_unlocks_the_genres_at_once_and_stays_bought()
    {
        var price = TestHost.InMainScene(Studio.Store()).Tree().Blocks[0].Price;
        var host = WithExp(price);
        Buy(host, 0);
        var store = host.Runtime.Store;
        // The fallback of -1 tells a stored 0 from a key that was not written.
        Assert.Equal((0, 0, 1), (host.Get<Game>().exp, store.GetInt("exp", -1), store.GetInt("MyCompanyResearchBlock0")));
        Assert.Equal(2, host.Creating().GenreLevel);
        // Genre level 2 reveals two names; the third entry stays masked until a higher level.
        Assert.Equal([Studio.Text("studio_genre_0"), Studio.Text("studio_genre_1"), "???"], host.List(Studio.Genres).Options.Take(3));
        Assert.Equal((2, 1), (host.Tree().GenreCount, host.Tree().PlatformCount));
        Assert.Equal("0", host.Text(Studio.Research + "/Exp/Value"));
        Assert.Equal(host.Tree().Blocks[0].IconImageBuy, Look(host, 0));
        // Block 3 was not bought, but must show its own icon and not the locked one.
        Assert.Equal(host.Tree().Blocks[3].IconImageNotBuy, Look(host, 3));

        // Only block flags are needed to get the levels back, so this checks that they are worked
        // out again from what was bought.
        host.RelaunchIntoMain();
        Assert.Equal(0, host.Get<Game>().exp);
        Assert.Equal((2, 1), (host.Creating().GenreLevel, host.Creating().PlatformLevel));
        Assert.Equal(host.Tree().Blocks[0].IconImageBuy, Look(host, 0));
    }

    [Fact]
    public void The_levels_are_those_of_the_bought_blocks_in_list_order_in_play_and_after_a_restart()
    {
        // Block 5 grants genre level 2 here, after block 3's level 3 in the list.
        using var content = new ContentCopy(json =>
        {
            // Block 5's platform grant is removed before it gets a genre level, because a block
            // granting both is rejected when the content loads.
            var block = json["components"]!["ResearchMyCompanyMenu"]!["Blocks"]![5]!.AsObject();
            block.Remove("NewPlatformLevel");
            block.Remove("IsPlatform");
            block["NewGenreLevel"] = 2;
        }, "studio.json");
        var host = content.Host(Studio.Store(("exp", 1000)));
        Assert.True(host.Press(Studio.Button));
        Assert.True(host.Press(Studio.Development + "/Research"));
        // Block 1 comes before 2, which stays locked until 1 is bought. Block 3 is left for last
        // on purpose.
        foreach (var block in new[] { 1, 2, 5, 0 })
            Buy(host, block);
        Assert.Equal(2, host.Creating().GenreLevel);
        // The step that decides the rule: block 3 grants level 3 and is bought last, so the latest
        // purchase or the highest grant would give 3. Block 5 stands later in the list, so its
        // level 2 holds.
        Buy(host, 3);
        Assert.True(host.Tree().Blocks[3].IsBuy);
        Assert.Equal(2, host.Creating().GenreLevel);
        host.RelaunchIntoMain();
        Assert.Equal(2, host.Creating().GenreLevel);
    }

    [Fact]
    public void A_block_opens_only_once_its_prerequisite_is_bought()
    {
        var host = WithExp(100);
        var tree = host.Tree();
        // The press itself is taken even though the block is locked; only the card must stay away.
        Assert.True(host.Press(Studio.Research + "/Tree/Content/Block2"));
        host.Advance(MisclickGuard.Seconds);
        Assert.False(host.Shown(Studio.Research + "/Detail"));

        // Block 1 grants neither level: bought, it still turns green and hides its buy button.
        Assert.True(host.Press(Studio.Research + "/Tree/Content/Block1"));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Shown(Studio.Buy));
        Assert.Equal(tree.Blocks[1].Price.ToString(), host.Text(Studio.Research + "/Detail/Card/Price/Value"));
        Assert.Equal(Studio.Text("company_res_block_description_1"), host.Text(Studio.Research + "/Detail/Card/Description"));
        Assert.True(host.PressKey(Key.Enter));
        Assert.Equal((100 - tree.Blocks[1].Price, tree.Blocks[1].IconImageBuy), (host.Get<Game>().exp, Look(host, 1)));
        // The card is still open from before the purchase, so its picture has to change in place.
        Assert.Equal(tree.Blocks[1].IconImageBuy, host.Find(Studio.Research + "/Detail/Card/Picture").GetComponent<Picture>()!.PictureId);
        Assert.False(host.Shown(Studio.Buy));
        Assert.Equal((1, 1), (host.Creating().GenreLevel, host.Creating().PlatformLevel));
        Assert.True(host.PressKey(Key.Escape));

        Assert.Equal(tree.Blocks[2].IconImageNotBuy, Look(host, 2));
        Assert.True(host.Press(Studio.Research + "/Tree/Content/Block2"));
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Shown(Studio.Buy));
        Assert.True(host.PressKey(Key.Escape));
        // Opening a bought block again must not offer it for sale a second time.
        Assert.True(host.Press(Studio.Research + "/Tree/Content/Block1"));
        host.Advance(MisclickGuard.Seconds);
        Assert.False(host.Shown(Studio.Buy));
    }

    [Fact]
    public void Too_little_experience_buys_nothing()
    {
        var host = WithExp(1);
        Buy(host, 0);
        Assert.Equal((1, false), (host.Get<Game>().exp, host.Tree().Blocks[0].IsBuy));
        // A refused purchase leaves no key at all, not a flag of 0.
        Assert.False(host.Runtime.Store.HasKey("MyCompanyResearchBlock0"));
        Assert.Equal("1", host.Text(Studio.Research + "/Exp/Value"));
    }

    [Fact]
    public void A_tree_longer_than_the_panel_scrolls_to_its_last_block()
    {
        using var content = new ContentCopy(json =>
        {
            var blocks = json["components"]!["ResearchMyCompanyMenu"]!["Blocks"]!.AsArray();
            // Continues from the shipped count, so each new ID equals its index, as the content
            // check demands, and each block depends on the one before it.
            for (var i = blocks.Count; i < 24; i++)
                blocks.Add(new System.Text.Json.Nodes.JsonObject { ["ID"] = i, ["IDToOpen"] = i - 1, ["Price"] = 1,
                    ["IconImageNotBuy"] = "research_tool_open_0", ["IconImageBuy"] = "research_tool_done_0" });
        }, "studio.json");
        // Blocks 0 to 22 are already bought, which leaves 23 open for purchase and the scrolling
        // as the only obstacle.
        var host = content.Host(Studio.Store([("exp", 1000), .. Studio.Bought(Enumerable.Range(0, 23).ToArray())]));
        Assert.True(host.Press(Studio.Button));
        Assert.True(host.Press(Studio.Development + "/Research"));
        Assert.Equal(24, host.Tree().Blocks.Length);
        // The block exists but lies outside the visible part of the panel, so it takes no press
        // before the scroll.
        Assert.False(host.Press(Studio.Research + "/Tree/Content/Block23"));
        Assert.True(host.Scroll(Studio.Research + "/Tree", 40));
        Buy(host, 23);
        Assert.True(host.Tree().Blocks[23].IsBuy);
        // The added blocks have no texts of their own, so looking up their names logs warnings
        // that belong to this test.
        CleanLog.Expect(LogLevel.Warning, "No text for the key \"company_res_block_");
    }
}
