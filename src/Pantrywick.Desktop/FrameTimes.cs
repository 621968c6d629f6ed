using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Desktop;

/// <summary>
/// The work of each frame since play began (step, uploads and drawing up to the swap, not the wait for the next
/// frame), reported once at exit: the median, the longest and how many took over twice the median (a hitch).
/// </summary>
internal sealed class FrameTimes
{
    private const int Capacity = 60 * 60 * 30;

    /// <summary>The first ten seconds of play at 60 fps: where first-use compilation shows.</summary>
    private const int OpeningFrames = 600;

    private readonly float[] _ms = new float[Capacity];
    private int _count;
    private (long Methods, TimeSpan Time) _jitAtStart;
    private (long Methods, TimeSpan Time)? _jitInOpening;

    public void Add(TimeSpan work)
    {
        if (_count == 0)
        {
            _jitAtStart = JitOnThisThread();
        }

        if (_count < Capacity)
        {
            _ms[_count++] = (float)work.TotalMilliseconds;
        }

        if (_count == OpeningFrames)
        {
            var now = JitOnThisThread();
            _jitInOpening = (now.Methods - _jitAtStart.Methods, now.Time - _jitAtStart.Time);
        }
    }

    /// <summary>Methods the JIT compiled on the frame loop's thread so far, and the time it took.</summary>
    private static (long Methods, TimeSpan Time) JitOnThisThread() =>
        (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), System.Runtime.JitInfo.GetCompilationTime(currentThread: true));

    public void Report()
    {
        if (_count == 0)
        {
            return;
        }

        var sorted = _ms.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        var median = sorted[_count / 2];
        var over = sorted.Count(t => t > 2 * median);
        var opening = _ms.AsSpan(0, Math.Min(_count, OpeningFrames));
        var openingLongest = 0f;
        var openingOver = 0;
        foreach (var ms in opening)
        {
            openingLongest = Math.Max(openingLongest, ms);
            openingOver += ms > 2 * median ? 1 : 0;
        }

        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var jitText = _jitInOpening is { } jit ? string.Create(culture, $", {jit.Methods} methods compiled on this thread in {jit.Time.TotalMilliseconds:0} ms") : string.Empty;
        Log.Info(string.Create(culture,
            $"Frames in play: {_count}, median {median:0.00} ms, 99th percentile {sorted[(int)(_count * 0.99)]:0.00} ms, longest {sorted[^1]:0.00} ms, {over} over twice the median; first {opening.Length} frames: longest {openingLongest:0.00} ms, {openingOver} over twice the median{jitText}"));
    }
}
