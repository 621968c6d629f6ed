using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Desktop;

/// <summary>
/// The work of each frame since play began (step, uploads and drawing up to the swap, not the wait for the next
/// frame), reported once at exit: the median, the longest and how many took over twice the median (a hitch).
/// </summary>
internal sealed class FrameTimes
{
    private const int Capacity = 60 * 60 * 30;

    private readonly float[] _ms = new float[Capacity];
    private int _count;

    public void Add(TimeSpan work)
    {
        if (_count < Capacity)
        {
            _ms[_count++] = (float)work.TotalMilliseconds;
        }
    }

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
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Frames in play: {_count}, median {median:0.00} ms, 99th percentile {sorted[(int)(_count * 0.99)]:0.00} ms, longest {sorted[^1]:0.00} ms, {over} over twice the median"));
    }
}
