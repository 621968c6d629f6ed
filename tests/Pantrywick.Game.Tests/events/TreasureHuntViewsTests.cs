using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Analytics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>
/// The hunt's popup headless on a 0.25 s step: taking a card (its grant before any motion, its exit, the others
/// moving up, the unlock, the new card), taps it must refuse, the ways a purchase fails, and a close mid-claim.
/// </summary>
public sealed class TreasureHuntViewsTests : IDisposable
{
    private readonly TreasureHuntFixture _f = new();

    public TreasureHuntViewsTests()
    {
        _f.Game.Host.StepSeconds = 0.05f;
    }

    public void Dispose() => _f.Dispose();

    private TreasureHuntPopup Popup => _f.Popup;

    private TreasureHuntCardView Front => Popup._treasureHuntCardViewList[0];

    private static bool Armed(TreasureHuntCardView card) => card._currentPurchaseButton is { _canClick: true };

    private void OpenAndSettle()
    {
        Popup.ShowView();
        _f.Host.RunUntil(() => Armed(Front) && Popup._treasureHuntCardViewList.Take(6).All(c => c.SceneObject.ActiveSelf && c.canvasGroup!.Alpha >= 1f), 200);
    }

    [Fact]
    public void TakingTheFrontCardGrantsItOnceThenItLeavesTheOthersMoveUpAndANewCardEnters()
    {
        var analytics = StartedAnalytics.Start(_f.Game);
        _f.ArriveWithViews();
        OpenAndSettle();
        var taken = Front;
        var second = Popup._treasureHuntCardViewList[1];
        Assert.False(Armed(second));
        Assert.True(second._currentPurchaseButton!._lockGO!.ActiveSelf);

        // The grant is booked and saved within the tap; a second tap on the same card does nothing.
        taken.OnPurchaseTapped();
        Assert.Equal(1100, _f.Player.coin);
        Assert.Equal(1100, Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(Prefs.GetString("PlayerData"))!.coin);
        Assert.Equal(1, _f.StoredProgress.lastCollectedCardIndex);
        taken.OnPurchaseTapped();
        taken.OnSuccessAction();
        Assert.Equal(1100, _f.Player.coin);

        // It fades out and leaves; the five behind move one place forward, the new front one slides in 0.4 s and unlocks.
        _f.Host.RunUntil(() => !taken.SceneObject.ActiveSelf, 100);
        Assert.Same(taken, Popup._treasureHuntCardViewList[^1]);
        Assert.Same(second, Front);
        Assert.Equal(0, second.hierarchyCount);
        Assert.Contains("TreasureHuntEventRewardClaimed TreasureHuntCardIndex=1", analytics.FirstEvents());
        var from = second.Rect.AnchoredPosition.X;
        _f.Host.RunFrames((int)((second.imageAnimationTime + (TreasureHuntCardView.SlideTime / 2f)) / 0.05f));
        var midway = second.Rect.AnchoredPosition.X;
        Assert.InRange(midway, Popup.cardPositions[0].X + 1f, from - 1f);
        Assert.False(Armed(second));
        _f.Host.RunUntil(() => Armed(second), 100);
        Assert.Equal(Popup.cardPositions[0], second.Rect.AnchoredPosition);

        // The recycled view brings card 6 in at the last place once its delay has run.
        _f.Host.RunUntil(() => taken.SceneObject.ActiveSelf, 100);
        Assert.Equal(700, taken._cardData!.rewardDatas[0].quantity);
        Assert.Equal(Popup.cardPositions[5], taken.Rect.AnchoredPosition);
        Assert.Equal(5, taken.hierarchyCount);
        _f.Host.RunFrames(20);
        Assert.False(Armed(taken));
    }

    [Fact]
    public void ATapWhileTheCardsPopInAndATapOnACardBehindGiveNothing()
    {
        _f.ArriveWithViews();
        Popup.ShowView();
        _f.Host.RunFrames(1);
        Front.OnPurchaseTapped();
        Popup._treasureHuntCardViewList[4].OnPurchaseTapped();
        _f.Host.RunFrames(40);
        Assert.Equal(1000, _f.Player.coin);
        Assert.Equal(0, TreasureHuntHandler.GetCurrentCardIndex());
    }

    [Fact]
    public void TheDaysEndWhileThePopupIsOpenClosesItAndRestartsTheChainAndALateAnswerPaysOnlyWhatWasPaid()
    {
        _f.ArriveWithViews();
        _f.Hunt.ClaimCard(_f.Hunt.GetCurrentCardData()[0]);
        OpenAndSettle();
        var adCard = Front;
        var lateAd = adCard.PaidAction();
        var storeView = Popup._treasureHuntCardViewList[2];
        Assert.Equal(Brask.CommonPurchaseSystem.PurchaseType.IAP, storeView._cardData!.PurchaseType);
        var lateStore = storeView.PaidAction();
        _f.Game.Clock.Advance(TimeSpan.FromHours(6));
        _f.Host.RunUntil(() => !Popup.SceneObject.ActiveSelf, 200);
        Assert.Equal(0, TreasureHuntHandler.GetCurrentCardIndex());
        Assert.Equal("03/08/2024 00:00:00", _f.StoredDay);

        // The button counts down to the new day's end; opening the popup shows the chain from its first card.
        Assert.True(Popup.treasureHuntButton!.SceneObject.ActiveSelf);
        Assert.Equal(new DateTime(2024, 3, 9), Popup.treasureHuntButton._remainingTimer!.endTime);
        Assert.False(Armed(adCard));

        // An ad that pays after the restart: the ad card can be watched again today, so it gives nothing.
        var coins = _f.Player.coin;
        lateAd();
        Assert.Equal(coins, _f.Player.coin);

        // A store purchase that succeeds after the restart was paid for: its card is granted, the chain stays at the start.
        lateStore();
        Assert.Equal(coins + 400, _f.Player.coin);
        Assert.Equal(0, _f.StoredProgress.lastCollectedCardIndex);
    }

