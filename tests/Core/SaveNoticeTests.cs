namespace CodeCareer.Tests.Core;

public class SaveNoticeTests
{
    [Fact]
    public void The_platform_notice_shows_on_the_main_screen_while_it_is_set()
    {
        var host = TestHost.InMainScene();
        var line = host.Find("Notice/Line");
        host.Advance(0.1);
        Assert.False(line.ShownSelf);

        host.Runtime.Notice = "The game could not be saved: disk full";
        host.Advance(1.0 / 60);
        Assert.True(line.ShownSelf);
        Assert.Equal("The game could not be saved: disk full", host.Text("Notice/Line/Text"));

        host.Runtime.Notice = "";
        host.Advance(1.0 / 60);
        Assert.False(line.ShownSelf);
    }
}
