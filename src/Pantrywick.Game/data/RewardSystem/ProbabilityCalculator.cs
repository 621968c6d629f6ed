using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace Brask.RewardSystem;

/// <summary>
/// Weighted random index: entry i wins with weight[i] / total. Weights of 0 or less never win. The draw is an
/// integer r in [0, total) against running totals with a strict "r &lt; total", so the odds are exact.
/// </summary>
public static class ProbabilityCalculator
{
    /// <summary>The winning index; -1 when the list is empty or no weight is above 0.</summary>
    public static int Calculate(IReadOnlyList<int> weights, IRng? rng = null)
    {
        rng ??= Rng.Shared;
        long total = 0;
        var lastWithWeight = -1;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] > 0)
            {
                total += weights[i];
                lastWithWeight = i;
            }
        }

        if (lastWithWeight < 0)
        {
            if (weights.Count > 0)
            {
                Log.Warning($"ProbabilityCalculator: none of {weights.Count} weights is above 0; nothing picked");
            }

            return -1;
        }

        // Totals beyond 32 bits (only from broken content) fall back to a scaled float draw.
        var target = total <= int.MaxValue ? rng.Range(0, (int)total) : (long)(rng.Value * (total - 1));
        long running = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0)
            {
                continue;
            }

            running += weights[i];
            if (target < running)
            {
                return i;
            }
        }

        return lastWithWeight;
    }
}
