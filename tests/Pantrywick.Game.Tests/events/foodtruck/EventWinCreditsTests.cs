/*
 * Checks the player record after FoodTruckEventMode.OnEventLevelWon has run for a given level.
 * Start prepares the manager, the progress, the claimed steps and the lives; each test then
 * reports one win directly, without playing a level, and reads the record back. Content builds
 * roads of any length, including ones with fewer steps than levels.
 */
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>What a won event level credits: the pending road step, a life back and the event progress with its prize flags.</summary>
public sealed class EventWinCreditsTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>An event of <paramref name="levels"/> levels with a coin step per level (the last the grand prize); steps only up to <paramref name="roadSteps"/>.</summary>
    private static FoodTruckEventData Content(int levels, int? roadSteps = null)
    {
        var content = EventRig.Content();
        content.levelsInfo = new LevelsInfo();
        // Replaces the rig's three-step road, so that the steps match the level count asked for.
        content.eventRewardDataSO = new EventRewardDataSO();
        for (var n = 1; n <= levels; n++)
        {
            content.levelsInfo.levelsOfInfo.Add(new LevelInfo { level = new Level(0, 0, n) });
            if (n <= (roadSteps ?? levels))
            {
                // Only the step of the last level is the grand prize. With roadSteps below levels
                // that step is not added, so the road has no grand prize.
                content.eventRewardDataSO.eventRewardDataInfos.Add(new EventRewardDataInfo { openAtLevel = n, rewardType = RewardType.COIN, qunatity = 10 * n, isGrandPrize = n == levels });
            }
        }

        return content;
    }

    private FoodTruckEventManager Start(FoodTruckEventData content, int progress, int claimed, int lives)
    {
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        // Set on the manager directly, because the content the rig serves through its catalogue
        // does not carry levelsInfo.
        manager.eventData = content;
        EventRig.Player.eventProgressData!.currentLevel.levelNumber = progress;
        EventRig.Player.eventRewardsCollected.AddRange(Enumerable.Range(1, claimed).Select(n => EventRewardDataInfo.RewardPrefsKeyPrefix + n));
        EventRig.Record.currentLives = lives;
        // The refill timer starts now, so any life gained in the test comes from the win and not
        // from elapsed time.
        EventRig.Record.lastLivesSpendTime = TimeHandler.GetNowTickTime();
        return manager;
    }

    /// <summary>
    /// Row one wins level 3 of 10: its step becomes pending, lives go from 4 to 5 and progress
    /// moves to 4. Row two wins the last level: the grand prize is flagged for completion instead
    /// of stored as pending, full lives stay at 5, and progress stays at 10.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4, "FoodTruckEventReward3", 5, 4, true, false)]
    [InlineData(10, 9, 5, "", 5, 10, false, true)]
    public void AWinStoresItsStepAsPendingGivesALifeBackAndMovesTheProgress(
        int won, int claimed, int lives, string pending, int livesAfter, int progressAfter, bool participation, bool completion)
    {
        var manager = Start(Content(10), won, claimed, lives);

        FoodTruckEventMode.OnEventLevelWon(manager, new Level(0, 0, won), null);

        Assert.Equal(pending, EventRig.Player.lastEventRewardCollected);
        Assert.Equal(livesAfter, EventRig.Record.currentLives);
        Assert.Equal(progressAfter, EventRig.Player.GetCurrentEventProgressLevel().levelNumber);
        Assert.Equal((participation, completion), (EventRig.Record.isEligibleForParticipationReward, EventRig.Record.isEligibleForCompletionReward));

        // Saved: a restart reads the same.
        _rig.Restart(EventRig.Content());
        Assert.Equal(pending, EventRig.Player.lastEventRewardCollected);
        Assert.Equal(progressAfter, EventRig.Player.GetCurrentEventProgressLevel().levelNumber);
    }

    /// <summary>
    /// The road ends at step 2 of 4 levels, so winning level 3 finds no step to store, yet the life
    /// and the progress are still credited.
    /// </summary>
    [Fact]
    public void AWinOnALevelWithoutARoadStepStoresNoPendingClaim()
    {
        var manager = Start(Content(4, roadSteps: 2), 3, 2, 3);

        FoodTruckEventMode.OnEventLevelWon(manager, new Level(0, 0, 3), null);

        Assert.Equal(string.Empty, EventRig.Player.lastEventRewardCollected);
        Assert.Equal(4, EventRig.Record.currentLives);
        Assert.Equal(4, EventRig.Player.GetCurrentEventProgressLevel().levelNumber);
    }

    /// <summary>
    /// Level 2 is won while the progress stands at 5. The progress must not drop back to 3, and the
    /// participation flag stays unset.
    /// </summary>
    [Fact]
    public void AReplayOfAnEarlierLevelMovesNoProgress()
    {
        var manager = Start(Content(10), 5, 4, 3);

        FoodTruckEventMode.OnEventLevelWon(manager, new Level(0, 0, 2), null);

        Assert.Equal(5, EventRig.Player.GetCurrentEventProgressLevel().levelNumber);
        Assert.False(EventRig.Record.isEligibleForParticipationReward);
    }
}
