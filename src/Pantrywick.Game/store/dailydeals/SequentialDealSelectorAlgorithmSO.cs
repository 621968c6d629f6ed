namespace QuarnProj;

/// <summary>
/// Steps through the slot's list from the current deal to the next one whose conditions pass, wrapping round;
/// at the first draw, or when nothing passes, the first candidate whatever its conditions.
/// </summary>
public sealed class SequentialDealSelectorAlgorithmSO : BaseDailyDealSelectorAlgorithmSO
{
    public override DailyDealSO? SelectDailyDeal(DailyDealsHolderSO dailyDealsHolderSO)
    {
        var candidates = dailyDealsHolderSO.dailyDealSOs;
        var n = candidates.Count;
        if (n == 0)
        {
            return null;
        }

        var current = CurrentSet.FirstOrDefault(candidates.Contains);
        if (current == null)
        {
            return candidates[0];
        }

        var k = candidates.IndexOf(current);
        for (var step = 1; step <= n; step++)
        {
            var candidate = candidates[(k + step) % n];
            if (candidate.AreDealsConditionsPassed())
            {
                return candidate;
            }
        }

        return candidates[0];
    }
}
