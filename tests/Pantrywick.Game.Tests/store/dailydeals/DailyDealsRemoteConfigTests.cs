/*
 * Checks how the shipped deals asset is read and how a remote record is laid over a copy of it.
 * Copy hands a record to a new config manager and returns the data that the manager builds, while
 * _shipped stays at hand to show what was kept, replaced or shared. One theory writes damaged
 * assets to a temporary file and checks both the logged error and what still loads. The last test
 * goes the other way, extracting a record from the asset and applying it again.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.DailyDeals;

/// <summary>The run's copy of the shipped deals asset, filled from the remote record.</summary>
public sealed class DailyDealsRemoteConfigTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host is in place before the next line loads
    /// the asset.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly DailyDealsMainDataSO _shipped = DailyDealsMainDataSO.Load(DailyDealsMainDataSO.DefaultPath);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Kept by Copy so that a test can call the same manager a second time.
    /// </summary>
    private DailyDealsRemoteConfigManager? _manager;

    /// <summary>
    /// The record is supplied through a delegate set before the build. A null record is allowed by
    /// the signature, and the result is read from the manager once the build returns.
    /// </summary>
    private DailyDealsMainDataSO Copy(DailyDealsConfigData? record)
    {
        var manager = _manager = new SceneObject("DailyDealsRemoteConfigManager").AddComponent<DailyDealsRemoteConfigManager>();
        manager.remoteRecord = () => record;
        manager.SetDailyDealsRemoteConfigData(_shipped);
        return manager.remoteDailyDealsMainDataSO!;
    }

    private static string Ids(DailyDealsHolderSO slot) => string.Join(" ", slot.dailyDealSOs.Select(d => d.dealUniqueID));

    /// <summary>
    /// Remote candidates are built from the first deal of each slot, so no slot may be empty and
    /// the first deals must carry the right purchaser and condition. Ids must be unique across
    /// slots because a saved set names its deals by id.
    /// </summary>
    [Fact]
    public void TheShippedAssetMeetsWhatTheRemoteRecordNeeds()
    {
        var slots = _shipped.dailyDealsHolderSOs;
        Assert.Equal(4, slots.Count);
        Assert.All(slots, s => Assert.InRange(s.dailyDealSOs.Count, 2, 3));
        Assert.IsType<FreeOrAdPurchaser>(slots[0].dailyDealSOs[0].dealPurchaser);
        Assert.IsType<IsSkinNotAquiredCondition>(slots[3].dailyDealSOs[0].dealConditions[0]);
        var ids = slots.SelectMany(s => s.dailyDealSOs).Select(d => d.dealUniqueID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.True(_shipped.numberOfMinutesToResetDealsIn > 0);
    }

    /// <summary>A sound asset of one slot with two deals; each case breaks one field of it.</summary>
    private const string SoundAsset =
        """{"numberOfMinutesToResetDealsIn": 60, "purchasers": {"Coins": {"type": "CoinPurchaser"}}, "dailyDealsHolderSOs": [{"dailyDealSelectorAlgorithmSO": "RandomNotTwiseAlgorithmSO", "dailyDealSOs": [{"dealUniqueID": "A", "dealType": "GEM", "dealPurchaser": "Coins"}, {"dealUniqueID": "B", "dealType": "GEM", "dealPurchaser": "Coins"}]}]}""";

    /// <summary>
    /// The last number is how many of the two deals survive. A bad period or algorithm costs no
    /// deal, a bad type costs only deal A, and an unknown purchaser costs both because both name
    /// "Coins". A number in place of the slot list makes the file invalid, so nothing loads.
    /// </summary>
    [Theory]
    [InlineData("\"numberOfMinutesToResetDealsIn\": 60", "\"numberOfMinutesToResetDealsIn\": 0", "\"numberOfMinutesToResetDealsIn\" is 0", 2)]
    [InlineData("\"dealType\": \"GEM\", \"dealPurchaser\": \"Coins\"}, {", "\"dealType\": \"GEMS\", \"dealPurchaser\": \"Coins\"}, {", "dailyDealSOs[0].dealType \"GEMS\"", 1)]
    [InlineData("\"CoinPurchaser\"", "\"GemPurchaser\"", "purchaser \"Coins\" has an unknown \"type\"", 0)]
    [InlineData("\"RandomNotTwiseAlgorithmSO\"", "\"Shuffle\"", "dailyDealSelectorAlgorithmSO \"Shuffle\" is no algorithm", 2)]
    [InlineData("\"dailyDealsHolderSOs\": [", "\"dailyDealsHolderSOs\": 3, \"x\": [", "is not valid", 0)]
    public void ABrokenAssetIsReportedByFieldAndLoadsWhatIsSound(string sound, string broken, string reported, int dealsLoaded)
    {
        // Replace returns the text unchanged when it finds no match, so without this check a
        // mistyped case would silently load the sound asset.
        Assert.Contains(sound, SoundAsset, StringComparison.Ordinal);
        var path = Path.Combine(_game.Platform.DataFolder, "deals.json");
        File.WriteAllText(path, SoundAsset.Replace(sound, broken, StringComparison.Ordinal));
        _game.Host.ExpectError(path);
        var data = DailyDealsMainDataSO.Load(path);
        Assert.Contains(_game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Error), l => l.Contains(path, StringComparison.Ordinal) && l.Contains(reported, StringComparison.Ordinal));
        Assert.Equal(dealsLoaded, data.dailyDealsHolderSOs.Sum(s => s.dailyDealSOs.Count));
        // Holds in every case, including a period of 0 and a file that could not be read, so
        // callers get at least one minute.
        Assert.True(data.numberOfMinutesToResetDealsIn >= 1);
    }

    [Fact]
    public void ARecordWithOnlyTheSwitchLeavesTheShippedDealsAsADeepCopy()
    {
        var copy = Copy(new DailyDealsConfigData { isFeatureOn = true });
        Assert.Equal("mainSO", copy.name);
        Assert.Equal(_shipped.dailyDealsHolderSOs.Select(Ids), copy.dailyDealsHolderSOs.Select(Ids));
        // One change deep in a slot and one in the level data: a shallow copy would let either
        // reach the shipped asset.
        copy.dailyDealsHolderSOs[1].dailyDealSOs[0].purchaseCost = 1;
        copy.levelNumberData.levelNumber.levelNumber = 99;
        Assert.NotEqual(1, _shipped.dailyDealsHolderSOs[1].dailyDealSOs[0].purchaseCost);
        Assert.NotEqual(99, _shipped.levelNumberData.levelNumber.levelNumber);

        // Built once per run: a record that arrives later is not applied.
        _manager!.remoteRecord = () => new DailyDealsConfigData { numberOfMinutesToRefresh = 5 };
        _manager.SetDailyDealsRemoteConfigData(_shipped);
        // The second call returns with the first object still in place, and the 5 minutes of the
        // later record are not written into it either.
        Assert.Same(copy, _manager.remoteDailyDealsMainDataSO);
        Assert.Equal(_shipped.numberOfMinutesToResetDealsIn, copy.numberOfMinutesToResetDealsIn);
    }

    /// <summary>
    /// The ticket limit is the sum of free and ad takes, 1 + 4 = 5. The gem, booster and outfit
    /// lists replace the shipped candidates, with ids made from the slot number and the position in
    /// the list, both counted from 1.
    /// </summary>
    [Fact]
    public void ARecordReplacesTheCandidatesFromEachSlotsFirstDeal()
    {
        var record = new DailyDealsConfigData
        {
            isFeatureOn = true,
            levelToUnlock = new Level(1, 1, 9),
            numberOfMinutesToRefresh = 120,
            ticketsDealCount = 7,
            freeTicketsDeals = 1,
            adTicketsDeals = 4,
            gemDealsConfigDatas = { new() { dealGemCount = 10, dealCost = 700, dealLimit = 2, dealProbability = 60 }, new() { dealGemCount = 20, dealCost = 1300, dealLimit = 1, dealProbability = 40 } },
            boosterDealsConfigDatas =
            {
                new() { dealType = "BOOSTER_SKATES", dealBoosterCount = 2, dealCost = 400, dealLimit = 3 },
                new() { dealType = "NOT_A_BOOSTER", dealBoosterCount = 2, dealCost = 400, dealLimit = 3 },
                new() { dealType = "8", dealBoosterCount = 2, dealCost = 400, dealLimit = 3 },
                new() { dealType = "BOOSTER_MAGICDISH", dealBoosterCount = 1, dealCost = 350, dealLimit = 2 },
            },
            cosmeticSkinDealsConfigDatas = { new() { cosmeticId = new CosmeticId("outfit_sky"), dealCost = 3000 } },
        };
        // Taken before the copy is made, as the model that the ticket deal is compared with.
        var shippedTickets = _shipped.dailyDealsHolderSOs[0].dailyDealSOs[0];

        var copy = Copy(record);

        Assert.Equal((9, 120), (copy.levelNumberData.levelNumber.levelNumber, copy.numberOfMinutesToResetDealsIn));
        var tickets = Assert.Single(copy.dailyDealsHolderSOs[0].dailyDealSOs);
        // The ticket deal keeps its shipped id while its name, amount and limit are new.
        Assert.Equal((shippedTickets.dealUniqueID, "DailyDeal1_1", 7, 5), (tickets.dealUniqueID, tickets.name, tickets.dealAmount, tickets.dealLimit));
        // The purchaser is the same object in both deals and not a clone, so a change made through
        // one is seen through the other.
        Assert.Same(shippedTickets.dealPurchaser, tickets.dealPurchaser);
        Assert.Equal(1, ((FreeOrAdPurchaser)shippedTickets.dealPurchaser!).numberOfFreePurchases);

        var gems = copy.dailyDealsHolderSOs[1].dailyDealSOs;
        Assert.Equal("DailyDeal2_1 DailyDeal2_2", Ids(copy.dailyDealsHolderSOs[1]));
        Assert.Equal(new[] { (10, 700, 2, 60f), (20, 1300, 1, 40f) }, gems.Select(d => (d.dealAmount, d.purchaseCost, d.dealLimit, d.dealProbability)));
        Assert.All(gems, d => Assert.Equal(RewardType.GEM, d.dealType));

        // Entries that name no reward type are skipped; their numbers are not reused.
        var boosters = copy.dailyDealsHolderSOs[2].dailyDealSOs;
        // Entries 2 and 3 are dropped, and the fourth keeps its number. The text "8" is refused
        // like an unknown name, though .NET's enum parsing would accept it as a number.
        Assert.Equal("DailyDeal3_1 DailyDeal3_4", Ids(copy.dailyDealsHolderSOs[2]));
        Assert.Equal(new[] { RewardType.BOOSTER_SKATES, RewardType.BOOSTER_MAGICDISH }, boosters.Select(d => d.dealType));

        var outfit = Assert.Single(copy.dailyDealsHolderSOs[3].dailyDealSOs);
        Assert.Equal(("DailyDeal4_1", "outfit_sky", 3000), (outfit.dealUniqueID, outfit.cosmeticIdOfDeal.id, outfit.purchaseCost));
        var condition = Assert.IsType<IsSkinNotAquiredCondition>(Assert.Single(outfit.dealConditions));
        // The outfit's id has to reach the condition as well as the deal, or the condition would
        // test the shipped skin.
        Assert.Equal("outfit_sky", condition.cosmeticIdOfSkin.id);

        // One warning for each of the two skipped booster entries.
        Assert.Equal(2, _game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning).Count(l => l.Contains("dealType", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each gem deal gets 100 divided by the number of gem deals, so two deals would get 50 each,
    /// whatever weights the asset holds. The extracted record also leaves the feature switched off.
    /// </summary>
    [Fact]
    public void TheExtractedRecordSharesTheGemWeightsEvenly()
    {
        var record = DailyDealsRemoteConfigManager.ExtractDailyDealsRemoteConfigData(_shipped);
        var gemCount = _shipped.dailyDealsHolderSOs[1].dailyDealSOs.Count;
        Assert.All(record.gemDealsConfigDatas, g => Assert.Equal(100f / gemCount, g.dealProbability));
        Assert.False(record.isFeatureOn);

        // Applied back, it rebuilds the shipped slots with remote ids.
        var copy = Copy(record);
        // The ticket slot is left out because a record always reduces it to a single deal, so its
        // count need not match the asset.
        Assert.Equal(_shipped.dailyDealsHolderSOs.Skip(1).Select(s => s.dailyDealSOs.Count), copy.dailyDealsHolderSOs.Skip(1).Select(s => s.dailyDealSOs.Count));
    }
}
