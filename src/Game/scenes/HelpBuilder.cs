using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>What the help builder made: the blocker and the help panel over it.</summary>
public sealed record HelpScreen(SceneObject Blocker, SceneObject Helper);

/// <summary>The first-start help over an input blocker; its own button closes both.</summary>
public static class HelpBuilder
{
    public static HelpScreen Build(SceneObject root, Game game)
    {
        var block = Ui.DialogBlocker(root, "BlockPanel");
        var helper = Ui.Panel(root, "Helper", Placement.Centered(620, 640), Theme.SurfaceRaised);
        // Room for a title of two lines: some languages need them.
        Ui.Caption(helper, "Title", Layout.TopBand(Theme.Margin, 120, Theme.Margin, Theme.Margin), "help_title", Theme.TitleSize);
        var body = Ui.Caption(helper, "Text", Placement.Inset(Theme.Margin + 8, 160, Theme.Margin + 8, 150), "help_text", Theme.BodySize);
        body.Align = TextAlign.Left;
        body.VAlign = TextVAlign.Top;
        Ui.Button(helper, "Close", Layout.BottomCenter(Theme.Margin, 320, Theme.ButtonHeight),
            () =>
            {
                helper.SetShown(false);
                block.SetShown(false);
            }, "help_close_button", Theme.Primary);
        game.BlockPanel = block;
        game.Helper = helper;
        block.SetShown(false);
        helper.SetShown(false);
        return new HelpScreen(block, helper);
    }
}
