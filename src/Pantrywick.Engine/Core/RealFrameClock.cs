using System.Diagnostics;

namespace Pantrywick.Engine.Core;

/// <summary>Measures real frame time for the desktop loop, clamping a long frame (a stall, a debugger stop).</summary>
public sealed class RealFrameClock
{
    /// <summary>At most this much time is simulated in one frame.</summary>
    public const float MaxFrameSeconds = 0.25f;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private long _last;

    public float NextDelta()
    {
        var now = _watch.ElapsedTicks;
        var delta = (float)((now - _last) / (double)Stopwatch.Frequency);
        _last = now;
        return Math.Clamp(delta, 0f, MaxFrameSeconds);
    }
}
