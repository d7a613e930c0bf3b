/*
 * Checks the main screen as a whole: the help on a first start, the resource bar at the top and
 * the object that carries the managers. The tests change the game's state through presses or
 * directly on Game, advance the host, and compare the bar's texts with the new values.
 */
using CodeCareer.Ads;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;

namespace CodeCareer.Tests.Core;

public class MainScreenTests
{
    [Fact]
    public void First_start_shows_help_over_blocker_and_its_button_closes_it()
    {
        var host = TestHost.InMainScene();
        Assert.True(host.Find("BlockPanel").ShownSelf);
        Assert.True(host.Find("Helper").ShownSelf);
        Assert.False(host.Press("MainMenu/Shop"));
        // The Shop press above was refused because of the blocker; closing the bubble is what
        // frees the menu for the press on StartWork.
        Assert.True(host.Press("Helper/Close"));
        Assert.False(host.Find("Helper").ShownSelf);
        Assert.True(host.Press("MainMenu/StartWork"));
        Assert.Equal(5, host.Get<Game>().money);
        host.Advance(0.1);
        Assert.Equal("5", host.Text("TopBar/Money/Value"));
    }

    [Fact]
    public void The_top_bar_shows_the_stored_qualities_and_follows_each_change()
    {
        var store = TestHost.ReturningPlayer(2);
        foreach (var (key, value) in new[] { ("exp", 12), ("proff", 3), ("reput", 4), ("skill", 5) })
            store.SetInt(key, value);
        var host = TestHost.InMainScene(store);
        host.Advance(GameHost.FrameTime);
        string[] chips = ["Exp", "Proff", "Reput", "Skill"];
        Assert.Equal(["12", "3", "4", "5"], chips.Select(c => host.Text($"TopBar/{c}/Value")));

        var game = host.Get<Game>();
        // The arguments go to proff, reput and skill in that order: 3 + 1 = 4, 4 + 2 = 6 and 5 + 3
        // = 8. Experience is raised separately, 12 + 8 = 20.
        game.QualityCounter(1, 2, 3);
        game.exp += 8;
        host.Advance(GameHost.FrameTime);
        Assert.Equal(["20", "4", "6", "8"], chips.Select(c => host.Text($"TopBar/{c}/Value")));
    }

    [Fact]
    public void Every_manager_lives_on_the_first_object_which_stays_shown_whatever_screen_is_open()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        // Another menu is opened first, so the last check shows that the managers' object is not
        // hidden along with the main menu.
        Assert.True(host.Press("MainMenu/Work"));
        var managers = host.Runtime.Current!.Root.Children[0];
        Assert.Equal("Managers", managers.Name);
        Behaviour[] all = [host.Get<Game>(), host.Get<WorkCommercial>(), host.Get<AdScript>(), host.Get<AchievmentManager>(), host.Get<SkinManager>()];
        Assert.All(all, m => Assert.Same(managers, m.Owner));
        Assert.True(managers.ShownInHierarchy);
    }
}
