using CodeCareer.Core;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Scenes;

/// <summary>What the help builder made: the blocker and the help bubble over it.</summary>
public sealed record HelpScreen(SceneObject Blocker, SceneObject Helper);

/// <summary>
/// The first-start help: a bubble over the room that points at "Write code", over a blocker that dims and
/// holds every other control. "Write code" stays lit and takes taps, so the player can try what the bubble
/// says; "Got it" puts both away.
/// </summary>
public static class HelpBuilder
{
    private const float Height = 212;

    public static HelpScreen Build(SceneObject root, Game game)
    {
        var block = BuildSpotlight(root);
        var bottom = MainScreenBuilder.MenuTop - Bubble.TipReach - 4;
        var helper = Bubble.Build(root, "Helper", Layout.TopCenter(bottom - Height, Dialog.Width, Height), Dialog.Width / 2, "help_title",
            "help_text", Theme.BodySize, buttonBeside: false, () => block.SetShown(false));
        game.BlockPanel = block;
        game.Helper = helper;
        block.SetShown(false);
        helper.SetShown(false);
        return new HelpScreen(block, helper);
    }

    // Four dimming blockers around "Write code", from the resource bar down: the button shows through the gap.
    private static SceneObject BuildSpotlight(SceneObject root)
    {
        const float top = MainScreenBuilder.MenuTop, bottom = top + MainScreenBuilder.StartHeight;
        var block = Ui.Group(root, "BlockPanel", Placement.Fill);
        Piece(block, "Above", Placement.Inset(0, Theme.TopBarHeight, 0, Layout.CanvasHeight - top));
        Piece(block, "Below", Placement.Inset(0, bottom, 0, 0));
        Piece(block, "Left", Layout.TopLeft(0, top, Theme.Margin, bottom - top));
        Piece(block, "Right", Layout.TopRight(0, top, Theme.Margin, bottom - top));
        return block;
    }

    private static void Piece(SceneObject block, string name, Placement at) => Ui.Blocker(block, name).Placement = at;
}
