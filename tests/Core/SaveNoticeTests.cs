using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;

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

        host.Runtime.Notice = PlatformNotice.SaveFailed;
        host.Advance(1.0 / 60);
        Assert.True(line.ShownSelf);
        Assert.Equal("The game could not be saved; it will try again.", host.Text("Notice/Line/Text"));

        host.Runtime.Notice = PlatformNotice.None;
        host.Advance(1.0 / 60);
        Assert.False(line.ShownSelf);
    }

    [Theory]
    [InlineData("Notice/Line/OK", Key.None)]
    [InlineData(null, Key.Enter)]
    [InlineData(null, Key.Escape)]
    public void The_notice_dialog_closes_on_ok_or_a_key_and_opens_again_for_the_next_notice(string? button, Key key)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        host.Runtime.Notice = PlatformNotice.SaveFailed;
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Press("MainMenu/Work"));
        if (button is null)
            Assert.True(host.PressKey(key));
        else
            Assert.True(host.Press(button));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find("Notice/Line").ShownSelf);
        Assert.True(host.Press("MainMenu/Work"));

        host.Runtime.Notice = new PlatformNotice(NoticeKind.SaveRestored, "save.db.corrupt-1", "2026-12-22 18:40");
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Find("Notice/Line").ShownSelf);
    }

    [Theory]
    [InlineData(2, "Your save was damaged; restored the backup of 2026-12-22 18:40. The damaged file is kept as save.db.corrupt-20261223T061500Z.")]
    [InlineData(1, "Сохранение повреждено; восстановлена копия от 2026-12-22 18:40. Повреждённый файл: save.db.corrupt-20261223T061500Z.")]
    public void A_notice_names_its_file_and_time_in_the_players_language(int languageId, string expected)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(languageId));
        host.Runtime.Notice = new PlatformNotice(NoticeKind.SaveRestored, "save.db.corrupt-20261223T061500Z", "2026-12-22 18:40");
        host.Advance(1.0 / 60);

        Assert.Equal(expected, host.Text("Notice/Line/Text"));
    }
}