    /// <summary>
    /// Clock jumps while the map is open (a computer asleep over a weekend): the hunt lands on the day it wakes in,
    /// its countdown ending at that day's midnight, and the chain restarts once; with the hunt switched off meanwhile
    /// (its end passed), the button hides and nothing counts down. Asleep, the countdowns restart on waking already run out.
    /// </summary>
    [Theory]
    [InlineData(6, true, false, "03/08/2024 00:00:00", "2024-03-09")]
    [InlineData(25, true, false, "03/08/2024 00:00:00", "2024-03-09")]
    [InlineData(72, true, false, "03/10/2024 00:00:00", "2024-03-11")]
    [InlineData(72, true, true, "03/10/2024 00:00:00", "2024-03-11")]
    [InlineData(72, false, false, "03/07/2024 00:00:00", null)]
    public void AClockJumpWithTheMapOpenLandsOnTheCurrentDayOrHidesTheEndedHunt(int hours, bool stillRunning, bool asleep, string day, string? countdownEnd)
    {
        _f.ArriveWithViews();
        _f.Hunt.ClaimCard(_f.Hunt.GetCurrentCardData()[0]);
        OpenAndSettle();
        var button = Popup.treasureHuntButton!;
        if (!stillRunning)
        {
            _f.Hunt._treasureHuntAllSetSO.isEnable = false;
        }

        if (asleep)
        {
            _f.Host.SetPaused(true);
            _f.Host.SetFocus(false);
        }

        _f.Game.Clock.Advance(TimeSpan.FromHours(hours));
        if (asleep)
        {
            // Waking: the countdowns start again with their end days behind them.
            _f.Host.SetPaused(false);
            _f.Host.SetFocus(true);
        }

        _f.Host.RunUntil(() => !Popup.SceneObject.ActiveSelf, 200);
        _f.Host.RunFrames(100);

        Assert.Equal(day, _f.StoredDay);
        Assert.Equal(0, _f.StoredProgress.lastCollectedCardIndex);
        Assert.Equal(stillRunning, button.SceneObject.ActiveSelf);
        if (countdownEnd != null)
        {
            Assert.Equal(DateTime.Parse(countdownEnd, System.Globalization.CultureInfo.InvariantCulture), button._remainingTimer!.endTime);
            Assert.True(button._remainingTimer.endTime > QuarnProj.TimeHandler.GetNowDateTime());
            Assert.True(button._remainingTimer._timerCoroutine is { IsRunning: true });
        }
        else
        {
            Assert.False(button._remainingTimer!._timerCoroutine is { IsRunning: true });
        }
    }

    [Fact]
    public void ClosingThePopupRightAfterAPaidCardKeepsTheGrantAndReopensOnTheChainAsSaved()
    {
        _f.ArriveWithViews();
        for (var i = 0; i < 3; i++)
        {
            _f.Hunt.ClaimCard(_f.Hunt.GetCurrentCardData()[0]);
        }

        OpenAndSettle();
        Assert.Equal(Brask.CommonPurchaseSystem.PurchaseType.IAP, Front._cardData!.PurchaseType);
        var coins = _f.Player.coin;

        // The store runs the card's grant on SUCCESS; the player closes the popup at once.
        Front.OnSuccessAction();
        Popup.HideView();
        _f.Host.RunUntil(() => !Popup.SceneObject.ActiveSelf, 100);
        Assert.Equal(coins + 400, _f.Player.coin);
        Assert.Equal(4, _f.StoredProgress.lastCollectedCardIndex);

        OpenAndSettle();
        Assert.Equal(500, Front._cardData!.rewardDatas[0].quantity);
        Assert.Equal(Enumerable.Range(4, 6).Select(i => 100 * (i + 1)),
            Popup._treasureHuntCardViewList.Where(c => c.SceneObject.ActiveSelf).OrderBy(c => c.hierarchyCount).Select(c => c._cardData!.rewardDatas[0].quantity));
        Assert.Equal(coins + 400, _f.Player.coin);
    }

    [Fact]
    public void AShortPurseOrAnAdNotShownLeavesTheFrontCardArmed()
    {
        _f.ArriveWithViews();
        _f.Hunt.ClaimCard(_f.Hunt.GetCurrentCardData()[0]);
        OpenAndSettle();

        // The ad card: no ad can be shown here, so nothing is granted and the card can be tapped again.
        Assert.Equal(Brask.CommonPurchaseSystem.PurchaseType.Ad, Front._cardData!.PurchaseType);
        Front.OnPurchaseTapped();
        Assert.True(Armed(Front));
        Assert.True(Front._AdBasedPurchaseButton!.button!.Interactable);
        Assert.Equal(1, TreasureHuntHandler.GetCurrentCardIndex());

        // The 50-coin card with 10 coins: nothing taken, nothing granted, armed again.
        _f.Hunt.ClaimCard(_f.Hunt.GetCurrentCardData()[0]);
        Popup.HideView();
        _f.Host.RunUntil(() => !Popup.SceneObject.ActiveSelf, 100);
        OpenAndSettle();
        _f.Player.coin = 10;
        Front.OnPurchaseTapped();
        Assert.Equal(10, _f.Player.coin);
        Assert.True(Armed(Front));
        Assert.Equal(2, TreasureHuntHandler.GetCurrentCardIndex());
    }
}
