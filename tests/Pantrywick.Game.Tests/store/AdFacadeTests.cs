/*
 * Drives the static AdManager entry points on a fully started game, with scripted ad units put in
 * place of the provider's own. A rewarded request goes through Ask, which logs its callbacks into
 * _outcome, so a test can compare both which of them ran and in what order. The waiting view and
 * the no-ad popup are read from the common UI, and time advances only when a test runs frames, a
 * quarter of a second each. The interstitial tests instead set the remote config, the session
 * number and the last watch time directly, then ask the provider or show an ad.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>
/// The ad facade on the whole game headless: rewarded requests through the development switch, the caller's
/// condition, the two-second real-time wait and the no-ad popup; the interstitial pacing of the remote ad settings.
/// </summary>
public sealed class AdFacadeTests : IDisposable
{
    private readonly StartedGame _started = new();
    private readonly List<string> _outcome = new();

    public void Dispose()
    {
        // The time scale is static and one test sets it to zero, so it is put back before the game
        // is disposed; otherwise later tests would start with game time stopped.
        GameTime.TimeScale = 1f;
        _started.Dispose();
    }

    private static BaseAd Provider => AdManager.Instance!.baseAd!;

    private static ProcessingView Waiting => CommonUIManger.Instance!.adLoadProcessingView!;

    private static NoAdAvailableView NoAdPopup => CommonUIManger.Instance!.noAdAvailableView!;

    private static AdRemoteConfigData Config => AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()!;

    private ScriptedRewardedAdHandler Handler(bool ready)
    {
        // The scripted handler replaces the provider's current one, so this must run before Ask.
        // The test can still flip ready on the returned handler while a request is waiting.
        var handler = Provider.SceneObject.AddComponent<ScriptedRewardedAdHandler>();
        handler.ready = ready;
        handler.autoFinish = true;
        Provider.baseRewardedAdHandler = handler;
        return handler;
    }

    /// <summary>
    /// A watched ad logs two entries, success and then shown, while a refused one logs only "not
    /// shown". The tag tells overlapping requests apart.
    /// </summary>
    private void Ask(bool condition = true, string tag = "") =>
        AdManager.ShowRewardedAd(() => _outcome.Add("success" + tag), new FixedCondition(condition), () => _outcome.Add("shown" + tag), () => _outcome.Add("not shown" + tag));

    private int Requested()
    {
        // Counts request events in the local analytics file, one per line; a file not yet written
        // counts as zero.
        var file = Path.Combine(_started.Game.Platform.DataFolder, LocalAnalyticsService.FileName);
        return File.Exists(file) ? File.ReadAllLines(file).Count(l => l.Contains("\"RewardedAdRequested\"")) : 0;
    }

    private sealed class FixedCondition(bool passed) : BaseConditionObject
    {
        public override bool IsConditionPassed() => passed;
    }

    [Theory]
    [InlineData("ads off", false, true, true, "not shown", 0)]
    [InlineData("condition false", true, false, true, "not shown", 0)]
    [InlineData("ad ready", true, true, true, "success shown", 1)]
    public void ARewardedRequestEndsAtOnceWhenAdsAreOffOrTheViewClosedAndShowsAReadyAdWithoutWaiting(
        string @case, bool adsOn, bool condition, bool ready, string outcome, int shows)
    {
        // The switch is changed after start-up, so the request itself has to read it.
        DataManager.Instance!.developmentProfile!.isAdAvailable = adsOn;
        var handler = Handler(ready);
        var before = Requested();

        Ask(condition);

        Assert.Equal(outcome, string.Join(" ", _outcome));
        Assert.Equal(shows, handler.shows);
        Assert.False(Waiting.SceneObject.ActiveSelf, @case);
        Assert.False(NoAdPopup.SceneObject.ActiveSelf);
        // Frames run before the file is read again, so that the event can reach it. Refused
        // requests are counted too, and the comparison is with the earlier count because start-up
        // writes to the same file.
        _started.Host.RunFrames(2);
        Assert.Equal(before + 1, Requested());
    }

    [Theory]
    [InlineData(false, "not shown")]
    [InlineData(true, "success shown")]
    public void WithoutAReadyAdTheWaitLastsTwoRealSecondsAtTimeScaleZeroThenShowsTheAdOrTheNoAdPopup(bool loadsMeanwhile, string outcome)
    {
        var handler = Handler(false);
        // With game time stopped, only a wait measured in real time can end.
        GameTime.TimeScale = 0f;

        Ask();
        Assert.True(Waiting.SceneObject.ActiveSelf);
        _started.Host.RunFrames(7); // 1.75 real seconds
        Assert.True(Waiting.SceneObject.ActiveSelf);
        Assert.Empty(_outcome);
        // Readiness changes just before the eighth frame, which completes the two seconds (8 ×
        // 0.25), so the handler has to be asked again when the wait ends.
        handler.ready = loadsMeanwhile;

        _started.Host.RunFrames(1);
        Assert.False(Waiting.SceneObject.ActiveSelf);
        Assert.Equal(outcome, string.Join(" ", _outcome));
        Assert.Equal(!loadsMeanwhile, NoAdPopup.SceneObject.ActiveSelf);
        Assert.Equal(loadsMeanwhile ? 1 : 0, handler.shows);
    }

    [Fact]
    public void ASecondRequestWhileTheFirstWaitsIsRefusedAndTheFirstKeepsItsActions()
    {
        var handler = Handler(false);
        Ask(tag: " 1");
        _started.Host.RunFrames(2);

        Ask(tag: " 2");
        // The refusal arrives within the call, with no frame run in between.
        Assert.Equal(new[] { "not shown 2" }, _outcome);

        handler.ready = true;
        _started.Run(() => !Waiting.SceneObject.ActiveSelf, 20);
        Assert.Equal(new[] { "not shown 2", "success 1", "shown 1" }, _outcome);
        Assert.Equal(1, handler.shows);
    }

    [Fact]
    public void TheNoAdPopupClosesWithOkOrTheBackKeyAndTheNextRequestWaitsAgain()
    {
        Handler(false);
        Ask();
        // Being active is not enough: the popup must also have become interactable before its
        // button is used.
        _started.Run(() => NoAdPopup.SceneObject.ActiveSelf && NoAdPopup.cg is { Interactable: true }, 40);
        NoAdPopup.OnOkClick();
        _started.Run(() => !NoAdPopup.SceneObject.ActiveSelf, 40);

        // The waiting view has to appear again, which shows that the first request left nothing
        // behind that would refuse this one.
        Ask();
        Assert.True(Waiting.SceneObject.ActiveSelf);
        _started.Run(() => NoAdPopup.SceneObject.ActiveSelf && NoAdPopup.cg is { Interactable: true }, 40);
        NoAdPopup.OnBackButtonPressed();
        _started.Run(() => !NoAdPopup.SceneObject.ActiveSelf, 40);
        // One entry per request: closing the popup reports nothing further.
        Assert.Equal(new[] { "not shown", "not shown" }, _outcome);
    }

    /// <summary>Each case changes one thing from a setting that allows the interstitial.</summary>
    [Theory]
    [InlineData("allowed", true)]
    [InlineData("interstitials off", false)]
    [InlineData("first session", false)]
    [InlineData("no-ads bought", false)]
    [InlineData("level at the threshold", false)]
    [InlineData("gap one frame short", false)]
    public void TheInterstitialPacingRefusesTheFirstSessionTheNoAdsBuyerLowLevelsAndAShortGap(string @case, bool allowed)
    {
        var player = DataManager.Instance!.playerData;
        var level = player.GetCurrentReachedGlobalLevel();
        Config.isInterstatialAdShowOn = @case != "interstitials off";
        // The reached level must be above the threshold: equal is refused, one higher is allowed.
        Config.showInterstatialAdsAfterGlobalLevel = @case == "level at the threshold" ? level : level - 1;
        Config.interstitialAdGap = 30f;
        DataManager.Instance.sessionData.sessionNumber = @case == "first session" ? 1 : 2;
        if (@case == "no-ads bought")
        {
            player.stats!.iapPurchased.Add(IAPProductType.NOADSOFFER_1);
        }

        _started.Host.RunFrames(4);
        // A gap of exactly 30 seconds is enough, while 29.75, one frame less, is refused.
        Provider.lastRewardedAdWatchTime = GameTime.Time - (@case == "gap one frame short" ? 29.75f : 30f);

        Assert.Equal(allowed, Provider.CanShowInterstatialAd());
    }

    [Fact]
    public void ARefusedInterstitialRunsItsCloseActionOnceBeforeTheLoadAndAnAllowedOneWaitsForTheClose()
    {
        var unit = Provider.SceneObject.AddComponent<RecordingInterstitial>();
        Provider.baseInterstitialAd = unit;
        Config.isInterstatialAdShowOn = true;
        Config.showInterstatialAdsAfterGlobalLevel = 0;
        Config.interstitialAdGap = 30f;
        DataManager.Instance!.sessionData.sessionNumber = 2;

        // Start-up set the gap's start: too soon.
        AdManager.ShowInterstitialAd(() => unit.calls.Add("close"));
        // The close action comes first, so the player is not held up by the load that follows.
        Assert.Equal(new[] { "close", "load" }, unit.calls);

        unit.calls.Clear();
        Provider.lastRewardedAdWatchTime = GameTime.Time - 30f;
        AdManager.ShowInterstitialAd(() => unit.calls.Add("close"));
        Assert.Equal(new[] { "show" }, unit.calls);
        Assert.True(NoAdsPushView.IsAdShownInSession);
        Assert.False(Provider.CanShowInterstatialAd()); // the show restarted the gap

        unit.close!();
        // Calling the close callback again must not run the caller's action a second time.
        unit.close();
        Assert.Equal(new[] { "show", "close" }, unit.calls);
    }

    [Fact]
    public void WithAdsOffTheInterstitialClosesAtOnce()
    {
        DataManager.Instance!.developmentProfile!.isAdAvailable = false;
        var closed = 0;
        // No frame is run, so the close action has to be called inside ShowInterstitialAd.
        AdManager.ShowInterstitialAd(() => closed++);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Always claims to be loaded, so that only the pacing rules decide, and keeps the close
    /// callback so the test chooses when the ad ends.
    /// </summary>
    private sealed class RecordingInterstitial : BaseInterstitialAd
    {
        public readonly List<string> calls = new();
        public Action? close;

        public override bool IsAdLoaded() => true;

        public override void LoadAd() => calls.Add("load");

        public override void ShowAd(Action? onCloseAction)
        {
            calls.Add("show");
            close = onCloseAction;
        }
    }
}
