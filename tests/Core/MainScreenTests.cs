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
        Assert.True(host.Press("Helper/Close"));
        Assert.False(host.Find("Helper").ShownSelf);
        Assert.True(host.Press("MainMenu/StartWork"));
        Assert.Equal(5, host.Get<Game>().money);
        host.Advance(0.1);
        Assert.Equal("5", host.Text("TopBar/Money/Value"));
    }

    [Fact]
    public void Every_manager_lives_on_the_first_object_which_stays_shown_whatever_screen_is_open()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        Assert.True(host.Press("MainMenu/Work"));
        var managers = host.Runtime.Current!.Root.Children[0];
        Assert.Equal("Managers", managers.Name);
        Behaviour[] all = [host.Get<Game>(), host.Get<WorkCommercial>(), host.Get<AdScript>(), host.Get<AchievmentManager>(), host.Get<SkinManager>()];
        Assert.All(all, m => Assert.Same(managers, m.Owner));
        Assert.True(managers.ShownInHierarchy);
    }
}
