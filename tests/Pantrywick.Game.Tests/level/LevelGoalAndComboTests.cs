/*
 * Tests the counting of level goals and the serving combo on a LevelRig, which supplies a level
 * with chosen goals. The goal tests feed LevelGoalHandler through its static raise method, hook
 * into its final check event and then ask the level whether all goals pass. The combo tests start
 * play, call OnCombo as a serve would and watch the count, the reward and the reset countdown.
 * Frames of 0.25 s let the countdown be checked by counting them.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj;
using static Pantrywick.Game.Tests.LevelPlay.LevelRig;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>The goals' final check and the serving combo on a 0.25 s frame.</summary>
public sealed class LevelGoalAndComboTests
{
    private static LevelGoalHandler Goals(LevelRig rig) => rig.Level.levelGoalHandler!;

    [Fact]
    public void TheFinalCheckAddsWhatWaitsInBagsAndOrdersAndJudgesEveryGoalInOrder()
    {
        using var rig = new LevelRig(Info(60, 1, goals: new[]
        {
            Goal(LevelGoalType.COINS, 100), Goal(LevelGoalType.DISHES, 2), Goal(LevelGoalType.LIKES, 1),
        }));
        var goals = Goals(rig);
        // The two hooks add in different ways: the first raises the ordinary count, the second
        // goes into a separate amount used for the final judgement.
        LevelGoalHandler.onPerformLevelGoalFinalCheck += () => LevelGoalHandler.RaiseOnLevelGoalStatAdd(20, LevelGoalType.COINS);
        LevelGoalHandler.onPerformLevelGoalFinalCheck += () => goals.AddGameoverCalculationGoalCount(10, LevelGoalType.COINS);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(70, LevelGoalType.COINS);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(1, LevelGoalType.DISHES);
        // Adding to NONE must leave the listed goals unchanged.
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(5, LevelGoalType.NONE);

        Assert.False(rig.Level.OnCheckForAllGoalsPass());
        // Coins show 70 + 20 = 90, and the goal of 100 still succeeds because the other 10 are
        // counted when it is judged.
        Assert.Equal(new[] { 90, 1, 0 }, goals.currentLevelGoalStatistics.Select(s => s.currentCount));
        Assert.True(goals.currentLevelGoalStatistics[0].IsGoalSuccess());
        Assert.Equal(new[] { LevelGoalType.DISHES, LevelGoalType.LIKES }, rig.Data.failedLevelGoalStatistics.Select(g => g.levelGoalType));
        Assert.True(goals.DoesContainThisLevelGoal(LevelGoalType.LIKES));
        Assert.False(goals.DoesContainThisLevelGoal(LevelGoalType.NONE));
    }

    [Fact]
    public void ALevelWithoutGoalsIsWonAndGameEndStopsTheCounting()
    {
        using var rig = new LevelRig(Info(60, 1, goals: new[] { Goal(LevelGoalType.DISHES, 1) }));
        EventManager.RaiseOnGameEnd();
        // Raised after the game's end, so it must be ignored; counted, it would meet the goal of 1
        // dish.
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(1, LevelGoalType.DISHES);
        Assert.False(rig.Level.OnCheckForAllGoalsPass());

        using var empty = new LevelRig(Info(60, 1));
        Assert.True(empty.Level.OnCheckForAllGoalsPass());
    }

    [Fact]
    public void AfterASecondChanceWhatTheFirstCheckAddedIsNotCountedTwice()
    {
        using var rig = new LevelRig(Info(60, 1, goals: new[] { Goal(LevelGoalType.COINS, 120) }));
        var goals = Goals(rig);
        var waitingOrder = 30;
        // The lambda captures the variable, so setting it to 0 later changes what the second check
        // adds.
        LevelGoalHandler.onPerformLevelGoalFinalCheck += () => goals.AddGameoverCalculationGoalCount(waitingOrder, LevelGoalType.COINS);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(80, LevelGoalType.COINS);
        // 80 paid and 30 waiting make 110, which is short of 120.
        Assert.False(rig.Level.OnCheckForAllGoalsPass());

        // The waiting customer pays during the extra time and is gone by the next check.
        rig.Gameplay.ResetGameplayData();
        rig.Manager.OnResumeGameWithExtraCustomers();
        rig.Game.Host.RunFrames(1);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(30, LevelGoalType.COINS);
        waitingOrder = 0;
        Assert.False(rig.Level.OnCheckForAllGoalsPass());
        // The 30 has now been paid, giving 110. Had the first check's 30 been kept as well, the
        // total of 140 would have passed the goal wrongly.
        Assert.Equal(110, goals.currentLevelGoalStatistics[0].currentCount);
        Assert.Equal(0, goals.currentLevelGoalStatistics[0].gameoverCalculationAddedCount);
    }

    [Fact]
    public void QuickServesBuildTheComboThroughItsBandsUpToItsCap()
    {
        using var rig = new LevelRig(Info(60, 1));
        rig.Start();
        var combo = rig.Combo;
        var daily = new List<int>();
        EventManager.onGetCombo += daily.Add;
        var shown = new List<bool>();
        var rewards = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            combo.OnCombo(Vector3.Zero);
            shown.Add(combo.CanShowComboText());
            rewards.Add(combo.CurrentComboReward);
        }

        Assert.Equal(new[] { false, false }, shown.Take(2));
        Assert.All(shown.Skip(2), Assert.True);
        // The bonus is 0 for serves 1 and 2, 1 for 3 and 4, 2 for 5 to 7 and 3 from serve 8 on.
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3 }, rewards);
        Assert.Equal(combo.comboManagerDataSO.maxCombo, combo.currentCombo);
        Assert.Equal(12, daily.Count);
        combo.OnCombo();
        // At the cap a further serve no longer raises onGetCombo.
        Assert.Equal(12, daily.Count);
    }

    [Fact]
    public void AComboInNoCoinBandKeepsTheLastBonus()
    {
        using var rig = new LevelRig(Info(60, 1));
        rig.Start();
        var combo = rig.Combo;
        // Serve 3 falls in the gem band and serve 4 in no band, so both keep the 5 from serves 1
        // and 2; serve 5 reaches the next coin band and gives 7.
        combo.comboManagerDataSO.comboLevelSettings = new List<ComboLevelSetting>
        {
            new() { comboRange = new Vector2(1f, 2f), rewardValue = 5 },
            new() { comboRange = new Vector2(3f, 3f), rewardType = RewardType.GEM, rewardValue = 9 },
            new() { comboRange = new Vector2(5f, 6f), rewardValue = 7 },
        };
        // Select is lazy: the serves happen while Assert.Equal walks the sequence, and walking it
        // again would add five more.
        var rewards = Enumerable.Range(0, 5).Select(_ =>
        {
            combo.OnCombo();
            return combo.CurrentComboReward;
        });
        Assert.Equal(new[] { 5, 5, 5, 5, 7 }, rewards);
    }

    [Fact]
    public void TheComboFallsBackAfterItsResetTimeOfScaledFrameTimeAndEachServeRestartsIt()
    {
        using var rig = new LevelRig(Info(60, 1));
        rig.Start();
        var combo = rig.Combo;
        combo.comboManagerDataSO.comboResetTime = 2f;
        var timer = new List<float>();
        EventManager.onComboTimeUpdate += (remaining, _) => timer.Add(remaining);
        combo.OnCombo();
        // Six frames use 1.5 s of the 2 s. Without a restart at the next serve 0.5 s would be
        // left, about 2 frames, instead of the 8 to 10 asserted below.
        rig.Game.Host.RunFrames(6);
        combo.OnCombo();
        Assert.Equal(2, combo.currentCombo);

        // The in-game scale does not hold the countdown; the pause view's global scale does.
        InGameTimeManager.Instance!.OnSetInGameTimeScale(0f);
        GameTime.TimeScale = 0f;
        rig.Game.Host.RunFrames(40);
        Assert.Equal(2, combo.currentCombo);
        GameTime.TimeScale = 1f;
        // The in-game scale is still 0 here, so the countdown running out shows that it does not
        // depend on that scale.
        var frames = rig.Run(() => combo.currentCombo == 0, 20);
        Assert.InRange(frames, 8, 10);
        Assert.Equal(0, combo.CurrentComboReward);
        Assert.Equal(0f, timer[^1]);
        Assert.Null(combo.comboTimerCo);
    }

    [Fact]
    public void StoppingPlayClearsTheComboAndItsCountdown()
    {
        using var rig = new LevelRig(Info(60, 1));
        rig.Start();
        // Four serves are enough to earn a bonus of 1, so the zero reward below shows a real
        // reset.
        for (var i = 0; i < 4; i++)
        {
            rig.Combo.OnCombo();
        }

        EventManager.RaiseOnStopGame();
        Assert.Equal(0, rig.Combo.currentCombo);
        Assert.Equal(0, rig.Combo.CurrentComboReward);
        Assert.Null(rig.Combo.comboTimerCo);
    }
}
