/*
 * Tests FrameFingerprint.Of, whose value must change when the picture would and stay the same when
 * it would not. The tests take a fingerprint of a running host, change one thing, and compare with
 * a second one. Time counts only in some scenes: a still one keeps its value as the seconds pass,
 * one with live particles does not.
 */
using System.Numerics;
using CodeCareer.Desktop.Rendering;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Desktop;

public class FrameFingerprintTests
{
    /// <summary>
    /// The remaining arguments are held constant, so two values can differ only through the scene,
    /// the seconds or the pointer.
    /// </summary>
    private static int Of(GameHost host, double seconds = 0, Vector2 pointer = default) =>
        FrameFingerprint.Of(host.Runtime, pointer, seconds, 0.75f, Vector2.Zero);

    // Each change the window must show; a fingerprint that stayed the same would leave the old picture up.
    public static TheoryData<string, Action<GameHost>> Changes => new()
    {
        { "a label's text", h => h.Find("Workplace/Clock/Time").GetComponent<TextLabel>()!.Text = "12:40" },
        { "a picture's tint", h => h.Find("Background").GetComponent<Picture>()!.Tint = new Rgba(1, 2, 3) },
        { "a picture's id", h => h.Find("Background").GetComponent<Picture>()!.PictureId = "panel" },
        { "an object moved", h => h.Find("MainMenu/Work").Placement = CodeCareer.Platform.Scenes.Placement.At(1, 2, 3, 4) },
        { "an object hidden", h => h.Find("MainMenu/Work").SetShown(false) },
        { "a button disabled", h => h.Find("MainMenu/Work").GetComponent<Button>()!.Interactable = false },
        { "a panel opened", h => h.Press("MainMenu/Work") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_on_screen_changes_the_fingerprint_and_a_still_frame_keeps_it(string what, Action<GameHost> change)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        // The equality below needs a scene at rest, so half a second passes first.
        host.Advance(0.5);
        var still = Of(host);
        host.Frame(GameHost.FrameTime, default);
        Assert.Equal(still, Of(host, seconds: 0.3));
        change(host);
        host.Frame(GameHost.FrameTime, default);
        // Both values use zero seconds, so the change alone can tell them apart. Assert.True is
        // used for its message, which names the case.
        Assert.True(still != Of(host), what);
    }

    [Fact]
    public void The_pointer_moving_onto_a_button_and_live_particles_change_it()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        host.Advance(0.5);
        var over = CodeCareer.Platform.Scenes.SceneRuntime.CenterOf(host.Find("MainMenu/Work"));
        // Both fingerprints get the same pointer. What differs is the frame between them, in which
        // the button meets the pointer.
        var before = Of(host, pointer: over);
        host.Frame(GameHost.FrameTime, new FrameInput { Pointer = over });
        Assert.NotEqual(before, Of(host, pointer: over));

        var emitter = host.Find("MainMenu/Work").AddComponent<ParticleEmitter>();
        host.Frame(GameHost.FrameTime, new FrameInput { Pointer = over });
        emitter.Emit(5);
        // No frame runs between these two fingerprints. Just the seconds move on, by one frame,
        // which must be enough while particles are live.
        var first = Of(host, seconds: 1, pointer: over);
        Assert.NotEqual(first, Of(host, seconds: 1 + GameHost.FrameTime, pointer: over));
    }
}
