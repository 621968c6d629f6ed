/*
 * Drives the reward road manager over small roads built in code, and finally checks the shipped
 * road file itself. A test shapes the road, hands it to the rig's Start, then sets the spent stars
 * and collects. What has been collected lives as text keys in the player's rewardRoadCollectKeys,
 * so a reward's state depends on its key as well as on its star count. Start also runs the check
 * that grants rewards again under a changed key, which is why that test fills the keys beforehand.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Road;

/// <summary>The road's rules on its downloaded content: what the spent stars reach, collecting and granting, the re-grant after a key change, and start-up without content.</summary>
public sealed class RewardRoadManagerTests : IDisposable
{
    private readonly RoadRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static PlayerData Player => RoadRig.Player;

    [Fact]
    public void CollectabilityWalksTheRoadPastCollectedRewardsAndStopsAtTheFirstUnreachedOne()
    {
        // The arguments are star thresholds, not coin amounts: collecting the 20-star reward below
        // adds 10 coins.
        _rig.Start(RoadRig.CoinRoad(10, 20, 30));
        var road = _rig.Manager.rewardRoadDataSO!.rewardRoadDataInfos;

        // Nothing spent: the walk stops at the first reward.
        Assert.False(_rig.Manager.CanCollectAnyReward());
        Assert.Equal(0, _rig.Manager.GetNumberOfRewardsThatCanBeCollected());
        Assert.Equal(0, _rig.Manager.rewardRoadDataSO.GetFirstUncollectedRewardIndex());

        // 25 stars reach the rewards at 10 and 20 but not the one at 30. With the first marked as
        // collected, exactly one is left to take.
        Player.totalSpentStars = 25;
        Player.rewardRoadCollectKeys.Add(road[0].GetPrefsKey());
        Assert.True(_rig.Manager.CanCollectAnyReward());
        Assert.Equal(1, _rig.Manager.GetNumberOfRewardsThatCanBeCollected());
        Assert.Equal((false, true, false), (_rig.Manager.CanCollectReward(road[0]), _rig.Manager.CanCollectReward(road[1]), _rig.Manager.CanCollectReward(road[2])));

        var coins = Player.coin;
        _rig.Manager.OnRewardCollect(road[1]);
        Assert.False(_rig.Manager.CanCollectAnyReward());
        Assert.Equal(0, _rig.Manager.GetNumberOfRewardsThatCanBeCollected());
        Assert.Equal(coins + 10, Player.coin);
        // A default key ends in the star threshold, and collecting appends the new key after those
        // already held.
        Assert.Equal(["RewardDellmoorReward10", "RewardDellmoorReward20"], Player.rewardRoadCollectKeys);
        Assert.Equal(2, _rig.Manager.rewardRoadDataSO.GetFirstUncollectedRewardIndex());
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    public void ARewardOpensExactlyAtItsStarCount(int spent, int collectable)
    {
        _rig.Start(RoadRig.CoinRoad(20, 30));
        var road = _rig.Manager.rewardRoadDataSO!.rewardRoadDataInfos;
        Player.totalSpentStars = spent;

        // The second reward needs 30 stars and is out of reach in both rows, so the three answers
        // depend on the first reward alone: closed at 19, open at 20.
        Assert.Equal(collectable == 1, _rig.Manager.CanCollectReward(road[0]));
        Assert.Equal(collectable == 1, _rig.Manager.CanCollectAnyReward());
        Assert.Equal(collectable, _rig.Manager.GetNumberOfRewardsThatCanBeCollected());
    }

    [Fact]
    public void ARewardWhoseKeyWasOverriddenIsGrantedOnceMoreUnderItsNewKeyAndOnlyOnce()
    {
        var road = RoadRig.CoinRoad(10, 20);
        // The player holds the default key for 20 stars, but the override now yields
        // RoadSeason2_20, which is not in the list, so start-up takes the reward as not yet
        // granted under that key.
        road.rewardRoadDataInfos[1].isOverridePrefs = true;
        road.rewardRoadDataInfos[1].prefsKey = "RoadSeason2_{0}";

        // The first reward's override yields its default key text: it never counts as a change.
        road.rewardRoadDataInfos[0].isOverridePrefs = true;
        road.rewardRoadDataInfos[0].prefsKey = "RewardDellmoorReward{0}";
        Player.rewardRoadCollectKeys.AddRange(["RewardDellmoorReward10", "RewardDellmoorReward20"]);
        var coins = Player.coin;

        _rig.Start(road);

        Assert.Equal(coins + 10, Player.coin);
        // The old keys stay in the list and the new one is added; its presence is what stops
        // another grant.
        Assert.Equal(["RewardDellmoorReward10", "RewardDellmoorReward20", "RoadSeason2_20"], Player.rewardRoadCollectKeys);

        // A second start finds the new key and grants nothing.
        _rig.Manager.CheckForUnlcaimedReward();
        Assert.Equal(coins + 10, Player.coin);
        Assert.Equal(3, Player.rewardRoadCollectKeys.Count);
    }

    [Theory]
    [InlineData(RewardType.CHEST)]
    [InlineData(RewardType.MYSTERY_BOX)]
    public void AChestOrMysteryBoxRollsItsCapacitysChestGrantsWhatWasRolledAndKeepsItForTheOpening(RewardType type)
    {
        var road = RoadRig.CoinRoad(10);
        road.rewardRoadDataInfos[0].rewardType = type;
        road.rewardRoadDataInfos[0].mysteryBoxCapacityType = ChestCapacityType.SMALL;
        // Both reward types take the same path here: the capacity selects the chest definition,
        // and the reward type only says that there is something to roll.
        _rig.Start(road);
        Player.totalSpentStars = 10;
        var coins = Player.coin;

        _rig.Manager.OnRewardCollect(road.rewardRoadDataInfos[0]);

        var rolled = _rig.Manager.GetClaimedChestRewardData()!.chestRewardQuantityInfos;
        Assert.Equal(2, rolled.Count);
        Assert.Equal(RewardType.COIN, rolled[0].rewardType);
        Assert.InRange(rolled[0].quantity, 50, 120);
        // The balance must rise by the very quantity that was kept, which shows that the opening
        // displays the granted roll and not a second one.
        Assert.Equal(coins + rolled[0].quantity, Player.coin);
        Assert.False(_rig.Manager.CanCollectAnyReward());
    }

    [Fact]
    public void AChestWithoutADefinitionOfItsCapacityIsReportedAndGrantsNothingInsteadOfThePreviousChestsRewards()
    {
        var road = RoadRig.CoinRoad(10, 20);
        road.rewardRoadDataInfos[0].rewardType = RewardType.CHEST;
        road.rewardRoadDataInfos[0].mysteryBoxCapacityType = ChestCapacityType.SMALL;
        road.rewardRoadDataInfos[1].rewardType = RewardType.MYSTERY_BOX;
        road.rewardRoadDataInfos[1].mysteryBoxCapacityType = ChestCapacityType.NONE;
        _rig.Start(road);
        Player.totalSpentStars = 20;
        // A valid chest is collected first so that the manager holds a roll; without it, an empty
        // result below would not show that the old roll was replaced.
        _rig.Manager.OnRewardCollect(road.rewardRoadDataInfos[0]);
        // Read after the first chest has paid out, so that only the second collection is measured.
        var coins = Player.coin;
        _rig.Ui.Host.ExpectError("no chest in GameData.chestDatas has chestCapacityType NONE");

        _rig.Manager.OnRewardCollect(road.rewardRoadDataInfos[1]);

        Assert.Empty(_rig.Manager.GetClaimedChestRewardData()!.chestRewardQuantityInfos);
        Assert.Equal(coins, Player.coin);
    }

    [Fact]
    public void WithoutItsContentStartUpEndsAfterABoundedNumberOfAttemptsAndTheRoadOffersNothing()
    {
        // The expected error is declared before Start, since the failed loading happens during
        // that call.
        _rig.Ui.Host.ExpectError(AssetManager.RewardDellmoorDataKey);
        var routine = _rig.Start(null);

        Assert.False(routine.IsRunning);
        Assert.Null(_rig.Manager.rewardRoadDataSO);
        // With no road data the query must answer false rather than fail, as callers can still ask
        // after a failed start.
        Assert.False(_rig.Manager.CanCollectAnyReward());
        Assert.Contains(_rig.Ui.Host.Logs(LogLevel.Warning), l => l.Contains("could not be loaded after 3 attempts", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedRoadRisesByStarsAndHoldsOneChestAndOneOutfit()
    {
        var road = Pantrywick.Engine.Serialization.Json.Deserialize<RewardRoadDataSO>(File.ReadAllText(Path.Combine(AssetPaths.Root, "remote", "RewardDellmoorData.json")))!;
        var stars = road.rewardRoadDataInfos.Select(r => r.openAtStarsSpent).ToList();
        // Sorting and removing duplicates must change nothing, so the thresholds rise strictly:
        // 10, 20, 20 would shrink to 10, 20 and fail.
        Assert.Equal(stars.Order().Distinct(), stars);
        Assert.Single(road.rewardRoadDataInfos, r => r.rewardType == RewardType.CHEST);
        var outfit = Assert.Single(road.rewardRoadDataInfos, r => r.rewardType == RewardType.VANITY_ITEM);
        // Single also requires the outfit reward to carry exactly one item id.
        Assert.Equal(Brask.ClosetSystem.ClosetSystemBundleDataSO.SkyOutfitId, outfit.rewardVanityItemsId.Single().id);
        // A chest whose capacity has no definition would grant nothing, as the NONE case above
        // shows, so the shipped chest is matched against the game data.
        Assert.All(road.rewardRoadDataInfos.Where(r => r.rewardType == RewardType.CHEST),
            r => Assert.Contains(_rig.Data.gameData!.chestDatas, c => c.chestCapacityType == r.mysteryBoxCapacityType));
    }
}
