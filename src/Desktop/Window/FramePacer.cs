using Raylib_cs;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// Keeps an open game cheap: 60 frames a second while the window has the focus, 10 while it is
/// unfocused or minimised, and a frame whose picture would not change is not drawn at all (the window
/// keeps showing the last one; the game still runs and input is still read). A frame is drawn at least
/// once a second all the same, for a window uncovered or a change nothing announced.
/// </summary>
internal sealed class FramePacer
{
    private const int FocusedRate = 60;
    private const int BackgroundRate = 10;
    private const double RedrawAtLeastEvery = 1.0;

    private readonly bool _uncapped;
    private int _rate = FocusedRate;
    private double _last;
    private double _drawnAt = double.NegativeInfinity;
    private int? _drawn;

    public FramePacer(bool uncapped)
    {
        _uncapped = uncapped;
        _last = Raylib.GetTime();
    }

    /// <summary>Frames drawn and frames skipped so far.</summary>
    public (long Drawn, long Skipped) Counts { get; private set; }

    /// <summary>Starts a frame: the seconds since the last one began, and the rate set for the window's focus.</summary>
    public double Begin()
    {
        var now = Raylib.GetTime();
        var elapsed = now - _last;
        _last = now;
        if (!_uncapped)
        {
            var rate = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized() ? FocusedRate : BackgroundRate;
            if (rate != _rate)
            {
                _rate = rate;
                Raylib.SetTargetFPS(rate);
            }
        }
        return elapsed;
    }

    /// <summary>
    /// Whether this frame is drawn: when <paramref name="fingerprint"/> differs from the last drawn
    /// frame's, when <paramref name="always"/>, or when the last drawing is a second old.
    /// </summary>
    public bool ShouldDraw(int fingerprint, bool always)
    {
        var now = Raylib.GetTime();
        if (!always && !_uncapped && _drawn == fingerprint && now - _drawnAt < RedrawAtLeastEvery)
            return false;
        _drawn = fingerprint;
        _drawnAt = now;
        return true;
    }

    /// <summary>Counts a drawn frame.</summary>
    public void Drawn() => Counts = Counts with { Drawn = Counts.Drawn + 1 };

    /// <summary>
    /// Ends a frame that was not drawn: waits out the rest of the frame's time, then reads the input
    /// that drawing would have read.
    /// </summary>
    public void Skip()
    {
        Counts = Counts with { Skipped = Counts.Skipped + 1 };
        var left = 1.0 / _rate - (Raylib.GetTime() - _last);
        if (left > 0)
            Raylib.WaitTime(left);
        Raylib.PollInputEvents();
    }
}
