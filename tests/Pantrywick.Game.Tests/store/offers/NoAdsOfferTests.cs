/*
 * Covers the no-ads offer at three depths on one started game. The condition and push-rule tests
 * set player, remote config and session state directly and ask a single method for its answer. The
 * flag test puts a checker on a bare object and reads the stored preference. The last test enters
 * the real map three times at the same level and then buys the offer, so it also covers the popup
 * chain, the home button, the store sheet and the saved player data.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>
/// The no-ads offer: its four conditions, the popup's push rule over the run's interstitials, one flag per
/// prompt level and world, and on the real map the push at a prompt level and a purchase that stops interstitials.
/// </summary>
public sealed class NoAdsOfferTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static AdRemoteConfigData Ads => AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()!;

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static NoAdsPushView Popup => Ui.noAdsPushView!;

    private static InformMessageView Info => CommonUIManger.Instance!.informMessageView!;

    private static LocalStoreSheetView? Sheet => ((LocalPlatformStore)IAPManager.instance!.purchaseService!).SheetView;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    /// <summary>
    /// Rounds up to whole frames so that at least the asked time passes: with a step of 0.25, 1.1
    /// seconds gives 4.4 and runs 5 frames.
    /// </summary>
    private void Seconds(float seconds) => _started.Host.RunFrames((int)Math.Ceiling(seconds / _started.Host.StepSeconds));

    private static bool Ready(PopUpView? view) => view != null && view.SceneObject.ActiveSelf && view.cg is { Interactable: true };

    /// <summary>
    /// Moves the player by rewriting the current level of the last progress entry in place. No
    /// entry is added, so the number of restaurants on record stays as it was.
    /// </summary>
    private static void At(int world, int restaurant, int level)
    {
        var current = Player.restaurantProgressDatas[^1].currentLevel;
        (current.worldId, current.restaurantId, current.levelNumber) = (world, restaurant, level);
    }

    /// <summary>The second session, interstitials from global level 20 on, the player at level 1 of the second restaurant (global 21).</summary>
    private static void EveryConditionHolds()
    {
        Ads.isAdPurchaseOffer = true;
        // The offer needs a level above this one: global 20 is refused and 21 is the lowest that
        // passes.
        Ads.showInterstatialAdsAfterGlobalLevel = 20;
        DataManager.Instance!.sessionData!.SessionNumber = 2;
        At(1, 2, 1);
    }

    /// <summary>
    /// Each false row breaks one condition after all of them were set, so the refusal can be pinned
    /// on that condition. The changes are delegates because they need the started game, which does
    /// not exist yet when the rows are listed.
    /// </summary>
    public static TheoryData<string, Action, bool> Conditions => new()
    {
        { "all hold", () => { }, true },
        { "first session", () => DataManager.Instance!.sessionData!.SessionNumber = 1, false },
        { "global level 20, the start level itself", () => At(1, 1, 20), false },
        { "switched off remotely", () => Ads.isAdPurchaseOffer = false, false },
        { "already bought", () => Player.stats!.iapPurchased.Add(IAPProductType.NOADSOFFER_1), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void TheOfferNeedsItsSwitchNoPurchaseALaterSessionAndALevelPastTheInterstitialsStart(string _, Action change, bool available)
    {
        EveryConditionHolds();
        // Guards the setup: restaurant 2 level 1 counts as global 21 because the first restaurant
        // contributes 20 levels. It must come before the change, as one row moves the player back
        // to 20.
        Assert.Equal(21, Utility.GetCurrentReachedGlobalLevel());
        change();

        Assert.Equal(available, NoAdsOffer.IsAvailable());
    }

    /// <summary>
    /// Row by row: without an interstitial in this run nothing is pushed, even at a lifetime count
    /// of 3. The first push ignores the count, so 4 is fine. After a push 4 is refused, 6 is
    /// accepted, and 0 passes as a multiple of three.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3, false)]
    [InlineData(true, false, 4, true)]
    [InlineData(true, true, 4, false)]
    [InlineData(true, true, 6, true)]
    [InlineData(true, true, 0, true)]
    public void ThePopupWaitsForTheRunsFirstInterstitialThenPushesOnceFreelyAndLaterAtMultiplesOfThree(bool interstitialShown, bool pushedThisRun, int lifetimeInterstitials, bool pushes)
    {
        EveryConditionHolds();
        // A bare canvas is enough, since only the rule is asked and the popup is never opened.
        var popup = NoAdsViewBuilder.BuildPopup(RectTransform.Create("Canvas"));
        if (interstitialShown)
        {
            NoAdsPushView.MarkAdShownForSession();
        }

        if (pushedThisRun)
        {
            NoAdsPushView.MarkAdPopupAutoShown();
        }

        AnalyticsManager.Watched_InterstitialAds = lifetimeInterstitials;

        Assert.Equal(pushes, popup.CanShowPopup());
    }

    /// <summary>The launch offer, which opens by itself earlier in the map's chain, is closed as a player would.</summary>
    private static void CloseLaunchOfferIfShown()
    {
        // The pattern also covers a map UI that is not there yet, so this can be called on each
        // poll while the scene is still loading.
        if (MapSceneUIManager.Instance?.panelLaunchOffersView is { } launch && launch.SceneObject.ActiveSelf && launch.cg is { Interactable: true })
        {
            launch.OnBackButtonPressed();
        }
    }

    [Fact]
    public void EachPromptLevelHasItsOwnFlagInEveryWorld()
    {
        var checker = new SceneObject("Checker").AddComponent<NoAdsAutoOpenChecker>();
        checker.noAdsOfferPromptLevels = new List<Level> { new(1, 2, 4), new(2, 2, 4) };
        At(1, 2, 4);
        Assert.True(checker.IsAnyLevelReached());

        // Marking level 4 of restaurant 2 in world 1 writes 1 under a key built from all three
        // numbers, and the checker then no longer counts that level as reached.
        NoAdsAutoOpenChecker.OnNoAdsOfferShownInLevel(new Level(1, 2, 4));
        Assert.False(checker.IsAnyLevelReached());
        Assert.Equal(1, Prefs.GetInt("NoAdsOfferShowStateInWorld1Rest2Level4"));

        At(2, 2, 4);
        // Same restaurant and level numbers in world 2 give another key, so this prompt is still
        // open. Level 5 below fails for a different reason: it is not in the list of prompt
        // levels.
        Assert.True(checker.IsAnyLevelReached());
        At(1, 2, 5);
        Assert.False(checker.IsAnyLevelReached());
    }

    /// <summary>Into the map; the login calendar is taken, and the chain has run or holds the no-ads popup.</summary>
    private void EnterMap()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        // Looked up anew on each entry, after the load has finished, so that the handler polled
        // belongs to the map now shown.
        var chain = SceneObject.Find("MapManagers")!.GetComponent<AutoOpenPopupHandler>()!;
        // The condition acts as well as checks: each poll closes whatever other popup is up, since
        // an open one would hold the chain. The no-ads popup is left alone, and its being open
        // ends the wait, so callers can assert on it.
        Run(() =>
        {
            StartedGame.ClaimLoginRewardIfShown();
            CloseLaunchOfferIfShown();
            StartedGame.CloseRestaurantOfferIfShown();
            StartedGame.CloseDailyDealsIfShown();
            StartedGame.CloseDailyChainPopupIfShown();
            return DailyRewardUIManager.Instance?.dailyRewardView is not { SceneObject.ActiveSelf: true } &&
                   (!chain.IsAutoOpenProcessOn || Popup.SceneObject.ActiveSelf);
        }, 2400);
        // One more second gives a late popup time to appear before a caller asserts that there is
        // none.
        Seconds(1f);
    }

    [Fact]
    public void AtAPromptLevelThePopupIsPushedOnceAfterTheFirstInterstitialAndBuyingItStopsInterstitials()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        DataManager.Instance!.sessionData!.SessionNumber = 2;
        // Counts the session's spin as taken, which keeps it out of the popup chain.
        DailySpinManager.Instance!.isFirstInitOfSession = false;
        At(1, 1, 10);
        var flag = NoAdsAutoOpenChecker.KeyOf(new Level(1, 1, 10));

        // No interstitial yet in this run: nothing is pushed, nothing marked; the button already offers it.
        EnterMap();
        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(flag));
        Assert.True(Ui.noAdsButton!.SceneObject.ActiveSelf);

        // Sets the run's interstitial mark directly, without playing an ad; it is the only thing
        // changed between the first entry and the second.
        NoAdsPushView.MarkAdShownForSession();
        EnterMap();
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(flag));
        Popup.OnBackButtonPressed();
        Seconds(1f);
        Assert.False(Popup.SceneObject.ActiveSelf);

        // Back at the same level: not again.
        EnterMap();
        // The flag for level 10 is already 1, so the checker does not report the level as reached.
        Assert.False(Popup.SceneObject.ActiveSelf);

        // Interstitials would play now (no gap asked between them)...
        Ads.interstitialAdGap = 0;
        // This true gives the false at the end its meaning: with the gap at zero, the purchase is
        // what changes the answer.
        Assert.True(AdManager.Instance!.baseAd!.CanShowInterstatialAd());

        // ...until the offer is bought, from the button through the store sheet.
        Run(() => IAPManager.instance!.IsInitialized());
        // The tap goes through the real button, so the home view must be back and the map must
        // accept input first.
        Run(() => Ui.panelHomeView!.SceneObject.ActiveSelf && Ui.OnGetUIInputState());
        UiTap.Tap(Ui.noAdsButton.SceneObject.GetComponent<Button>()!);
        Run(() => Ready(Popup));
        Assert.Equal("$3.99", Popup.noAdsSubViews[0].buttonText!.Value);
        // Single makes the test fail if the popup has no such button or more than one.
        UiTap.Tap(Popup.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "BuyButton"));
        Run(() => Ready(Sheet));
        Sheet!.OnButtonClick_Buy();
        Run(() => Ready(Info));
        Assert.Contains(IAPProductType.NOADSOFFER_1, Player.stats!.iapPurchased);
        // The save holds the product as its number, 25, and the closing bracket shows that it is
        // the sole entry.
        Assert.Contains("\"iapPurchased\":[25]", SaveTestScope.StoredPlayerData);

        Info.OnButtonClick_OK();
        Seconds(1.5f);
        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.False(Ui.noAdsButton.SceneObject.ActiveSelf);
        Assert.False(AdManager.Instance.baseAd.CanShowInterstatialAd());
    }
}
