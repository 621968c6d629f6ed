/*
 * Follows the prizes of the food truck event from being earned to being paid, by claim or by mail.
 * Restart loads content into a new manager and the tick after it brings the record up to date; the
 * tests then set progress or eligibility, move the clock and tick again. After the end, one tick
 * marks the event as over and a later one can cancel a prize whose time is up. In a new week,
 * Restart with the next event's content and a tick post the old prize as a mail and reset the
 * record. Further restarts show that nothing is paid twice.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>
/// Road claims, the two end prizes with their 6-hour claim window, and the roll-over mail of a new week: each grant
/// is made once, saved before it answers, and survives a restart.
/// </summary>
public sealed class EventRewardsTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Index 0 is the step of level 1 with 100 coins, index 1 the next one with 5 gems, and index 2
    /// the grand prize. The manager is looked up at each call, so after a Restart the step comes
    /// from the newly loaded content.
    /// </summary>
    private static EventRewardDataInfo Step(int index) => FoodTruckEventManager.Instance!.EventRewardData!.eventRewardDataInfos[index];

    private static int Gems => EventRig.Player.gem;

    private static int Coins => EventRig.Player.coin;

    /// <summary>
    /// Writes the level straight into the player's event progress and saves nothing itself.
    /// </summary>
    private static void SetProgress(int level) => EventRig.Player.eventProgressData!.currentLevel.levelNumber = level;

    [Fact]
    public void ARoadStepIsGrantedOnceAndRecordedByItsOwnKey()
    {
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        // Level 3 puts both ordinary steps within reach, so the refusals below come from the
        // collected keys or from the kind of step and not from missing progress.
        SetProgress(3);
        manager.SetLastRewardCollected(Step(1));
        var coins = Coins;

        // The step of level 1 is not the pending one: it is still recorded, so it cannot be claimed again.
        Assert.True(manager.OnRewardCollect(Step(0)));
        Assert.False(manager.OnRewardCollect(Step(0)));
        Assert.Equal(coins + 100, Coins);
        Assert.Equal(new[] { "FoodTruckEventReward1" }, EventRig.Player.eventRewardsCollected);
        Assert.Equal("FoodTruckEventReward2", EventRig.Player.lastEventRewardCollected);

        // The pending step: recorded, and the pending claim cleared.
        var gems = Gems;
        Assert.True(manager.OnRewardCollect(Step(1)));
        Assert.Equal(gems + 5, Gems);
        Assert.Equal(string.Empty, EventRig.Player.lastEventRewardCollected);

        // The grand-prize step is claimed only as the grand prize.
        Assert.False(manager.OnRewardCollect(Step(2)));

        // The manager is new after the restart, so this refusal has to come from the saved keys.
        _rig.Restart(EventRig.Content());
        Assert.False(_rig.Manager.OnRewardCollect(Step(0)));
        Assert.Equal((coins + 100, gems + 5), (Coins, Gems));
        Assert.Equal(new[] { "FoodTruckEventReward1", "FoodTruckEventReward2" }, EventRig.Player.eventRewardsCollected);
    }

    /// <summary>
    /// Progress starts at level 1, so the first step can be claimed and the second cannot. The
    /// refusal must leave both the gems and the list of collected keys untouched.
    /// </summary>
    [Fact]
    public void AStepTheProgressHasNotReachedIsRefused()
    {
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        var gems = Gems;

        Assert.False(manager.CanCollectReward(Step(1)));
        Assert.False(manager.OnRewardCollect(Step(1)));

        Assert.Equal(gems, Gems);
        Assert.Empty(EventRig.Player.eventRewardsCollected);
        Assert.Equal(1, manager.GetNumberOfRewardsThatCanBeCollected());
    }

    [Fact]
    public void TheGrandPrizeIsTheRollKeptWithTheRecordClaimedOnceInsideTheWindow()
    {
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        // The prize was already rolled when the record was made. ToList copies the list, so a
        // later change to the record's own list cannot alter what is expected.
        var kept = EventRig.Record.grandPrizeReward!.chestRewardQuantityInfos.ToList();
        EventRig.Record.isEligibleForCompletionReward = true;
        DataManager.SavePlayerData();

        // This is one second inside the claim window. The second tick matters: the first marks the
        // event as over, and the next is the one that would cancel an expired prize.
        _rig.SetNow(EventRig.End.AddHours(6).AddSeconds(-1));
        _rig.Tick();
        _rig.Tick();
        Assert.True(manager.CanCollectGrandPrize());
        Assert.False(manager.CanCollectParticipationPrize());
        var (gems, coins) = (Gems, Coins);

        var granted = manager.OnCollectGrandPrize();
        Assert.Null(manager.OnCollectGrandPrize());

        // The rewards are compared as text, so equal ones pass even if the claim returns different
        // objects.
        Assert.Equal(kept.Select(r => r.ToString()), granted!.chestRewardQuantityInfos.Select(r => r.ToString()));
        Assert.Equal(gems + 50, Gems);
        Assert.Equal(coins + kept.Single(r => r.rewardType == RewardType.COIN).quantity, Coins);
        Assert.Contains("FoodTruckEventReward3", EventRig.Player.eventRewardsCollected);

        _rig.Restart(EventRig.Content());
        _rig.Tick();
        Assert.Null(_rig.Manager.OnCollectGrandPrize());
        Assert.Equal(gems + 50, Gems);
    }

    [Fact]
    public void SixHoursAfterTheEndAnUnclaimedPrizeIsGivenUp()
    {
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        EventRig.Record.isEligibleForParticipationReward = true;
        // Exactly six hours after the end is already outside the window, while one second less is
        // still inside.
        _rig.SetNow(EventRig.End.AddHours(6));
        var gems = Gems;

        // The first tick marks the event as over and leaves the prize claimable; the second
        // cancels it, clears the flag and logs the warning.
        _rig.Tick();
        Assert.True(EventRig.Record.isEventOver);
        Assert.True(manager.CanCollectParticipationPrize());
        _rig.Tick();

        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Warning), m => m == "Reward cancel");
        Assert.False(EventRig.Record.isEligibleForParticipationReward);
        Assert.Null(manager.OnCollectParticipationReward());
        Assert.Equal(gems, Gems);
    }

    [Fact]
    public void TheParticipationPrizeIsGrantedOnce()
    {
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        EventRig.Record.isEligibleForParticipationReward = true;
        _rig.SetNow(EventRig.End.AddHours(1));
        _rig.Tick();
        var gems = Gems;

        // The first claim uses up the eligibility, so the second gets null. The flag is still
        // clear after the restart, which shows that the claim was saved.
        Assert.NotNull(manager.OnCollectParticipationReward());
        Assert.Null(manager.OnCollectParticipationReward());

        Assert.Equal(gems + 10, Gems);
        _rig.Restart(EventRig.Content());
        Assert.False(EventRig.Record.isEligibleForParticipationReward);
    }

    [Fact]
    public void ANewWeekPostsTheEndedEventsPrizeOnceThenStartsTheRecordsAfresh()
    {
        _rig.Restart(EventRig.Content("A", grandPrizeGems: 50), EventRig.Calendar("A"), "A");
        _rig.Tick();
        var oldId = EventRig.Record.eventUniqueID;
        // Type and quantity are copied out as values, because the record is about to be replaced.
        // The coin amount is rolled, so it cannot be written here as a constant.
        var kept = EventRig.Record.grandPrizeReward!.chestRewardQuantityInfos.Select(r => (r.rewardType, r.quantity)).ToList();
        EventRig.Record.isEligibleForCompletionReward = true;
        // These values differ from those of a new record, 1 life against 5 and level 3 against 1,
        // so the checks after the roll-over can tell a real reset from values that were right all
        // along.
        EventRig.Record.currentLives = 1;
        SetProgress(3);
        EventRig.Player.eventRewardsCollected.AddRange(new[] { "FoodTruckEventReward1", "FoodTruckEventReward2" });
        DataManager.SavePlayerData();

        // A week later the calendar shows the next event, whose content has another grand prize.
        _rig.SetNow(EventRig.Thursday.AddDays(7));
        _rig.Restart(EventRig.Content("B", grandPrizeGems: 999), EventRig.Calendar("B"), "B");
        _rig.Tick();

        var mail = Assert.Single(_rig.Mails.VisibleMails);
        Assert.Contains("finished every level", mail.mailBody, StringComparison.Ordinal);
        // The mail carries the roll kept in A's record, with its 50 gems, and not the 999 of the
        // content that is loaded by now.
        Assert.Equal(kept, mail.RewardAttachments.Select(a => (a.rewardType, a.rewardAmount)));
        Assert.NotEqual(oldId, EventRig.Record.eventUniqueID);
        Assert.Equal("B-03/15/2024 10:00:00", EventRig.Record.eventUniqueID);
        Assert.Equal((5, 1, false, false), (EventRig.Record.currentLives, EventRig.Player.eventProgressData!.currentLevel.levelNumber,
            EventRig.Record.isEligibleForCompletionReward, EventRig.Record.isEligibleForParticipationReward));
        Assert.Empty(EventRig.Player.eventRewardsCollected);

        // A restart in the same week posts nothing more; the mail's rewards are granted once.
        _rig.Restart(EventRig.Content("B", grandPrizeGems: 999), EventRig.Calendar("B"), "B");
        _rig.Tick();
        var stored = Assert.Single(_rig.Mails.VisibleMails);
        var gems = Gems;
        // This mail was read after the restart, so it was stored together with its attachments.
        // Claiming it twice adds the 50 gems once.
        Assert.True(_rig.Mails.OnClaimSystemMailRewardAttachments(stored));
        Assert.False(_rig.Mails.OnClaimSystemMailRewardAttachments(stored));
        Assert.Equal(gems + 50, Gems);
    }

    /// <summary>
    /// The first row sets both flags and still yields one mail, with the grand prize alone. That
    /// prize has two attachments, the participation prize one.
    /// </summary>
    [Theory]
    [InlineData(true, true, "finished every level", "GEM x50")]
    [InlineData(true, false, "finished every level", "GEM x50")]
    [InlineData(false, true, "participation prize", "GEM x10")]
    public void OneMailCarriesTheGrandPrizeWhenEarnedElseTheParticipationPrize(bool completion, bool participation, string body, string firstReward)
    {
        _rig.Restart(EventRig.Content("A"), EventRig.Calendar("A"), "A");
        _rig.Tick();
        EventRig.Record.isEligibleForCompletionReward = completion;
        EventRig.Record.isEligibleForParticipationReward = participation;
        // The flags are saved here because the Restart for the next week reads the record from
        // storage.
        DataManager.SavePlayerData();

        _rig.SetNow(EventRig.Thursday.AddDays(7));
        _rig.Restart(EventRig.Content("B"), EventRig.Calendar("B"), "B");
        _rig.Tick();

        var mail = Assert.Single(_rig.Mails.VisibleMails);
        Assert.Contains(body, mail.mailBody, StringComparison.Ordinal);
        Assert.Equal(firstReward, $"{mail.RewardAttachments[0].rewardType} x{mail.RewardAttachments[0].rewardAmount}");
        Assert.Equal(completion ? 2 : 1, mail.RewardAttachments.Count);
    }

    [Fact]
    public void ABrokenComposersFileIsReportedAndThePrizeStillArrives()
    {
        _rig.Restart(EventRig.Content("A"), EventRig.Calendar("A"), "A");
        _rig.Tick();
        EventRig.Record.isEligibleForParticipationReward = true;
        DataManager.SavePlayerData();
        // The path is set before the next Restart, so the new week's mail meets the broken file.
        // Its JSON is well formed but names a composer type that does not exist. The expected
        // error is matched by the path, so the report has to name the file.
        _rig.MailComposersPath = Path.Combine(_rig.Game.Platform.DataFolder, "LocalSystemMailsData.json");
        File.WriteAllText(_rig.MailComposersPath, "{\"localSystemMailComposers\": [{\"$type\": \"Nope\"}]}");
        _rig.Game.Host.ExpectError(_rig.MailComposersPath);

        _rig.SetNow(EventRig.Thursday.AddDays(7));
        _rig.Restart(EventRig.Content("B"), EventRig.Calendar("B"), "B");
        _rig.Tick();

        var mail = Assert.Single(_rig.Mails.VisibleMails);
        // The wording falls back to the built-in composer, while the reward comes from the event
        // and is untouched by the broken file: still 10 gems.
        Assert.Equal(EventRewardsSystemMailComposer.BuiltIn().participationRewardBodyText, mail.mailBody);
        Assert.Equal((RewardType.GEM, 10), (mail.RewardAttachments.Single().rewardType, mail.RewardAttachments.Single().rewardAmount));
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Error), m => m.Contains(_rig.MailComposersPath, StringComparison.Ordinal));
    }

    /// <summary>
    /// The week changes with both flags unset. The record still moves on to B, so the reset does
    /// not depend on a mail being posted.
    /// </summary>
    [Fact]
    public void NoPrizeDueMeansNoMailAtTheRollOver()
    {
        _rig.Restart(EventRig.Content("A"), EventRig.Calendar("A"), "A");
        _rig.Tick();

        _rig.SetNow(EventRig.Thursday.AddDays(7));
        _rig.Restart(EventRig.Content("B"), EventRig.Calendar("B"), "B");
        _rig.Tick();

        Assert.Empty(_rig.Mails.VisibleMails);
        Assert.StartsWith("B-", EventRig.Record.eventUniqueID, StringComparison.Ordinal);
    }
}
