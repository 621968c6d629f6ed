using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The percent roll of chests and mystery boxes: r uniform in 0..99, the first entry whose running total of
/// percentages exceeds r wins, so an entry of p % wins p times in 100. Percentages that add up to less than
/// 100 leave the rest to the first entry that has a chance; entries of 0 % (or less) never win while any
/// entry has a chance.
/// </summary>
public static class PercentRoll
{
    /// <summary>The index of the winning entry; -1 for an empty list.</summary>
    public static int Pick(IReadOnlyList<int> percentages, IRng rng)
    {
        if (percentages.Count == 0)
        {
            return -1;
        }

        var r = rng.Range(0, 100);
        long total = 0;
        var firstWithChance = -1;
        for (var i = 0; i < percentages.Count; i++)
        {
            var p = percentages[i];
            if (p <= 0)
            {
                continue;
            }

            if (firstWithChance < 0)
            {
                firstWithChance = i;
            }

            total += p;
            if (r < total)
            {
                return i;
            }
        }

        if (firstWithChance < 0)
        {
            Log.Warning("Reward roll: no entry has a chance above 0 %; the first entry is given");
            return 0;
        }

        return firstWithChance;
    }

    /// <summary>The fixed quantity when it is not 0, else a uniform draw from the inclusive range.</summary>
    public static int Quantity(int fixedQuantity, int minQuantity, int maxQuantity, IRng rng)
    {
        if (fixedQuantity != 0)
        {
            return fixedQuantity;
        }

        if (maxQuantity < minQuantity)
        {
            (minQuantity, maxQuantity) = (maxQuantity, minQuantity);
        }

        return maxQuantity == int.MaxValue ? rng.Range(minQuantity, maxQuantity) : rng.Range(minQuantity, maxQuantity + 1);
    }
}
