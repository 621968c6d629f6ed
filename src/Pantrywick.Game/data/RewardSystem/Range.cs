using Pantrywick.Engine.Random;

namespace Brask.RewardSystem;

/// <summary>An inclusive integer range.</summary>
public class Range
{
    public int min;
    public int max;

    public Range()
    {
    }

    public Range(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>A uniform integer from <see cref="min"/> to <see cref="max"/>, both included (ends swapped when reversed).</summary>
    public int GetValue(IRng? rng = null)
    {
        rng ??= Rng.Shared;
        var (lo, hi) = min <= max ? (min, max) : (max, min);
        return hi == int.MaxValue ? rng.Range(lo, hi) : rng.Range(lo, hi + 1);
    }
}
