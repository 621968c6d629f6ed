/*
 * Checks the popup that offers a reward either as it is or multiplied for watching an ad. The
 * constructor brings the game to the map and swaps in a scripted ad handler, so a test decides
 * with Finish whether the ad paid. Open then shows the popup with two callbacks that write "claim"
 * and "hide" to one list, which gives both their count and their order. Timing is checked by
 * running a set number of frames and looking at the buttons just before and just after the
 * expected moment.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The reward multiplier popup on the map: the plain claim, the watched ad with its factor, an ad that did not pay, and the back key.</summary>
public sealed class MultiplierAdsViewTests : IDisposable
{
    private readonly StartedGame _started = new();
    private readonly List<string> _calls = new();
    private readonly ScriptedRewardedAdHandler _ads;

    public MultiplierAdsViewTests()
    {
        GameManager.Instance!.LoadMapScene();
        // The popup is used on the map, so the wait covers the scene type, the end of loading and
        // the home panel being active; the null checks let it poll before the map's manager
        // exists.
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                           MapSceneUIManager.Instance?.panelHomeView?.SceneObject.ActiveSelf == true, 600);
        var provider = AdManager.Instance!.baseAd!;
        _ads = provider.SceneObject.AddComponent<ScriptedRewardedAdHandler>();
        // The scripted handler takes the provider's place before any popup opens, so every ad
        // request in these tests reaches it.
        provider.baseRewardedAdHandler = _ads;
    }

    public void Dispose() => _started.Dispose();

    private static MultiplierAdsView View => MultiplierAdsView.Current!;

    private static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>
    /// True only when both buttons show and the back key is allowed; one of them being off is
    /// enough to make it false.
    /// </summary>
    private bool ButtonsOn => View.claimButton!.ActiveSelf && View.adButton!.ActiveSelf && View.isBackButtonAllowed;

    private void Open(RewardType type, int quantity, string popupId = MultiplierAdsView.DailyTaskPopupId) =>
        View.InitView(type, quantity, popupId, () => _calls.Add("hide"), () => _calls.Add("claim"));

    /// <summary>
    /// One frame counts as 0.25 seconds: 1.25 seconds is 5 frames and 2.75 seconds is 11.
    /// </summary>
    private void RunSeconds(float seconds) => _started.Host.RunFrames((int)Math.Round(seconds / 0.25f));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void OverTheRewardRoadItsRibbonStandsClearOfTheRoadsAndTheAmountInsideTheCardsWindow(int width, int height)
    {
        // The size is set before the road and the popup open, so both are measured at the tested
        // resolution.
        Pantrywick.Engine.Rendering.Screen.SetSize(width, height);
        var road = MapSceneUIManager.Instance!.panelRewardRoadView!;
        road.ShowView();
        RunSeconds(1f);
        Open(RewardType.COIN, 100);
        RunSeconds(1f);

        static Pantrywick.Engine.Mathematics.Rect Box(Transform t) => ((Pantrywick.Engine.UI.RectTransform)t).ScreenRect();
        var ribbon = Box(View.Transform.Find("Frame/Ribbon")!);
        var roadRibbon = Box(road.Transform.Find("Frame/Ribbon")!);
        Assert.False(RenderedInk.Overlap(ribbon, roadRibbon), $"ribbon {ribbon.Min}-{ribbon.Max} on the road's {roadRibbon.Min}-{roadRibbon.Max}");

        var window = RenderedInk.RewardCardWindow(Box(View.rewardAmount!.Transform.Parent!));
        var amount = RenderedInk.Of(View.rewardAmount);
        Assert.Equal("x100", View.rewardAmount.Value);
        // Null would mean that no ink was found for the amount, and the containment check below
        // needs its box.
        Assert.NotNull(amount);
        Assert.True(RenderedInk.Inside(amount!.Value, window, 2f), $"amount {amount.Value.Min}-{amount.Value.Max} outside the window {window.Min}-{window.Max}");
        Assert.True(RenderedInk.Inside(Box(View.Transform.Find("Frame")!), Pantrywick.Engine.Mathematics.Rect.MinMax(0f, 0f, width, height), 0f), "the popup on screen");
    }

    [Theory]
    [InlineData(RewardType.COIN, 50, "x50", 150, "x150")]
    [InlineData(RewardType.INFINITE_LIFE, 30, "x30 Min", 60, "x60")]
    [InlineData(RewardType.GEM, 4, "x4", 8, "x8")]
    public void AWatchedAdGrantsTheRewardTimesItsFactorAndTheButtonsStayOffTillThePopupClosesThreeSecondsLater(
        RewardType type, int quantity, string before, int multiplied, string after)
    {
        var coins = Player.coin;
        var gems = Player.gem;
        Open(type, quantity);
        Assert.Equal(before, View.rewardAmount!.Value);
        // The factor depends on the type: 50 coins become 150 (times 3), while 30 minutes of
        // infinite life become 60 and 4 gems become 8 (times 2).
        Assert.Equal(multiplied, View.addButtonValue);
        Assert.True(ButtonsOn);

        View.OnButtonClick_Ad();
        Assert.False(ButtonsOn);
        _ads.Finish(earned: true);

        Assert.Equal(after, View.rewardAmount.Value);
        // Only the counter of the offered type may move; for INFINITE_LIFE both additions are 0,
        // so coins and gems must stay as they were.
        Assert.Equal(coins + (type == RewardType.COIN ? multiplied : 0), Player.coin);
        Assert.Equal(gems + (type == RewardType.GEM ? multiplied : 0), Player.gem);
        Assert.Equal(new[] { "claim" }, _calls);

        // The mixed handler's shown action comes after the reward: the buttons must not come back.
        RunSeconds(1.25f);
        // 1.25 seconds is past the point where an unpaid ad gives the buttons back, so a mistaken
        // return would show here.
        Assert.False(ButtonsOn);
        Assert.True(View.SceneObject.ActiveSelf);
        _started.Run(() => !View.SceneObject.ActiveSelf, 40);
        Assert.Equal(new[] { "claim", "hide" }, _calls);
    }

    [Fact]
    public void ThePlainClaimGrantsTheQuantityOnceAndClosesAfterThreeSeconds()
    {
        var coins = Player.coin;
        Open(RewardType.COIN, 50);

        View.OnButtonClick_ClaimReward();
        // The second press comes with no frame in between; it must neither grant another 50 nor
        // log a second "claim".
        View.OnButtonClick_ClaimReward();
        Assert.Equal(coins + 50, Player.coin);
        Assert.Equal(new[] { "claim" }, _calls);

        // 11 frames end a quarter second short of the three seconds, so the popup must still be
        // up; the next wait lets it close.
        RunSeconds(2.75f);
        Assert.True(View.SceneObject.ActiveSelf);
        _started.Run(() => !View.SceneObject.ActiveSelf, 20);
        Assert.Equal(new[] { "claim", "hide" }, _calls);
        Assert.Equal(coins + 50, Player.coin);
    }

    [Theory]
    [InlineData(false)] // shown and closed without the reward
    [InlineData(true)] // never shown: no ad loaded
    public void AnAdThatDidNotPayGivesTheButtonsBackOneSecondLaterAndGrantsNothing(bool noAd)
    {
        var coins = Player.coin;
        Open(RewardType.COIN, 50);
        // Set after the popup opened and before the ad is asked for, which is when the missing ad
        // matters.
        _ads.ready = !noAd;

        View.OnButtonClick_Ad();
        if (noAd)
        {
            // The facade waits for a load, then shows its no-ad popup and runs the not-shown action.
            _started.Run(() => CommonUIManger.Instance!.noAdAvailableView!.SceneObject.ActiveSelf, 40);
        }
        else
        {
            _ads.Finish(earned: false);
        }

        RunSeconds(0.75f);
        // The two checks enclose the one-second delay: off at 0.75 seconds, on at 1.25. Without an
        // ad the count starts once the no-ad popup is seen, otherwise at Finish.
        Assert.False(ButtonsOn);
        RunSeconds(0.5f);
        Assert.True(ButtonsOn);
        Assert.Equal(coins, Player.coin);
        Assert.Empty(_calls);
        Assert.Equal("x50", View.rewardAmount!.Value);
    }

    [Fact]
    public void TheBackKeyClaimsThePlainRewardButDoesNothingWhileTheAdIsPending()
    {
        var coins = Player.coin;
        Open(RewardType.COIN, 50);
        View.OnButtonClick_Ad();
        // Calls the view directly, so this tests its own refusal while the ad is open, not the
        // routing of the key.
        View.OnBackButtonPressed();
        Assert.Equal(coins, Player.coin);
        Assert.True(View.SceneObject.ActiveSelf);

        _ads.Finish(earned: false);
        RunSeconds(1.25f);
        // The simulated key goes through the input system this time, so the popup must be
        // interactable first.
        _started.Run(() => View.cg is { Interactable: true }, 20);
        InputSimulator.Back();
        _started.Host.RunFrames(2);

        Assert.Equal(coins + 50, Player.coin);
        // Both entries are there after 2 frames, half a second, so the back key does not wait the
        // three seconds the claim button does.
        Assert.Equal(new[] { "claim", "hide" }, _calls);
        _started.Run(() => !View.SceneObject.ActiveSelf, 20);
        Assert.Equal(coins + 50, Player.coin);
    }

    [Theory]
    [InlineData(RewardType.COIN, true)]
    [InlineData(RewardType.TICKETS, true)]
    [InlineData(RewardType.BOOSTER_SKATES, true)]
    [InlineData(RewardType.INFINITE_LIFE, true)]
    [InlineData(RewardType.BOOSTER_WAITER, false)]
    public void AClaimFliesItsRewardToTheCounterExceptTheWaiterBooster(RewardType type, bool flies)
    {
        Open(type, 2);
        View.OnButtonClick_ClaimReward();
        // Read straight after the claim with no frame run: the showing top bar stands for a reward
        // in flight.
        Assert.Equal(flies, CurrencyAnimationHandler.Instance!.isTopBarShowing);
    }

    [Fact]
    public void EveryRewardTypeOfferedByDailyTasksAndTheRoadHasAFactor()
    {
        var table = AdMultiplierDataSO.Load(AdMultiplierDataSO.DefaultPath);
        foreach (var type in Enumerable.Range((int)RewardType.COIN, (int)RewardType.TICKETS + 1).Select(i => (RewardType)i))
        {
            // A factor of 1 would make the ad pay no more than the plain claim. The type is the
            // message, so a failure names the missing entry.
            Assert.True(table.GetMultiplier(type) > 1, type.ToString());
        }
    }
}
