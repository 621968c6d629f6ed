using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>
/// The daily spin's views on the real map: the wheel opening by itself and from the map's button, a free spin
/// turned, shown and claimed, the close rule, the spin button against the coins, the ad button without charges,
/// and the map button and shop entry by level.
/// </summary>
public sealed class DailySpinViewTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static DailySpinPlayerData Record => Player.dailySpinPlayerData!;

    private static DailySpinManager Spin => DailySpinManager.Instance!;

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static DailySpinView View => (DailySpinView)Ui.panelDailySpinView!;

    private static SpinWheelRewardView Popup => (SpinWheelRewardView)Ui.spinWheelRewardView!;

    private static SpinWheel Wheel => View.spinWheel!;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private void Seconds(float seconds) => _started.Host.RunFrames((int)Math.Ceiling(seconds / _started.Host.StepSeconds));

    /// <summary>Into the map at this level of the first restaurant with these coins; the story and lessons are behind the player.</summary>
    private void EnterMap(int level, int coins, Action? before = null)
    {
        before?.Invoke();
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkLaunchOfferSeen();
        Player.restaurantProgressDatas[^1].currentLevel.levelNumber = level;
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);

        // Past its opening level the login calendar comes first in the map's popup chain: it is taken and let close.
        var calendarTaken = false;
        Run(() =>
        {
            calendarTaken |= StartedGame.ClaimLoginRewardIfShown();
            return calendarTaken && DailyRewardUIManager.Instance?.dailyRewardView is not { SceneObject.ActiveSelf: true };
        }, 1800);

        // Then the chain goes on to the wheel when it is due, or through the other daily popups to its end.
        Run(() => !StartedGame.CloseDailyChainPopupIfShown() && (StartedGame.MapChainDone() || View.SceneObject.ActiveSelf), 1800);
        Player.coin = coins; // after the calendar's coins
        Seconds(2f);
    }

    /// <summary>Off the map: the free spin is used and this period has had <paramref name="paidSpins"/> paid spins of rising cost.</summary>
    private static void UseFreeSpin(int paidSpins)
    {
        Record.lastFreeSpinTime = ClockManager.Instance!.systemTime;
        var data = Spin.dailySpinDataSO;
        Record.lastSpinPurchaseCost = data.initialSpinCost + (data.spinCostMultiplier * paidSpins * (paidSpins - 1) / 2);
        Record.currentNumberOfPaidSpin = paidSpins;
        Spin.RefreshDailySpinSystem();
        Assert.Equal(DailySpinAvailabilityState.COST_PURCHASE, Spin.dailySpinAvailabilityState);
    }

    private void OpenFromTheMapButton()
    {
        Run(() => Ui.panelHomeView!.SceneObject.ActiveSelf && Ui.OnGetUIInputState());
        UiTap.Tap(SceneObject.Find("DailySpinButton")!.GetComponent<Button>()!);
        Assert.True(Run(() => View.SceneObject.ActiveSelf) < 400);
        Seconds(1f);
    }

    [Fact]
    public void AFreeSpinTurnsOntoTheDrawnSlotGrantsItsPrizeAndThePopupClosesOnlyWhileTheWheelWaits()
    {
        EnterMap(9, 0);

        // Due and unlocked, the wheel opens by itself once a session, in place of the home view.
        Assert.True(Run(() => View.SceneObject.ActiveSelf) < 400);
        Seconds(1f);
        Assert.False(Spin.isFirstInitOfSession);
        Assert.False(Ui.panelHomeView!.SceneObject.ActiveSelf);
        Assert.Equal("Free", View.spinCostText!.Value);
        Assert.False(View.spinCoinImage!.SceneObject.ActiveSelf);
        Assert.False(View.adSpinWheelButton!.SceneObject.ActiveSelf);
        Assert.False(View.timerParent!.ActiveSelf);

        // Slot 1 of the shipped wheel (2 gems at 100 %): its draw, then the sub-prize's chance and its type.
        var slot = 1;
        var prize = Spin.dailySpinDataSO.dailySpinRewardDataItems[slot].itemsInfo.Single();
        Spin.dailySpinDataSO.random = new ScriptedRng(12 + 10, 0, 0);
        var gems = Player.gem;
        UiTap.Tap(View.coinSpinWheelButton!);
        _started.Host.RunFrames(2);
        Assert.Equal(SpinWheelState.ROTATING, Wheel.spinWheelState);

        // Not while it turns, nor while it rests on the prize.
        View.OnButtonClick_Close();
        Seconds(1f);
        Assert.True(View.SceneObject.ActiveSelf);
        Run(() => Wheel.spinWheelState == SpinWheelState.STOPPED, 600);
        Assert.Equal(36f * slot, Wheel.CurrentAngle, 2);
        Seconds(0.5f);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal((prize.rewardType[0], prize.quantity), (Popup.RewardType, Popup.Quantity));
        View.OnBackButtonPressed();
        Seconds(1f);
        Assert.True(View.SceneObject.ActiveSelf);

        // Claimed once: the back key after the claim button does not claim again.
        Popup.OnButtonClick_ClaimReward();
        Popup.OnBackButtonPressed();
        Assert.Equal(gems + prize.quantity, Player.gem);
        Assert.Equal(SpinWheelState.INITIAL, Wheel.spinWheelState);
        Assert.Equal(DailySpinAvailabilityState.COST_PURCHASE, Spin.dailySpinAvailabilityState);
        Assert.Equal("x100 Spin", View.spinCostText.Value);
        Assert.False(View.coinSpinWheelButton!.Interactable);
        Assert.True(View.timerParent.ActiveSelf);
        Seconds(2.5f);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.True(Run(() => !Popup.SceneObject.ActiveSelf, 40) < 40);

        // Waiting again, it closes and the home view comes back; the map's spin button opens it again.
        View.OnButtonClick_Close();
        Assert.True(Run(() => !View.SceneObject.ActiveSelf, 100) < 100);
        OpenFromTheMapButton();
        Assert.False(Ui.panelHomeView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFreeSpinPressHeldAcrossTheClockTickStillSpinsOnRelease()
    {
        EnterMap(9, 0);
        Assert.True(Run(() => View.SceneObject.ActiveSelf) < 400);
        Seconds(1f);
        Assert.Equal(DailySpinAvailabilityState.FREE, Spin.dailySpinAvailabilityState);

        // While the spin is free the view refreshes its buttons on every tick of the clock; a press spans one.
        var centre = ((RectTransform)View.coinSpinWheelButton!.Transform).ScreenRect().Center;
        InputSimulator.Press(centre);
        Seconds(1.5f);
        Assert.Equal(SpinWheelState.INITIAL, Wheel.spinWheelState);
        InputSimulator.Release(centre);
        _started.Host.RunFrames(2);
        Assert.Equal(SpinWheelState.ROTATING, Wheel.spinWheelState);
    }

    [Fact]
    public void AJackpotOpensItsScreenWithOneRowPerPrizeAndTheWheelWaitsAgainAfterItsClaim()
    {
        EnterMap(9, 0);
        Assert.True(Run(() => View.SceneObject.ActiveSelf) < 400);
        Seconds(1f);

        // The shipped jackpot (slot 9, from 97): 500 coins, 10 gems and the second of its boosters, each granted.
        Spin.dailySpinDataSO.random = new ScriptedRng(97, 0, 0, 0, 0, 0, 1);
        var (coins, gems) = (Player.coin, Player.gem);
        UiTap.Tap(View.coinSpinWheelButton!);
        _started.Host.RunFrames(2);
        Run(() => Wheel.spinWheelState == SpinWheelState.STOPPED, 600);

        var animations = View.spinWheelAnimations!;
        Assert.True(animations.jackpotRewardsParent!.SceneObject.ActiveSelf);
        Assert.Equal((coins + 500, gems + 10), (Player.coin, Player.gem));
        var shown = animations.jackpotRewardAnimationDatas.Where(r => r.rewardParent!.SceneObject.ActiveSelf).Select(r => r.rewardQuantityText!.Value);
        Assert.Equal(new[] { "x500", "x10", "x1" }, shown);
        Assert.False(View.tapToClaimButton!.Interactable);
        View.OnButtonClick_Close();
        Seconds(1.25f);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.True(View.tapToClaimButton.Interactable);

        UiTap.Tap(View.tapToClaimButton);
        Assert.True(Run(() => !animations.jackpotRewardsParent.SceneObject.ActiveSelf, 40) < 40);
        Assert.Equal(SpinWheelState.INITIAL, Wheel.spinWheelState);
        Assert.Equal("x100 Spin", View.spinCostText!.Value);
        Assert.True(View.coinSpinWheelButton!.Interactable);
        View.OnButtonClick_Close();
        Assert.True(Run(() => !View.SceneObject.ActiveSelf, 100) < 100);
    }

    [Theory]
    [InlineData(150, 1, false, "x200 Spin")]
    [InlineData(200, 1, true, "x200 Spin")]
    [InlineData(99, 0, false, "x100 Spin")]
    [InlineData(400, 2, true, "x400 Spin")]
    public void TheSpinButtonTakesThePlayerOnlyWithTheCoinsOfTheNextSpin(int coins, int paidSpins, bool interactable, string label)
    {
        EnterMap(9, coins, () => UseFreeSpin(paidSpins));
        OpenFromTheMapButton();

        Assert.Equal(label, View.spinCostText!.Value);
        Assert.Equal(interactable, View.coinSpinWheelButton!.Interactable);
        Assert.True(View.spinCoinImage!.SceneObject.ActiveSelf);
        Assert.True(View.adSpinWheelButton!.SceneObject.ActiveSelf);
        Assert.Equal(Spin.dailySpinDataSO.numberOfAdWatchCharges.ToString(), View.adSpinRemainingCountText!.Value);
    }

    [Fact]
    public void TheAdButtonWithoutChargesShowsNoAdAndHoldsTheCloseButtonUntilTheNextRefresh()
    {
        EnterMap(9, 0, () =>
        {
            UseFreeSpin(0);
            Record.numberOfWatchedSpinWheelAds = Spin.dailySpinDataSO.numberOfAdWatchCharges;
        });
        OpenFromTheMapButton();
        Assert.False(View.adSpinWheelButton!.Interactable);
        var spins = 0;
        EventManager.onSpinWheel += _ => spins++;

        View.OnButtonClick_SpinWithAd();
        _started.Host.RunFrames(3);

        Assert.Equal(0, spins);
        Assert.False(View.closetButton!.Interactable);
        Assert.Equal(SpinWheelState.INITIAL, Wheel.spinWheelState);
        View.OnRefreshUI();
        Assert.True(View.closetButton.Interactable);
    }

    [Theory]
    [InlineData(6, false, false)]
    [InlineData(7, true, false)]
    [InlineData(9, true, true)]
    public void TheMapButtonShowsFromLevelSevenAndTheShopEntryOpensWithTheWheel(int level, bool buttonShown, bool unlocked)
    {
        EnterMap(level, 0);
        Run(() => Ui.panelHomeView!.SceneObject.ActiveSelf || View.SceneObject.ActiveSelf);
        Assert.Equal(buttonShown, Ui.panelHomeView!.SceneObject.GetComponentInChildren<SpinWheelIcon>(includeInactive: true)!.SceneObject.ActiveSelf);

        Ui.panelShopView!.ShowView();
        _started.Host.RunFrames(2);
        var entry = Ui.panelShopView.SceneObject.GetComponentInChildren<DailySpinShopView>(includeInactive: true)!;
        Assert.Equal(unlocked, entry.dailySpinButton!.SceneObject.ActiveSelf);
        Assert.Equal(!unlocked, entry.textUnlockDetails!.SceneObject.ActiveSelf);
        if (unlocked)
        {
            Assert.True(entry.freeText!.SceneObject.ActiveSelf);
            Assert.False(entry.spinPriceText!.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.Equal("Unlocks at Level 8", entry.textUnlockDetails.Value);
        }
    }
}
