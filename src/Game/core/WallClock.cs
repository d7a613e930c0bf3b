using CodeCareer.Platform.Scenes;

namespace CodeCareer.Core;

/// <summary>The clock on the workplace's wall: its hands show the day clock's time.</summary>
public sealed class WallClock : Behaviour
{
    public TimeManager time = null!;
    public SceneObject hourHand = null!;
    public SceneObject minuteHand = null!;

    protected override void Update()
    {
        // Turning is anticlockwise-positive, and a clock's hands go clockwise from twelve.
        var minutes = time.Minutes;
        minuteHand.Rotation = -6f * minutes;
        hourHand.Rotation = -30f * (time.Hours % 12) - 0.5f * minutes;
    }
}
