using CodeCareer.Core;

namespace CodeCareer.Tests.Core;

public class MainScreenTests
{
    [Fact]
    public void First_start_shows_help_over_blocker_and_its_button_closes_it()
    {
        var host = TestHost.InMainScene();
        Assert.True(host.Find("BlockPanel").ShownSelf);
        Assert.True(host.Find("Helper").ShownSelf);
        Assert.False(host.Press("MainMenu/StartWork"));
        Assert.True(host.Press("Helper/Close"));
        Assert.False(host.Find("Helper").ShownSelf);
        Assert.True(host.Press("MainMenu/StartWork"));
        Assert.Equal(5, host.Get<Game>().money);
        host.Advance(0.1);
        Assert.Equal("5", host.Text("TopBar/Money/Value"));
    }
}
