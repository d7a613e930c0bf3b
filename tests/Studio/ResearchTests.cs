namespace CodeCareer.Tests.Studio;

public class ResearchTests
{
    private static StudioFixture WithExp(int exp, params (string, int)[] keys)
    {
        var store = StudioFixture.NewStore(keys);
        store.SetInt("exp", exp);
        return StudioFixture.Start(store);
    }

    private static void Buy(StudioFixture f, int block)
    {
        f.Research.OpenResearchBlockMenu(block);
        f.Research.BuyButtonClick();
    }

    private static string Look(StudioFixture f, int block) => f.Research.Blocks[block].ThisButton.Owner.GetComponent<CodeCareer.Platform.Ui.Picture>()!.PictureId;

    [Fact]
    public void A_fresh_install_has_one_genre_and_one_platform_and_shows_only_the_roots_open()
    {
        var f = WithExp(0);
        Assert.Equal((1, 1), (f.Creating.GenreLevel, f.Creating.PlatformLevel));
        Assert.Equal((1, 1), (f.Research.GenreCount, f.Research.PlatformCount));
        Assert.Equal(["open", "locked", "locked", "open", "locked", "locked"], Enumerable.Range(0, 6).Select(i => Look(f, i)));
        Assert.Equal(LocalizationManager().GetLocalizedValue("company_res_block_name_4"), f.Research.Blocks[4].Name);
    }

    [Fact]
    public void Buying_with_exactly_enough_experience_unlocks_the_genres_at_once_and_stays_bought()
    {
        var f = WithExp(40, ("MyCompanyResearchBlock0", 1));
        Buy(f, 2);
        Assert.Equal(10, f.Game.exp);
        Assert.Equal(10, f.Store.GetInt("exp"));
        Assert.Equal(1, f.Store.GetInt("MyCompanyResearchBlock2"));
        Assert.Equal(3, f.Creating.GenreLevel);
        Assert.Equal(new[] { 0, 1, 2 }.Select(i => LocalizationManager().GetLocalizedValue("studio_genre_" + i)).Append("???"),
            f.Genres.Options);
        Assert.Equal((3, 1), (f.Research.GenreCount, f.Research.PlatformCount));
        Assert.Equal("10", f.Research.ExpText.Text);
        Assert.False(f.Research.BuyButtonResearchBlockMenu.ShownSelf);
        Assert.Equal("bought", Look(f, 2));

        Buy(f, 1);
        Assert.Equal(10, f.Game.exp);
        Assert.False(f.Research.Blocks[1].IsBuy);

        var again = f.Restart();
        Assert.Equal(10, again.Game.exp);
        Assert.Equal((3, 1), (again.Creating.GenreLevel, again.Creating.PlatformLevel));
        Assert.Equal("bought", Look(again, 2));
        Assert.Equal("open", Look(again, 1));
    }

    [Fact]
    public void The_levels_are_those_of_the_bought_blocks_in_list_order_in_play_and_after_a_restart()
    {
        var f = WithExp(1000);
        Buy(f, 3);
        Buy(f, 5);
        Assert.Equal(2, f.Creating.GenreLevel);
        Buy(f, 0);
        Buy(f, 2);
        // Block 5 comes after block 2 in the list, so its level 2 holds over block 2's level 3.
        Assert.Equal(2, f.Creating.GenreLevel);
        Assert.Equal(2, f.Restart().Creating.GenreLevel);
    }

    [Fact]
    public void A_block_opens_only_once_its_prerequisite_is_bought()
    {
        var f = WithExp(100);
        f.Research.OpenResearchBlockMenu(4);
        Assert.False(f.Research.ResearchBlockMenu.ShownSelf);
        Buy(f, 3);
        Assert.Equal("open", Look(f, 4));
        f.Research.OpenResearchBlockMenu(4);
        Assert.True(f.Research.ResearchBlockMenu.ShownSelf);
        Assert.True(f.Research.BuyButtonResearchBlockMenu.ShownSelf);
        Assert.Equal("15", f.Research.ResBlockPrice.Text);
        Assert.Equal(f.Research.Blocks[4].Description, f.Research.ResBlockDescription.Text);

        // A block that grants neither level still turns bought and hides its buy button.
        f.Research.BuyButtonClick();
        Assert.Equal((80, "bought"), (f.Game.exp, Look(f, 4)));
        Assert.False(f.Research.BuyButtonResearchBlockMenu.ShownSelf);
        Assert.Equal((1, 1), (f.Creating.GenreLevel, f.Creating.PlatformLevel));
        f.Research.OpenResearchBlockMenu(4);
        Assert.False(f.Research.BuyButtonResearchBlockMenu.ShownSelf);
    }

    [Fact]
    public void Too_little_experience_buys_nothing_but_refreshes_the_label()
    {
        var f = WithExp(9);
        f.Research.ExpText.Text = "";
        Buy(f, 0);
        Assert.Equal((9, false), (f.Game.exp, f.Research.Blocks[0].IsBuy));
        Assert.False(f.Store.HasKey("MyCompanyResearchBlock0"));
        Assert.Equal("9", f.Research.ExpText.Text);
    }

    private static CodeCareer.Text.LocalizationManager LocalizationManager() => CodeCareer.Text.LocalizationManager.instance!;
}
