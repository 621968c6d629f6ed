/*
 * Drives the event screen through reward claims and clock changes and checks what reaches the view
 * and the player's save. Each test begins with Open, which starts the rig, brings the event to its
 * running state, writes the wanted progress straight into the player record and only then builds
 * and shows the screen. The test then presses buttons or moves the rig's clock, while Run plays
 * the frames in between. Where a test calls Restart again, the player is reloaded from the
 * preferences, so the checks after it see only what was saved.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>
/// The event screen built as the map builds it, on the event rig: the truck's drive with the pending claim, claims
/// pressed twice or during the drive, the event ending while the screen is open, and the home view's event button.
/// </summary>
public sealed class EventScreenViewTests : IDisposable
{
    private readonly EventRig _rig = new();
    private HomeView _home = null!;

    public void Dispose() => _rig.Dispose();

    private static PlayerData Player => EventRig.Player;

    private EventScreenView Open(int progress, string pending = "", params int[] claimed)
    {
        _rig.SetNow(EventRig.Start.AddHours(1));
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        // The record has to be filled before ShowView, which works from it: progress 2 with step 1
        // pending makes the truck drive in. Claimed numbers get the key prefix so that they match
        // the ids the save stores.
        Player.eventProgressData!.currentLevel.levelNumber = progress;
        Player.lastEventRewardCollected = pending;
        Player.eventRewardsCollected.AddRange(claimed.Select(n => EventRewardDataInfo.RewardPrefsKeyPrefix + n));
        var canvas = RectTransform.Create("MapSceneCanvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _home = HomeViewBuilder.Build(canvas);
        var screen = EventScreenViewBuilder.Build(canvas, _home);
        Assert.Equal(EventState.Started, manager.currentEventState);
        // Set after the restart, so start-up keeps the host's own step. From here a frame is 1/60
        // second, fine enough to check moments a tenth of a second apart.
        _rig.Game.Host.StepSeconds = 1f / 60f;
        screen.ShowView();
        return screen;
    }

    private void Run(float seconds)
    {
        // Waits on game time, not on a frame count, so a run can overshoot by up to one step. The
        // cap of 1000 frames allows about 16 seconds at 1/60.
        var until = GameTime.TimeAsDouble + seconds;
        _rig.Game.Host.RunUntil(() => GameTime.TimeAsDouble >= until, 1000);
    }

    /// <summary>
    /// The position is relative to the road part that holds the truck, so the same start and end
    /// values apply on any part.
    /// </summary>
    private static float TruckX(EventScreenView screen) => screen.foodTruck!.LocalPosition.X;

    /// <summary>
    /// The checks sit on both sides of the claim: at 0.9 seconds no coins yet, at 1.1 the 100 coins
    /// of step 1 while the truck still moves, at 1.8 the truck parked.
    /// </summary>
    [Fact]
    public void AfterAWinTheTruckDrivesInAndThePendingStepIsClaimedOneSecondIn()
    {
        var screen = Open(progress: 2, pending: "FoodTruckEventReward1");
        var coins = Player.coin;

        Assert.True(screen.IsTruckDriving);
        Assert.Equal(-520f, TruckX(screen));
        // Progress 2 means level 2 is next, and its road part has index 1.
        Assert.Same(screen.generatedRoadParts[1].countText!.Transform, screen.foodTruck!.Parent);
        Run(0.9f);
        Assert.Equal(coins, Player.coin);
        Assert.InRange(TruckX(screen), -520f + 1f, -120f - 1f);

        Run(0.2f);
        Assert.Equal(coins + 100, Player.coin);
        Assert.Contains("FoodTruckEventReward1", Player.eventRewardsCollected);
        Assert.Equal(string.Empty, Player.lastEventRewardCollected);
        Assert.True(screen.IsTruckDriving);

        Run(0.7f);
        Assert.False(screen.IsTruckDriving);
        Assert.Equal(-120f, TruckX(screen));

        // Saved before it was shown: a restart has it, and reopening drives nothing.
        _rig.Restart(EventRig.Content());
        Assert.Equal(coins + 100, Player.coin);
        Assert.Contains("FoodTruckEventReward1", Player.eventRewardsCollected);
    }

    [Fact]
    public void AStepIsGrantedOnceWhetherPressedTwiceOrPressedDuringTheDrive()
    {
        var screen = Open(progress: 2, pending: "FoodTruckEventReward1");
        var coins = Player.coin;
        var part = screen.generatedRoadParts[0];

        // The player presses the step's button while the truck is still driving in; then the drive's own press comes.
        Run(0.3f);
        part.OnButtonClick_CollectReward();
        part.OnButtonClick_CollectReward();
        // Takes the total to 2.3 seconds, well past the drive's own claim at one second, so a
        // second grant would show in the coins below.
        Run(2f);

        Assert.Equal(coins + 100, Player.coin);
        Assert.Single(Player.eventRewardsCollected, "FoodTruckEventReward1");
        Assert.False(part.rewardButton!.SceneObject.ActiveSelf);
        Assert.True(part.collectedSignParent!.ActiveSelf);
    }

    [Fact]
    public void WhenTheEventEndsWhileTheScreenIsOpenThePrizeIsClaimableOnceAndTheCloseButtonComesBack()
    {
        var screen = Open(progress: 3, claimed: new[] { 1, 2 });
        // No level is won here, so the flag that a win on the last level would set is written by
        // hand.
        EventRig.Record.isEligibleForCompletionReward = true;
        Assert.True(screen.closeButton!.SceneObject.ActiveSelf);

        _rig.SetNow(EventRig.End.AddMinutes(1));
        _rig.Tick();
        Run(0.6f);
        var big = screen.bigRewardHolder!.bigRewards.Single();
        Assert.True(big.activeClaimButton!.SceneObject.ActiveSelf);
        Assert.False(screen.closeButton.SceneObject.ActiveSelf);
        Assert.Equal("Event over", screen.timerText!.Value);

        // The back key waits for the claim.
        screen.OnBackButtonPressed();
        Run(1f);
        Assert.True(screen.SceneObject.ActiveSelf);
        // The prize chest also holds a random 200 to 400 coins, so only its fixed 50 gems can be
        // compared exactly.
        var gems = Player.gem;
        big.OnButtonClick_ClaimButton();
        big.OnButtonClick_ClaimButton();
        Assert.Equal(gems + 50, Player.gem);
        Assert.False(EventRig.Record.isEligibleForCompletionReward);
        Assert.False(big.activeClaimButton.SceneObject.ActiveSelf);
        Assert.True(screen.closeButton.SceneObject.ActiveSelf);

        _rig.Restart(EventRig.Content());
        _rig.Tick();
        Assert.Null(_rig.Manager.OnCollectGrandPrize());
        Assert.Equal(gems + 50, Player.gem);
    }

    [Fact]
    public void PlayOpensThePreEventPopupOnlyWhileTheEventRuns()
    {
        var screen = Open(progress: 1);
        // Open needs a running event, so the clock is moved back afterwards, to Friday 08:00; the
        // next tick works the state out again from the time.
        _rig.SetNow(EventRig.Start.AddHours(-2));
        _rig.Tick();
        Assert.Equal(EventState.StartingInLessThen24Hours, _rig.Manager.currentEventState);

        screen.OnButtonClick_EventPlay();
        Assert.True(screen.inputGroup!.Interactable);
        Assert.True(screen.SceneObject.ActiveSelf);
    }
}
