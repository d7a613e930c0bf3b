/*
 * Plays scripted device frames through an InputReader into a runtime whose scene has one filling
 * button, and counts how often the button's action runs. FakeDevice turns each space-separated
 * token into the state of one frame. Reader and runtime last for the whole case, because a click's
 * press, release and count may arrive in different frames.
 */
using System.Numerics;
using CodeCareer.Desktop.Window;
using CodeCareer.Platform.Scenes;
using CodeCareer.Tests.Platform;
using Raylib_cs;

namespace CodeCareer.Tests.Desktop;

public class InputReaderTests
{
    // Frames as the device reports them: P pressed, D down, R released, '.' nothing; a digit is the
    // system's click count from that frame on.
    [Theory]
    [InlineData("held over frames", "PD D R", 1)]
    [InlineData("pressed and released within one frame, the release shown", "R", 1)]
    [InlineData("pressed and released within one frame, only counted", "1 . . .", 1)]
    [InlineData("two quick clicks within one frame, only counted", "2 . . . .", 2)]
    [InlineData("an ordinary click counted a frame before its release shows", "PD 1D R . .", 1)]
    [InlineData("an ordinary click counted a frame after its release shows", "PD R 1 . .", 1)]
    [InlineData("a click on another window", "1w . .", 0)]
    public void Every_click_reaches_the_button_once(string _, string frames, int clicks)
    {
        var clicked = 0;
        var runtime = PlatformFixture.Open(scene => PlatformFixture.AddButton(scene.Root, "B", Placement.Fill, () => clicked++));
        var device = new FakeDevice();
        var reader = new InputReader(device);
        foreach (var frame in frames.Split(' '))
        {
            // The device has to take its new state before the reader polls it for this frame.
            device.Frame(frame);
            runtime.Frame(1.0 / 60, reader.Read(Letterbox.Fit(720, 1280)));
        }
        Assert.Equal(clicks, clicked);
    }

    private sealed class FakeDevice : IInputDevice
    {
        /// <summary>
        /// The middle of the 720 by 1280 size given to Letterbox.Fit, so the pointer stays over the
        /// button in every frame.
        /// </summary>
        public Vector2 MousePosition => new(360, 640);

        public bool MousePressed { get; private set; }

        public bool MouseDown { get; private set; }

        public bool MouseReleased { get; private set; }

        /// <summary>
        /// A running total, not a count per frame: it keeps its value until a later token carries a
        /// digit.
        /// </summary>
        public long? ClicksDelivered { get; private set; } = 0;

        public bool OwnsPointer { get; private set; } = true;

        public void Frame(string frame)
        {
            MousePressed = frame.Contains('P');
            MouseDown = frame.Contains('D');
            MouseReleased = frame.Contains('R');
            // Holds for this frame only. In "1w . ." the pointer is owned again from the second
            // frame with the total still at 1, and that must not turn into a late click.
            OwnsPointer = !frame.Contains('w');
            // A token without a digit yields '\0' and leaves the total alone, so "PD 1D R" gives
            // totals of 0, 1 and 1.
            if (frame.FirstOrDefault(char.IsDigit) is var digit and not '\0')
                ClicksDelivered = digit - '0';
        }

        public float WheelMove => 0;

        /// <summary>
        /// Null is how raylib reports an empty key queue, so a loop that drains the queue ends at
        /// once.
        /// </summary>
        public KeyboardKey NextKey() => KeyboardKey.Null;

        public bool KeyRepeats(KeyboardKey key) => false;

        public int NextChar() => 0;
    }
}
