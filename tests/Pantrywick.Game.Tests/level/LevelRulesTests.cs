/*
 * Plays small levels on LevelRig and checks when play ends, which constraint gets the blame and
 * whether the goals count as met. Each test describes a level with Info, starts it, then advances
 * frames or raises the game's static events by hand, and reads the result from the rig's Data,
 * Constraints and Wave. Time is counted in frames of 0.25 s, so four frames make a second. The
 * second-chance tests go on after the loss: they reset the play data, grant customers and seconds,
 * and resume, in that order.
 */
using Pantrywick.Engine.Core;
using QuarnProj;
using static Pantrywick.Game.Tests.LevelPlay.LevelRig;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>Scripted levels on a 0.25 s frame with stand-in customers: play ends by time, by customers, or at once by a broken rule.</summary>
public sealed class LevelRulesTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, false)]
    public void TimeRunningOutWithCustomersLeftEndsPlayAndJudgesTheGoals(int coinTarget, bool won)
    {
        // A target of 0 stands for a level without goals, which is won when time runs out; 10
        // coins are never earned here, so that case is lost.
        var goals = coinTarget > 0 ? new[] { Goal(LevelGoalType.COINS, coinTarget) } : null;
        using var rig = new LevelRig(Info(5, customers: 3, burst: 1, goals: goals));
        rig.Start();
        Assert.Equal(new[] { 5f }, rig.Clock);

        var frames = rig.Run(() => rig.IsOver);
        // The clock announces each whole second including both ends, so 5 s give six entries.
        Assert.Equal(new[] { 5f, 4f, 3f, 2f, 1f, 0f }, rig.Clock);
        // Five seconds alone are 20 frames; the range allows three or four more before play is
        // over.
        Assert.InRange(frames, 23, 24);
        Assert.Equal(won, rig.Data.isWin);
        Assert.Equal(won ? ConstraintType.NONE : ConstraintType.TIME, rig.Data.violatedConstraint);
        Assert.Equal(won ? 0 : 1, rig.Data.failedLevelGoalStatistics.Count);
        // The cleared handle shows that the clock's coroutine is no longer held once the level has
        // ended.
        Assert.Null(rig.Constraints.timeConstraint!.timerCo);
    }

    /// <summary>A customer who walks out after the clock ended the level completes the count but judges nothing again.</summary>
    [Fact]
    public void TheLastVisitEndingAfterTheLevelIsOverLeavesTheVerdict()
    {
        using var rig = new LevelRig(Info(3, customers: 1, burst: 1, goals: new[] { Goal(LevelGoalType.COINS, 10) }));
        rig.Start();
        rig.Run(() => rig.IsOver);
        Assert.Equal(ConstraintType.TIME, rig.Data.violatedConstraint);
        // Taken before the visit ends, so the last assert shows that no goal was added to the
        // failed list a second time.
        var failed = rig.Data.failedLevelGoalStatistics.Count;

        rig.EndVisit(rig.Seating.seated[0], true);

        Assert.NotEqual(ConstraintState.PASS, rig.Constraints.customerConstraint!.GetCurrentConstraintState());
        Assert.Equal(ConstraintType.TIME, rig.Data.violatedConstraint);
        Assert.Equal(failed, rig.Data.failedLevelGoalStatistics.Count);
    }

    [Fact]
    public void TheClockHoldsWhilePausedOrUnderTheGlobalScaleButNotUnderTheInGameScale()
    {
        using var rig = new LevelRig(Info(3, customers: 1));
        rig.Start();
        rig.Constraints.timeConstraint!.OnSetTimePauseState(true);
        // Twenty frames are 5 s, longer than the whole 3 s level, so a clock that ran on would
        // have counted down to 0.
        rig.Game.Host.RunFrames(20);
        // The global scale drops to 0 before the pause is lifted, so no frame runs in between and
        // each hold is tested on its own.
        GameTime.TimeScale = 0f;
        rig.Constraints.timeConstraint.OnSetTimePauseState(false);
        rig.Game.Host.RunFrames(20);
        Assert.Equal(new[] { 3f }, rig.Clock);

        GameTime.TimeScale = 1f;
        // With the global scale back at 1, four frames give one second and one new entry, 2,
        // although the in-game scale is 0.
        InGameTimeManager.Instance!.OnSetInGameTimeScale(0f);
        rig.Game.Host.RunFrames(4);
        Assert.Equal(new[] { 3f, 2f }, rig.Clock);
    }

    [Fact]
    public void TheWaveReleasesUnderTheOccupancyCapAndTheLastVisitEndsPlayWhileTheClockRuns()
    {
        // Four customers, three of them in the opening burst, with four slots but at most two
        // customers allowed at a time.
        using var rig = new LevelRig(Info(60, customers: 4, burst: 3, firstWait: 1, cycle: 1, maxAllowed: 2));
        rig.Start();
        Assert.Empty(rig.Seating.seated);
        var frames = rig.Run(() => rig.Seating.seated.Count > 0, 10);
        // The first wait of 1 s is four frames; the range leaves one frame either way.
        Assert.InRange(frames, 3, 5);
        Assert.Equal(2, rig.Seating.seated.Count);
        Assert.Single(rig.Wave.pendingCustomers);
        // Generated and seated are counted apart: three are generated, two sit and one is pending.
        // The customer constraint counts seated ones, so 4 - 2 = 2 remain.
        Assert.Equal(3, rig.Wave.customerGenCount);
        Assert.Equal(2, rig.Constraints.customerConstraint!.GetRemainingCustomers());

        // The fourth's cycle only starts once the third has a slot.
        rig.Game.Host.RunFrames(20);
        // Twenty frames are five cycles of 1 s, yet no fourth customer is generated while the
        // third is still pending.
        Assert.Equal(3, rig.Wave.customerGenCount);
        rig.EndVisit(rig.Seating.seated[0], true);
        // EndVisit asks the wave for the next customer itself, so the third is seated within that
        // call and no frame is needed.
        Assert.Equal(3, rig.Seating.seated.Count);
        Assert.Empty(rig.Wave.pendingCustomers);
        frames = rig.Run(() => rig.Wave.customerGenCount == 4, 10);
        Assert.InRange(frames, 3, 5);
        Assert.Single(rig.Wave.pendingCustomers);
        // With the fourth customer generated the list is used up and the wave's coroutine has
        // ended.
        Assert.Null(rig.Wave.levelPlayCo);

        rig.EndVisit(rig.Seating.seated[1], true);
        Assert.Equal(4, rig.Seating.seated.Count);
        rig.EndVisit(rig.Seating.seated[2], true);
        // Three of the four visits are over; play goes on until the last one ends too.
        Assert.False(rig.IsOver);

        // Leaving unserved breaks nothing in a level without that rule, and completes the count.
        rig.EndVisit(rig.Seating.seated[3], false);
        Assert.True(rig.IsOver);
        Assert.True(rig.Data.isWin);
        Assert.Equal(0, rig.Constraints.customerConstraint.GetRemainingCustomers());
        Assert.Null(rig.Constraints.timeConstraint!.timerCo);
    }

    /// <summary>
    /// The cases are no clock and no goals, no clock with a missed coin goal, and a 30 s clock that
    /// must not be waited for.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 5, false)]
    [InlineData(30, 0, true)]
    public void ALevelNobodyVisitsEndsAtItsStartAndJudgesItsGoals(float runTime, int coinTarget, bool won)
    {
        // Without customers the visits' count can never complete; a clockless level of them used to play for ever.
        var goals = coinTarget > 0 ? new[] { Goal(LevelGoalType.COINS, coinTarget) } : null;
        using var rig = new LevelRig(Info(runTime, customers: 0, goals: goals));
        rig.Start();
        // Together with the start frame this is less than a second, so the 30 s case cannot have
        // ended by its clock.
        rig.Game.Host.RunFrames(2);
        Assert.True(rig.IsOver);
        Assert.Equal(won, rig.Data.isWin);
        Assert.Null(rig.Constraints.timeConstraint!.timerCo);
    }

    [Fact]
    public void TheTutorialsHoldTheBurstAndSkipTheFirstWaitAndTheInGameScaleHoldsTheCycle()
    {
        using var rig = new LevelRig(Info(60, customers: 3, burst: 2, firstWait: 30, cycle: 1));
        // Both switches are set before Start, so they already hold when the wave begins.
        rig.Wave.OnSetInitTimeSkipState(true);
        rig.Wave.OnSetPauseCustomerGenerationState(true);
        rig.Start();
        // Five seconds pass without a customer, because the generation pause holds the burst even
        // though the first wait is skipped.
        rig.Game.Host.RunFrames(20);
        Assert.Empty(rig.Seating.seated);

        rig.Wave.OnSetPauseCustomerGenerationState(false);
        // One frame is enough after the release. Had the first wait of 30 s still counted, it
        // would have taken 120 frames.
        rig.Game.Host.RunFrames(1);
        Assert.Equal(2, rig.Seating.seated.Count);
        InGameTimeManager.Instance!.OnSetInGameTimeScale(0f);
        // Ten seconds would cover ten cycles, but the third customer is not generated while the
        // in-game scale is 0.
        rig.Game.Host.RunFrames(40);
        Assert.Equal(2, rig.Wave.customerGenCount);
        InGameTimeManager.Instance.OnSetInGameTimeScale(1f);
        rig.Run(() => rig.Wave.customerGenCount == 3, 10);
    }

    [Fact]
    public void ABurstLargerThanTheListStopsAtItsEnd()
    {
        using var rig = new LevelRig(Info(60, customers: 2, burst: 5, firstWait: 0));
        rig.Start();
        rig.Game.Host.RunFrames(3);
        Assert.Equal(2, rig.Seating.seated.Count);
        // The burst asks for five but the list holds two, so the count stops at 2 and the wave's
        // coroutine ends.
        Assert.Equal(2, rig.Wave.customerGenCount);
        Assert.Null(rig.Wave.levelPlayCo);
    }

    [Theory]
    [InlineData(EventBasedConstraintType.NO_DUSTBIN)]
    [InlineData(EventBasedConstraintType.NO_FOOD_BURN)]
    [InlineData(EventBasedConstraintType.NO_ANGRY_CUSTOMER)]
    [InlineData(EventBasedConstraintType.NO_CLIENT_LOSS)]
    public void ABrokenEventRuleEndsPlayAtOnceAndLaterEventsOfTheLossChangeNothing(EventBasedConstraintType rule)
    {
        using var rig = new LevelRig(Info(60, customers: 2, burst: 1, firstWait: 0, rules: new[] { rule }));
        rig.Start();
        rig.Run(() => rig.Seating.seated.Count == 1, 10);
        var customer = rig.Seating.seated[0];
        // A tired customer is not yet an angry one, so this mood change breaks none of the four
        // rules.
        CustomerHandler.RaiseOnCustomerMoodStateChange(customer, MoodState.TIRED);
        Assert.False(rig.IsOver);

        Break(rig, rule, customer);
        Assert.True(rig.IsOver);
        Assert.False(rig.Data.isWin);
        Assert.Equal(ConstraintType.EVENT_BASED, rig.Data.violatedConstraint);
        Assert.Equal(rule, rig.Data.violatedEventBasedConstraint);
        Assert.Equal(ConstraintState.FAIL, rig.Constraints.eventBasedConstraint!.constraintState);
        var byCustomer = rule is EventBasedConstraintType.NO_ANGRY_CUSTOMER or EventBasedConstraintType.NO_CLIENT_LOSS;
        // The two customer rules record where the customer stood; the dustbin and burnt food rules
        // leave the position null.
        Assert.Equal(byCustomer ? customer.Transform.Position : null, rig.Data.violatedEventBasedConstraintPositionTransform);

        // These events come after the loss. Even where one belongs to another rule, the rule
        // recorded first must stay.
        Dustbin.RaiseOnDustbinUse();
        FoodCooker.RaiseOnFoodBurn();
        Assert.Equal(rule, rig.Data.violatedEventBasedConstraint);
        // Waits for the end sequence to leave the game paused, then checks that the time scale is
        // still 1.
        rig.Run(() => rig.Manager.gameState == GameState.PAUSED, 40);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    // The rules and goals listen from their set-up to the game's end: a second set-up on the same scene (a
    // restart) hears each event once, and nothing is heard after the end.
    [Fact]
    public void ALevelSetUpTwiceHearsEachEventOnceAndNothingOnceTheGameEnded()
    {
        using var rig = new LevelRig(Info(60, customers: 3, goals: new[] { LevelRig.Goal(LevelGoalType.COINS, 100) }, rules: new[] { EventBasedConstraintType.NO_DUSTBIN }));
        // A second set-up without a game end in between. If it added its listeners on top of the
        // first ones, the counts below would double.
        rig.Level.InitLevel();
        var visits = rig.Constraints.customerConstraint!;
        // Single also checks that the second set-up did not leave two statistics for the one goal.
        var coins = rig.Level.levelGoalHandler!.currentLevelGoalStatistics.Single();

        CustomerHandler.RaiseOnCustomerGen();
        CustomerHandler.RaiseOnCustomerServeComplete(null!, true);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(5, LevelGoalType.COINS);
        // One generation takes the total from 3 to 2, one visit is served and 5 coins are added.
        // Listeners attached twice would give 1, 2 and 10.
        Assert.Equal((2, 1, 5), (visits.totalCustomers, visits.servedCustomers, coins.currentCount));

        EventManager.RaiseOnGameEnd();
        // Play is set back to running, so the silence below comes from the rules no longer
        // listening and not from a check of the game state.
        rig.Gameplay.gameplayState = GameplayState.PLAYING;
        CustomerHandler.RaiseOnCustomerServeComplete(null!, true);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(5, LevelGoalType.COINS);
        Dustbin.RaiseOnDustbinUse();
        // The game's end has put the served count back to 0 and the coins stay at 5. Events still
        // heard would have made them 1 and 10.
        Assert.Equal((0, 5), (visits.servedCustomers, coins.currentCount));
        Assert.NotEqual(ConstraintState.FAIL, rig.Constraints.eventBasedConstraint!.constraintState);
    }

    [Fact]
    public void EventsOfRulesTheLevelDoesNotHaveAreNotHeard()
    {
        using var rig = new LevelRig(Info(60, customers: 3, burst: 2, firstWait: 0, rules: new[] { EventBasedConstraintType.NO_DUSTBIN }));
        rig.Start();
        rig.Run(() => rig.Seating.seated.Count == 2, 10);
        // Anger, burnt food and a lost customer follow one another, and the level goes on because
        // its one rule is about the dustbin.
        CustomerHandler.RaiseOnCustomerMoodStateChange(rig.Seating.seated[0], MoodState.ANGRY);
        FoodCooker.RaiseOnFoodBurn();
        rig.EndVisit(rig.Seating.seated[1], false);
        Assert.False(rig.IsOver);
        Assert.Equal(new[] { EventBasedConstraintType.NO_DUSTBIN }, rig.Level.levelConstraintHandler!.GetCurrentLevelEventBasedConstraints());
    }

    [Fact]
    public void ASecondChanceRestartsTheClockAtItsSecondsAndReleasesItsCustomersOnePerCycle()
    {
        using var rig = new LevelRig(Info(2, customers: 1, burst: 1, firstWait: 0, cycle: 1, goals: new[] { Goal(LevelGoalType.COINS, 10) }));
        rig.Start();
        rig.Run(() => rig.IsOver);
        rig.Run(() => rig.Manager.gameState == GameState.PAUSED, 40);
        Assert.Equal(ConstraintType.TIME, rig.Data.violatedConstraint);

        // The old verdict is cleared first, then two customers and 30 s are granted, and the game
        // resumes last.
        rig.Gameplay.ResetGameplayData();
        rig.Constraints.customerConstraint!.OnInitConstraint(2);
        rig.Constraints.timeConstraint!.OnInitConstraint(30);
        rig.Manager.OnResumeGameWithExtraCustomers();
        rig.Game.Host.RunFrames(1);
        // The clock starts afresh at the granted 30 s. The customers are added to the list
        // instead, 1 + 2 = 3.
        Assert.Equal(30f, rig.Clock[^1]);
        Assert.Equal(3, rig.Wave.customerInfos.Count);
        // The first customer never left and still counts as seated, so 2 means one of the granted
        // two has come; the other needs a further cycle.
        rig.Run(() => rig.Seating.seated.Count == 2, 10);
        Assert.Equal(2, rig.Wave.customerGenCount);
        rig.Run(() => rig.Seating.seated.Count == 3, 10);

        // Loops over a copy, because EndVisit can seat another customer and so add to the list
        // while it is being read.
        foreach (var customer in rig.Seating.seated.ToList())
        {
            rig.EndVisit(customer, true);
        }

        // Ended by customers while the clock ran: the customer count is the first constraint over.
        Assert.True(rig.IsOver);
        // No coins were earned, so the level is lost once more, this time on customers because the
        // 30 s were not used up.
        Assert.False(rig.Data.isWin);
        Assert.Equal(ConstraintType.CUSTOMER, rig.Data.violatedConstraint);
    }

    [Fact]
    public void ALevelWithoutAClockThatRunsOutOfCustomersIsLostOnCustomersAndItsSecondChanceAddsNoClock()
    {
        // A run time of 0 makes a level without a clock, so it ends when its only customer has
        // left.
        using var rig = new LevelRig(Info(0, customers: 1, goals: new[] { Goal(LevelGoalType.COINS, 10) }));
        rig.Start();
        rig.Run(() => rig.Seating.seated.Count == 1, 40);
        rig.EndVisit(rig.Seating.seated[0], true);

        Assert.True(rig.IsOver);
        Assert.False(rig.Data.isWin);
        Assert.Equal(ConstraintType.CUSTOMER, rig.Data.violatedConstraint);

        // Customers and seconds granted: the customers come, the seconds would have set a deadline the level never had.
        rig.Run(() => rig.Manager.gameState == GameState.PAUSED, 40);
        rig.Gameplay.ResetGameplayData();
        rig.Constraints.customerConstraint!.OnInitConstraint(2);
        rig.Constraints.timeConstraint!.OnInitConstraint(30);
        rig.Manager.OnResumeGameWithExtraCustomers();
        rig.Game.Host.RunFrames(2);
        // The granted seconds are dropped: time stays 0, no clock coroutine is held and nothing
        // has been announced.
        Assert.Equal(0f, rig.Constraints.timeConstraint.time);
        Assert.Null(rig.Constraints.timeConstraint.timerCo);
        Assert.Empty(rig.Clock);
        Assert.False(rig.IsOver);
    }

    /// <summary>
    /// Does what breaks the given rule. NO_CLIENT_LOSS is handled by the default branch, which ends
    /// the visit unserved; a rule added to the enum would land there too until it gets its own
    /// case.
    /// </summary>
    private static void Break(LevelRig rig, EventBasedConstraintType rule, Customer customer)
    {
        switch (rule)
        {
            case EventBasedConstraintType.NO_DUSTBIN:
                Dustbin.RaiseOnDustbinUse();
                break;
            case EventBasedConstraintType.NO_FOOD_BURN:
                FoodCooker.RaiseOnFoodBurn();
                break;
            case EventBasedConstraintType.NO_ANGRY_CUSTOMER:
                CustomerHandler.RaiseOnCustomerMoodStateChange(customer, MoodState.ANGRY);
                break;
            default:
                rig.EndVisit(customer, false);
                break;
        }
    }
}
