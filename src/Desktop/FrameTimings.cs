using System.Diagnostics;
using System.Globalization;

namespace CodeCareer.Desktop;

/// <summary>
/// The time between the ends of consecutive frames of a screenshot run, from the second frame on
/// (the first carries the launch) up to the two drawn for the screenshot, reported as the median and the 95th
/// percentile; and the memory allocated a frame once the first <see cref="WarmFrames"/> have filled
/// the caches of the screen just opened.
/// </summary>
internal sealed class FrameTimings(int frames)
{
    /// <summary>Frames left out of the allocation figure.</summary>
    public const int WarmFrames = 30;

    private readonly double[] _ms = new double[Math.Max(frames - 3, 0)];
    private int _count;
    private long _last;
    private long _firstAllocated;
    private long _lastAllocated;
    private long _previousAllocated;
    private int _allocatingFrames;

    /// <summary>Marks the end of a frame.</summary>
    public void FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_last != 0 && _count < _ms.Length)
        {
            _ms[_count++] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            if (_count == WarmFrames)
                _firstAllocated = allocated;
            else if (_count > WarmFrames && allocated != _previousAllocated)
                _allocatingFrames++;
            _lastAllocated = allocated;
        }
        _last = now;
        _previousAllocated = allocated;
    }

    /// <summary>
    /// One line: frames measured, median and 95th percentile in ms, the median's frames per second, and
    /// the bytes the frame loop's thread allocated a frame, and in how many frames it allocated at all (a frame
    /// that shows something new may; a steady one does not).
    /// </summary>
    public string Report()
    {
        if (_count == 0)
            return "frame time: no frames measured\n";
        var sorted = _ms.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        var median = Percentile(sorted, 0.5);
        var p95 = Percentile(sorted, 0.95);
        var allocated = _count > WarmFrames ? (double)(_lastAllocated - _firstAllocated) / (_count - WarmFrames) : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"frame time over {_count} frames: median {median:F2} ms ({1000 / median:F0} fps), 95th percentile {p95:F2} ms, {allocated:F1} B allocated a frame after the first {WarmFrames} (in {_allocatingFrames} of {Math.Max(_count - WarmFrames, 0)})\n");
    }

    /// <summary>The value below which the given fraction of the sorted values lie (nearest rank).</summary>
    public static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
