namespace Pantrywick.Engine.Core;

/// <summary>
/// How many fixed steps a drawn frame runs so that fixed-step play keeps up with the real clock: one on a machine
/// that draws as fast as it steps, more on a slow one (up to <see cref="MaxStepsPerFrame"/>, so a stall never turns
/// into a long burst). The steps are the same whatever the machine's speed; only how many are drawn differs.
/// </summary>
public sealed class FixedStepCatchUp
{
    public const int MaxStepsPerFrame = 8;

    private readonly double _step;
    private double _owed;

    public FixedStepCatchUp(float stepSeconds)
    {
        if (stepSeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(stepSeconds), stepSeconds, "a fixed step must be longer than zero");
        }

        _step = stepSeconds;
    }

    /// <summary>The steps to run for a frame that took <paramref name="realSeconds"/>; at least one.</summary>
    public int StepsFor(double realSeconds)
    {
        _owed += Math.Max(0.0, realSeconds);
        // A hair of slack: a frame of exactly n steps (in float seconds) is n steps, not n - 1.
        var due = Math.Floor((_owed / _step) + 1e-6);
        if (due > MaxStepsPerFrame)
        {
            // Time beyond what the cap allows is dropped rather than carried into a later burst.
            _owed = 0.0;
            return MaxStepsPerFrame;
        }

        var steps = (int)Math.Max(1.0, due);
        _owed = Math.Max(0.0, _owed - (steps * _step));
        return steps;
    }
}
