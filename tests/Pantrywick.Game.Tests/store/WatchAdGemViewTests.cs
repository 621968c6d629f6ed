/*
 * Drives the watch-for-gems popup and the home button on a fully started game standing on the map.
 * The constructor puts a scripted handler in place of the provider's rewarded one, so a test
 * decides when an ad ends and whether it paid. Tests set up charges by writing the player's record
 * directly, then let frames run until the views catch up. Expected counts rest on the limit of
 * three charges and the five gems set in the constructor.
 */
using Brask.DailyTask;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The watch-for-gems popup and the home button's label on the map, over the lives system's charges and the game clock.</summary>
public sealed class WatchAdGemViewTests : IDisposable
{
    private readonly StartedGame _started = new();
    private readonly ScriptedRewardedAdHandler _ads;
    private readonly List<(string id, int amount)> _progress = new();

    public WatchAdGemViewTests()
    {
        // The managers and the home panel used below belong to a running map, so nothing is
        // touched until the scene has finished loading and the panel is active.
        GameManager.Instance!.LoadMapScene();
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                           MapSceneUIManager.Instance?.panelHomeView?.SceneObject.ActiveSelf == true, 600);
        var provider = AdManager.Instance!.baseAd!;
        _ads = provider.SceneObject.AddComponent<ScriptedRewardedAdHandler>();
        provider.baseRewardedAdHandler = _ads;
        // Mission progress is recorded as id and amount, so a test can check what was reported as
        // well as that something was.
        TaskEngine.AddAction((id, amount) => _progress.Add((id.id, amount)));
        Lives.metaSystemData.maxNumberOfAllowsAdsForGems = 3;
        Lives.metaSystemData.gemsToAddOnWatchAds = 5;
    }

    public void Dispose() => _started.Dispose();

    private static WatchAdGemView View => (WatchAdGemView)CommonUIManger.Instance!.watchAdGemsView!;

    private static MetaSystemManager Lives => MetaSystemManager.Instance!;

    private static MetaSystemPlayerData Record => DataManager.Instance!.playerData.metaSystemPlayerData!;

    private static double Now => ClockManager.Instance!.systemTime;

    /// <summary>
    /// The setting is in hours and the clock in seconds.
    /// </summary>
    private static double Period => Lives.metaSystemData.resetTimeOfGemsAdWatch * 3600d;

    /// <summary><paramref name="used"/> charges spent, the period ending <paramref name="endsIn"/> clock seconds from now.</summary>
    private static void Spend(int used, double endsIn)
    {
        Record.numberOfWatchedAdsForGems = used;
        // Works back from the wanted end: with endsIn 3 the last watch lies at Now - Period + 3,
        // so adding a whole period lands 3 seconds ahead of now.
        Record.lastTimeAdWatchedForGems = Now - Period + endsIn;
    }

    /// <summary>
    /// Counts a frame as a quarter of a second: 2 seconds are 8 frames and 0.75 are 3. A different
    /// host step would shift the timing checks below.
    /// </summary>
    private void RunSeconds(float seconds) => _started.Host.RunFrames((int)Math.Round(seconds / 0.25f));

    /// <summary>Every text the popup shows now.</summary>
    private static List<string> ShownTexts() =>
        View.SceneObject.GetComponentsInChildren<Pantrywick.Engine.UI.Text>(false).Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Value).ToList();

    private void Open()
    {
        View.ShowView();
        // ShowView alone does not make the popup usable; the tests go on only once its group
        // accepts input.
        _started.Run(() => View.cg is { Interactable: true }, 20);
    }

    [Fact]
    public void WithAChargeLeftTheAdPaysTheGemsAndTheMissionProgressAndTheLastChargeClosesThePopupAfterPointSixFiveSeconds()
    {
        // Two of three charges used leaves one, and a period ending two hours away cannot give any
        // back during the test.
        Spend(2, endsIn: 7200);
        Open();
        Assert.Equal("x5", View.quantityText!.Value);
        Assert.Equal("1", View.remainingCountText!.Value);
        Assert.True(View.watchAdGemsButton!.Interactable);
        Assert.Equal(WatchAdGemView.watchAdString, View.resetTimeText!.Value);

        // An ad is available now: no time of a next ad beside the count.
        RunSeconds(2f);
        var card = ((Pantrywick.Engine.UI.RectTransform)View.quantityText.Transform.Parent!).ScreenRect();
        var amount = RenderedInk.Of(View.quantityText);
        // A null ink rectangle fails the pattern, so an amount that was not drawn fails as well as
        // one outside the window.
        Assert.True(amount is { } a && RenderedInk.Inside(a, RenderedInk.RewardCardWindow(card), 2f), "the amount inside the card's window");
        Assert.DoesNotContain(ShownTexts(), t => t.Contains("available in", StringComparison.Ordinal) || t.Contains("Come again", StringComparison.Ordinal));

        // Read before the click, because both the payout and the logged event are compared with
        // the old balance.
        var gems = DataManager.Instance!.playerData.gem;
        View.OnGetClick();
        Assert.False(View.watchAdGemsButton.Interactable);
        // No frame runs between this and the checks below, so the reward has to be booked within
        // the call itself.
        _ads.Finish(earned: true);

        Assert.Equal(gems + 5, DataManager.Instance.playerData.gem);
        Assert.Equal(3, Record.numberOfWatchedAdsForGems);
        // The progress amount is the five gems, not one for the ad.
        Assert.Contains((GameManager.Instance!._collectGemTaskId.id, 5), _progress);
        Assert.True(CurrencyAnimationHandler.Instance!.isTopBarShowing);
        // Two frames, short of the 0.65 second delay, so the popup must still be up and not yet
        // closing.
        RunSeconds(0.5f);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.True(View.cg is not { Interactable: false }, "not yet hiding at 0.5 s");
        _started.Run(() => !View.SceneObject.ActiveSelf, 20);

        // The received event carries the balance before the ad's gems.
        var received = File.ReadAllLines(Path.Combine(_started.Game.Platform.DataFolder, LocalAnalyticsService.FileName)).Last(l => l.Contains("\"AdGemReceived\""));
        // The value may be quoted or bare. The closing comma or brace keeps a balance of 20 from
        // matching 205.
        Assert.Matches($"\"Gems\":\"?{gems}\"?[,}}]", received);
    }

    [Fact]
    public void OutOfChargesTheButtonIsOffTheCountdownRunsAndThePeriodsEndRebuildsThePopup()
    {
        Spend(3, endsIn: 3);
        Open();
        Assert.False(View.watchAdGemsButton!.Interactable);
        Assert.Equal("0", View.remainingCountText!.Value);
        // Opening takes some of the three seconds, so any remainder from 3 down to 0 is accepted.
        Assert.Matches(@"^Out of Gems! Come again in 00:0[0-3]$", View.resetTimeText!.Value);
        Assert.Single(ShownTexts(), t => t.Contains("Come again", StringComparison.Ordinal) || t.Contains("available in", StringComparison.Ordinal));

        _started.Run(() => View.watchAdGemsButton.Interactable, 40);
        // How many charges return is left open; the label is checked against whatever the record
        // now holds.
        Assert.True(Record.numberOfWatchedAdsForGems < 3);
        Assert.Equal(WatchAdGemView.watchAdString, View.resetTimeText.Value);
        Assert.Equal((3 - Record.numberOfWatchedAdsForGems).ToString(), View.remainingCountText.Value);

        // Charges are still used, but one is free: the popup keeps showing no time while Watch plays.
        RunSeconds(1.5f);
        Assert.True(View.watchAdGemsButton.Interactable);
        Assert.Equal(WatchAdGemView.watchAdString, View.resetTimeText.Value);
        Assert.DoesNotContain(ShownTexts(), t => t.Contains("available in", StringComparison.Ordinal) || t.Contains("Come again", StringComparison.Ordinal));
    }

    [Fact]
    public void AUsedChargeComingBackWhileOthersAreFreeRaisesTheCountInTheOpenPopup()
    {
        // One charge is free from the start, so the button is on throughout and only the count can
        // show the returning charge.
        Spend(2, endsIn: 2);
        Open();
        Assert.Equal("1", View.remainingCountText!.Value);
        _started.Run(() => View.remainingCountText.Value != "1", 40);
        Assert.Equal((3 - Record.numberOfWatchedAdsForGems).ToString(), View.remainingCountText.Value);
        Assert.True(View.watchAdGemsButton!.Interactable);
    }

    [Theory]
    [InlineData(false)] // shown and closed without the reward
    [InlineData(true)] // never shown: no ad loaded
    public void AnAdThatDidNotPayGivesTheButtonBackOneSecondLater(bool noAd)
    {
        Spend(0, endsIn: 0);
        Open();
        var gems = DataManager.Instance!.playerData.gem;
        // Must be set before the click, since it decides whether the request finds an ad.
        _ads.ready = !noAd;

        View.OnGetClick();
        if (noAd)
        {
            // With no ad, the second is counted from the popup's appearance; otherwise it is
            // counted from the ad's end.
            _started.Run(() => CommonUIManger.Instance!.noAdAvailableView!.SceneObject.ActiveSelf, 40);
        }
        else
        {
            _ads.Finish(earned: false);
        }

        // Three frames and then two more check the button at 0.75 and 1.25 seconds, on either side
        // of the one-second delay.
        RunSeconds(0.75f);
        Assert.False(View.watchAdGemsButton!.Interactable);
        RunSeconds(0.5f);
        Assert.True(View.watchAdGemsButton.Interactable);
        Assert.Equal(gems, DataManager.Instance.playerData.gem);
        Assert.Equal(0, Record.numberOfWatchedAdsForGems);
    }

    [Fact]
    public void TheHomeButtonSaysFreeWhileAChargeIsFreeElseCountsDownAndAfterThePeriodIsFreeAgain()
    {
        var home = MapSceneUIManager.Instance!.panelHomeView!;
        // The search includes inactive objects, because the button is still hidden at this point.
        var button = home.GetComponentInChildren<AdGemButtonView>(true)!;
        Assert.False(button.SceneObject.ActiveSelf, "a new player is not past the remote level");
        AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()!.addGemButtonShowLevel = 0;
        home.OnCheckForEnableButtons();
        Assert.True(button.SceneObject.ActiveInHierarchy);
        Assert.Equal("Free", button.timerText!.Value);

        Spend(3, endsIn: 2);
        // Spend only writes the record, so the change is announced by hand before the label is
        // read.
        MetaSystemManager.RaiseOnAdGemStateChanged();
        Assert.Matches(@"^00:0[0-2]$", button.timerText.Value);

        _started.Run(() => button.timerText.Value == "Free", 40);
        Assert.True(Record.numberOfWatchedAdsForGems < 3);

        // Used up again: the label counts down again from a fresh period.
        Spend(3, endsIn: 7200);
        button.ResetUI();
        RunSeconds(2f);
        // Two hours less the 2 seconds run is 01:59:58; the pattern allows anything from 01:59:50
        // to 01:59:59.
        Assert.Matches(@"^01:59:5\d$", button.timerText.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void ClosingTheShopPastTheAdGemLevelOpensThePopup(int showLevel, bool opens)
    {
        AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()!.addGemButtonShowLevel = showLevel;
        var shop = MapSceneUIManager.Instance!.panelShopView!;
        shop.ShowView();
        _started.Run(() => shop.cg is { Interactable: true }, 40);

        shop.OnButtonClick_Close();
        _started.Run(() => !shop.SceneObject.ActiveSelf, 40);
        // Two further frames give the popup time to appear, which matters most where it must stay
        // closed.
        _started.Host.RunFrames(2);

        Assert.Equal(opens, View.SceneObject.ActiveSelf);
    }
}
