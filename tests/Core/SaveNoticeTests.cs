/*
 * Drives the notice line on the main screen by setting the host runtime's Notice and advancing
 * time, since the screen picks up a changed notice only as frames run. Each test then reads the
 * line's visibility or text. The cases cover showing and clearing, dismissal by button or key,
 * reopening for a later notice, and the wording in two languages.
 */
using CodeCareer.Platform.Ui;
using CodeCareer.Platform.Storage;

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

    [Fact]
    public void A_dismissed_notice_stays_away_until_another_one_comes()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var line = host.Find("Notice/Line");
        host.Runtime.Notice = PlatformNotice.SaveFailed;
        // Waits past the misclick guard, during which presses are ignored, so the close button
        // reacts.
        host.Advance(MisclickGuard.Seconds + 0.1);
        Assert.True(host.Press("Notice/Line/Close"));
        host.Advance(1.0);
        Assert.False(line.ShownSelf);
        Assert.True(host.Press("MainMenu/Work"));

        // The second SaveFailed equals the dismissed one, so a frame with None in between is what
        // makes it count as another notice.
        host.Runtime.Notice = PlatformNotice.None;
        host.Advance(1.0 / 60);
        host.Runtime.Notice = PlatformNotice.SaveFailed;
        host.Advance(1.0 / 60);
        Assert.True(line.ShownSelf);
    }

    [Theory]
    [InlineData("Notice/Line/Close", Key.None)]
    [InlineData(null, Key.Enter)]
    [InlineData(null, Key.Escape)]
    public void The_notice_dialog_closes_on_its_button_or_a_key_and_opens_again_for_the_next_notice(string? button, Key key)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        host.Runtime.Notice = PlatformNotice.SaveFailed;
        host.Advance(MisclickGuard.Seconds + 0.1);
        // While the dialog is open, presses on the menu beneath it are refused; the same press
        // succeeds after closing.
        Assert.False(host.Press("MainMenu/Work"));
        // A null button marks the rows that close by key.
        if (button is null)
            Assert.True(host.PressKey(key));
        else
            Assert.True(host.Press(button));
        host.Advance(GameHost.FrameTime);
        Assert.False(host.Find("Notice/Line").ShownSelf);
        Assert.True(host.Press("MainMenu/Work"));

        // No None is set first here: a notice with a different value reopens the line directly.
        host.Runtime.Notice = new PlatformNotice(NoticeKind.SaveRestored, "save.db.corrupt-1", "2026-12-22 18:40");
        host.Advance(GameHost.FrameTime);
        Assert.True(host.Find("Notice/Line").ShownSelf);
    }

    [Theory]
    [InlineData(2, "Your save was damaged, so the backup of 2026-12-22 18:40 was loaded. The damaged copy is kept beside it.")]
    [InlineData(1, "Сохранение было повреждено, поэтому загружена копия от 2026-12-22 18:40. Повреждённый файл сохранён рядом.")]
    public void A_notice_says_what_happened_in_the_players_language_without_a_file_path(int languageId, string expected)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(languageId));
        // The second argument is the damaged file's name; comparing the whole text proves it is
        // not shown.
        host.Runtime.Notice = new PlatformNotice(NoticeKind.SaveRestored, "save.db.corrupt-20261223T061500Z", "2026-12-22 18:40");
        host.Advance(1.0 / 60);

        Assert.Equal(expected, host.Text("Notice/Line/Text"));
    }
}
