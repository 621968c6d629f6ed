using System.Text.Json.Serialization;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// Draws by weight among the slot's candidates that are not in the current set and whose conditions pass, so the
/// deal of the last period never comes twice in a row. A value on a boundary goes to the earlier candidate.
/// </summary>
public sealed class RandomNotTwiseAlgorithmSO : BaseDailyDealSelectorAlgorithmSO
{
    [JsonIgnore]
    public IRng random = Rng.Shared;

    public override DailyDealSO? SelectDailyDeal(DailyDealsHolderSO dailyDealsHolderSO)
    {
        var current = CurrentSet;
        var remaining = dailyDealsHolderSO.dailyDealSOs
            .Where(d => !current.Contains(d) && d.AreDealsConditionsPassed())
            .ToList();
        if (remaining.Count == 0)
        {
            return null;
        }

        var total = 0f;
        foreach (var deal in remaining)
        {
            total += deal.dealProbability;
        }

        var r = random.Range(0f, total);
        foreach (var deal in remaining)
        {
            if (r <= deal.dealProbability)
            {
                return deal;
            }

            r -= deal.dealProbability;
        }

        return remaining[0];
    }
}
