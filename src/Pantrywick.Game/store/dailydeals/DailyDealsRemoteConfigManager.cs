/*
 * Overlays the remote record on a copy of the shipped configuration and keeps the result in
 * remoteDailyDealsMainDataSO. SetDailyDealsRemoteConfigData stores the plain copy first, so an
 * absent or unusable record still leaves a complete configuration; otherwise it empties the slots
 * and refills the first four from shipped templates. ExtractDailyDealsRemoteConfigData goes the
 * opposite way, from shipped deals to a record. TryParseRewardType also serves the asset loader,
 * so both sources accept the same reward names.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Builds the run's copy of the deals configuration once: the shipped asset, with the unlock level, the period,
/// the tickets amounts and the gem, booster and outfit candidates replaced from the remote record when it
/// carries them. Each remote deal is copied from its shipped slot's first deal.
/// </summary>
public sealed class DailyDealsRemoteConfigManager : Behaviour
{
    public const string DailyDealIDFormat = "DailyDeal{0}_{1}";
    public const string CopyName = "mainSO";

    public DailyDealsMainDataSO? remoteDailyDealsMainDataSO;

    /// <summary>The record applied; by default the live remote record of the profile type.</summary>
    public Func<DailyDealsConfigData?> remoteRecord = AnalyticsManager.GetRemoteConfig<DailyDealsConfigData>;

    /// <summary>
    /// Both numbers are passed counting from 1, unlike the list indexes: the first gem deal, in
    /// slots[1], is GetDealID(2, 1), "DailyDeal2_1".
    /// </summary>
    public static string GetDealID(int holderIndex, int dealIndex) => string.Format(System.Globalization.CultureInfo.InvariantCulture, DailyDealIDFormat, holderIndex, dealIndex);

    public void SetDailyDealsRemoteConfigData(DailyDealsMainDataSO shipped)
    {
        // The first call decides for the run; a record that arrives after it is not applied, even
        // if that call found none.
        if (remoteDailyDealsMainDataSO != null)
        {
            return;
        }

        var copy = shipped.Clone(CopyName);
        remoteDailyDealsMainDataSO = copy;
        var record = remoteRecord();
        if (record == null || !record.HasDealsConfiguration())
        {
            return;
        }

        // The first deal of each of these four slots is the template for its remote deals. The
        // check comes before the copy is touched, so a refusal leaves the shipped values whole
        // rather than half replaced.
        if (shipped.dailyDealsHolderSOs.Count < 4 || shipped.dailyDealsHolderSOs.Take(4).Any(h => h.dailyDealSOs.Count == 0))
        {
            Log.Error("Daily deals: the shipped deals need four slots with a first deal each; the remote record \"DailyDealsConfigData\" is not applied");
            return;
        }

        copy.levelNumberData = new LevelNumberData { levelNumber = new Level(record.levelToUnlock ?? new Level()) };
        copy.numberOfMinutesToResetDealsIn = record.numberOfMinutesToRefresh;
        // Slots keep their algorithm but lose their candidates, so an empty or missing remote list
        // leaves its slot empty and does not bring the shipped deals back.
        copy.dailyDealsHolderSOs = shipped.dailyDealsHolderSOs.Select(h => h.Clone(withCandidates: false)).ToList();
        var slots = copy.dailyDealsHolderSOs;
        // Clones from the shipped data because the copy's slots are already empty. What the caller
        // does not overwrite, such as the purchaser and the prompt, stays as in the template.
        DailyDealSO FromTemplate(int slot, string name)
        {
            var deal = shipped.dailyDealsHolderSOs[slot].dailyDealSOs[0].Clone();
            deal.name = name;
            return deal;
        }

        // The tickets deal keeps its shipped id.
        var tickets = FromTemplate(0, GetDealID(1, 1));
        tickets.dealAmount = record.ticketsDealCount;
        if (tickets.dealPurchaser is FreeOrAdPurchaser freeOrAd)
        {
            // The shared purchaser asset itself holds the free takes for the run.
            freeOrAd.numberOfFreePurchases = record.freeTicketsDeals;
        }
        else
        {
            Log.Error("Daily deals: the shipped tickets deal is not paid by a FreeOrAdPurchaser; its free takes are not set from \"freeTicketsDeals\"");
        }

        // With 1 free and 3 ad takes the limit is 4: the take at count 0 is free, those at counts
        // 1 to 3 cost an ad, and at 4 the deal is sold out.
        tickets.dealLimit = record.freeTicketsDeals + record.adTicketsDeals;
        slots[0].dailyDealSOs.Add(tickets);

        var gems = record.gemDealsConfigDatas ?? new List<GemDealsConfigData>();
        for (var j = 1; j <= gems.Count; j++)
        {
            var entry = gems[j - 1];
            var deal = FromTemplate(1, GetDealID(2, j));
            deal.dealUniqueID = GetDealID(2, j);
            deal.dealProbability = entry.dealProbability;
            deal.dealLimit = entry.dealLimit;
            deal.purchaseCost = entry.dealCost;
            deal.dealAmount = entry.dealGemCount;
            slots[1].dailyDealSOs.Add(deal);
        }

        var boosters = record.boosterDealsConfigDatas ?? new List<BoosterDealsConfigData>();
        for (var j = 1; j <= boosters.Count; j++)
        {
            var entry = boosters[j - 1];
            // Skipping does not renumber: if entry 2 is bad, the slot holds DailyDeal3_1 and
            // DailyDeal3_3, so the other deals keep the ids under which their purchase counts are
            // stored.
            if (!TryParseRewardType(entry.dealType, out var type))
            {
                Log.Warning($"Daily deals: the remote record \"DailyDealsConfigData\" booster entry {j} has a \"dealType\" \"{entry.dealType}\" that is no reward type; the entry is skipped");
                continue;
            }

            // No probability is set below, so the booster deals all carry the template's weight.
            var deal = FromTemplate(2, GetDealID(3, j));
            deal.dealUniqueID = GetDealID(3, j);
            deal.dealLimit = entry.dealLimit;
            deal.purchaseCost = entry.dealCost;
            deal.dealType = type;
            deal.dealAmount = entry.dealBoosterCount;
            slots[2].dailyDealSOs.Add(deal);
        }

        var outfits = record.cosmeticSkinDealsConfigDatas ?? new List<CosmeticSkinDealsConfigData>();
        var outfitTemplate = shipped.dailyDealsHolderSOs[3].dailyDealSOs[0];
        // The loop below casts that first condition, so the type is checked beforehand. Emptying
        // the list skips the outfits alone; the tickets, gems and boosters already added stay.
        if (outfits.Count > 0 && outfitTemplate.dealConditions.FirstOrDefault() is not IsSkinNotAquiredCondition)
        {
            Log.Error("Daily deals: the shipped outfit deal's first condition is not an IsSkinNotAquiredCondition; the remote outfit deals are skipped");
            outfits = new List<CosmeticSkinDealsConfigData>();
        }

        for (var j = 1; j <= outfits.Count; j++)
        {
            var entry = outfits[j - 1];
            var id = entry.cosmeticId?.id ?? string.Empty;
            var deal = FromTemplate(3, GetDealID(4, j));
            // Each deal needs its own condition object, since the outfit id is written into it.
            // The same id goes into the condition and the deal, so the ownership check concerns
            // the outfit that is granted.
            var condition = ((IsSkinNotAquiredCondition)outfitTemplate.dealConditions[0]).Clone();
            condition.cosmeticIdOfSkin = new Brask.ClosetSystem.CosmeticId(id);
            deal.dealConditions = new List<BaseConditionSO> { condition };
            deal.dealUniqueID = GetDealID(4, j);
            deal.cosmeticIdOfDeal = new Brask.ClosetSystem.CosmeticId(id);
            deal.purchaseCost = entry.dealCost;
            slots[3].dailyDealSOs.Add(deal);
        }
    }

    /// <summary>Only the names of <see cref="RewardType"/> count; numbers and unknown names do not.</summary>
    public static bool TryParseRewardType(string? name, out RewardType type)
    {
        // Enum.TryParse alone would also accept a number in text form such as "3", hence the check
        // against the names first. Case counts: "gem" does not match GEM. The default covers the
        // paths where && stops before TryParse sets the value.
        type = default;
        return name != null
            && Enum.GetNames<RewardType>().Contains(name, StringComparer.Ordinal)
            && Enum.TryParse(name, ignoreCase: false, out type);
    }

    /// <summary>Writes the shipped asset out as a remote record to the log, for authoring the remote value.</summary>
    public static DailyDealsConfigData ExtractDailyDealsRemoteConfigData(DailyDealsMainDataSO shipped)
    {
        var record = new DailyDealsConfigData
        {
            levelToUnlock = new Level(shipped.levelNumberData.levelNumber),
            numberOfMinutesToRefresh = shipped.numberOfMinutesToResetDealsIn,
        };
        var slots = shipped.dailyDealsHolderSOs;
        if (slots.Count > 0 && slots[0].dailyDealSOs.Count > 0)
        {
            var tickets = slots[0].dailyDealSOs[0];
            record.ticketsDealCount = tickets.dealAmount;
            record.freeTicketsDeals = (tickets.dealPurchaser as FreeOrAdPurchaser)?.numberOfFreePurchases ?? 0;
            // Reverses the sum made when a record is applied: a limit of 4 with 1 free take gives
            // 3 ad takes. With another kind of purchaser the free count is 0 and the whole limit
            // counts as ad takes.
            record.adTicketsDeals = tickets.dealLimit - record.freeTicketsDeals;
        }

        if (slots.Count > 1)
        {
            var count = slots[1].dailyDealSOs.Count;
            // The weights are equal shares of 100, not the shipped dealProbability: four gem deals
            // get 25 each.
            record.gemDealsConfigDatas = slots[1].dailyDealSOs.Select(d => new GemDealsConfigData
            {
                dealCost = d.purchaseCost,
                dealGemCount = d.dealAmount,
                dealLimit = d.dealLimit,
                dealProbability = 100f / count,
            }).ToList();
        }

        if (slots.Count > 2)
        {
            record.boosterDealsConfigDatas = slots[2].dailyDealSOs.Select(d => new BoosterDealsConfigData
            {
                dealType = d.dealType.ToString(),
                dealBoosterCount = d.dealAmount,
                dealCost = d.purchaseCost,
                dealLimit = d.dealLimit,
            }).ToList();
        }

        if (slots.Count > 3)
        {
            // The limit and amount are not written here; applying a record takes both from the
            // shipped outfit template.
            record.cosmeticSkinDealsConfigDatas = slots[3].dailyDealSOs.Select(d => new CosmeticSkinDealsConfigData
            {
                cosmeticId = new Brask.ClosetSystem.CosmeticId(d.cosmeticIdOfDeal.id),
                dealCost = d.purchaseCost,
            }).ToList();
        }

        Log.Info(Pantrywick.Engine.Serialization.Json.Serialize(record));
        return record;
    }
}
