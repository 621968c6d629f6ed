/*
 * Tests the ad provider and the local mediation service on a started game, mostly with fresh
 * instances beside the ones start-up made. NewService makes a service on the common canvas, and
 * Provider wraps it in an ApplovinMaxAd whose handler and unit only record that they were
 * initialised. Calling Init on that provider passes on the stored consent and starts the service,
 * with its consent flow if one is due. The tests of ad units skip the provider and talk to the
 * service directly, listening to its callbacks. Stored preferences carry state from one service to
 * the next, which is how a second start on the same device is played.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>
/// The mediation adapter and the local mediation service: the start with the stored consent answer, the
/// service's consent flow once per device, and what a loaded and shown unit reports.
/// </summary>
public sealed class AdMediationTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// Both casts must hold: start-up has to install this provider with the local service, or every
    /// test that reads this property throws.
    /// </summary>
    private static LocalAdMediationService GameService => (LocalAdMediationService)((ApplovinMaxAd)AdManager.Instance!.baseAd!).adMediationService!;

    /// <summary>
    /// The canvas is passed as a function, so it is looked up when the service calls it and not
    /// when the service is made.
    /// </summary>
    private static LocalAdMediationService NewService(AdMediationSettings settings) =>
        new(settings, () => CommonUIManger.Instance!.canvas!.Transform);

    /// <summary>
    /// Init does not call the base, so starting this handler does nothing but leave a record.
    /// </summary>
    private sealed class RecordingHandler : BaseRewardedAdHandler
    {
        public readonly List<string> calls = new();

        public override void Init() => calls.Add("init");
    }

    private sealed class RecordingUnit : BaseInterstitialAd
    {
        public readonly List<string> calls = new();

        public override void Init() => calls.Add("init");
    }

    /// <summary>A provider as start-up makes one, over <paramref name="service"/>, with recording handler and unit.</summary>
    private static (ApplovinMaxAd Provider, RecordingHandler Handler, RecordingUnit Unit) Provider(IAdMediationService service)
    {
        var adObject = new SceneObject("Ads");
        var provider = adObject.AddComponent<ApplovinMaxAd>();
        // The service, handler and unit are all assigned before the caller runs Init, which uses
        // them.
        provider.adMediationService = service;
        provider.baseRewardedAdHandler = adObject.AddComponent<RecordingHandler>();
        provider.baseInterstitialAd = adObject.AddComponent<RecordingUnit>();
        return (provider, (RecordingHandler)provider.baseRewardedAdHandler, (RecordingUnit)provider.baseInterstitialAd);
    }

    [Fact]
    public void StartUpStartsTheServiceWithTheSettingsKeyAndThePlayersAcceptedConsent()
    {
        var service = GameService;
        Assert.True(service.IsInitialized);
        Assert.Equal((AdMediationSettings.Current.sdkKey, ApplovinMaxAd.UserId), (service.SdkKey, service.UserId));
        // Checked first because the next line means something only if the stored answer is an
        // acceptance.
        Assert.True(AdConcentView.IsAdConcentAccepted);
        Assert.True(service.HasUserConsent);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheServiceHearsTheStoredConsentAnswer(int stored, bool consent)
    {
        // Written after start-up, so only a provider initialised from here on can pick it up; that
        // is why a new one is made.
        Prefs.SetInt(AdConcentView.adConcentStateKey, stored);
        var service = NewService(new AdMediationSettings());
        Provider(service).Provider.Init();
        Assert.Equal(consent, service.HasUserConsent);
    }

    [Fact]
    public void TheConsentFlowShowsOncePerDeviceAndTheHandlersStartWithoutWaitingForIt()
    {
        // Removing the stored mark makes the device look as if the flow had never been completed.
        Prefs.DeleteKey(ApplovinMaxAd.IsCMPDoneKey);
        var settings = new AdMediationSettings { consentFlowRequired = true };
        var first = NewService(settings);
        var (provider, handler, unit) = Provider(first);
        provider.Init();
        _started.Run(() => first.ConsentDialog != null, 20);
        // The form is open and unanswered here, yet the handler and the unit have each been
        // initialised exactly once.
        Assert.Equal(new[] { "init" }, handler.calls);
        Assert.Equal(new[] { "init" }, unit.calls);
        Assert.Equal(settings.countryCode, provider.countryCode);

        // The back key does not dismiss the form; an answer completes the flow.
        var dialog = first.ConsentDialog!;
        // Waits until the form accepts input, so that the ignored back key cannot be put down to a
        // form that is still opening.
        _started.Run(() => dialog.cg is { Interactable: true }, 40);
        dialog.OnBackButtonPressed();
        Assert.True(dialog.SceneObject.ActiveSelf);
        dialog.OnButtonClick_Deny();
        _started.Run(() => ApplovinMaxAd.IsCMPDone, 40);
        // A denial completes the flow just as an acceptance would; only the consent value differs.
        Assert.False(first.HasUserConsent);

        // A second service with the same settings stands for the next start. It still initialises,
        // but the stored mark keeps the dialog from being made.
        var second = NewService(settings);
        Provider(second).Provider.Init();
        _started.Host.RunFrames(20);
        Assert.True(second.IsInitialized);
        Assert.Null(second.ConsentDialog);
    }

    [Fact]
    public void AConsentFlowThatFailsIsOfferedAgainAtTheNextStart()
    {
        Prefs.DeleteKey(ApplovinMaxAd.IsCMPDoneKey);
        var service = NewService(new AdMediationSettings { consentFlowRequired = true, consentFlowFails = true });
        var (provider, handler, _) = Provider(service);
        provider.Init();
        _started.Host.RunFrames(10);
        // A failed flow does not block the service or the handlers; it only leaves the done mark
        // unset, so the flow is still due at the next start.
        Assert.True(service.IsInitialized);
        Assert.Equal(new[] { "init" }, handler.calls);
        Assert.False(ApplovinMaxAd.IsCMPDone);
        Assert.Contains(_started.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("consent flow ended with ConsentFlowFailed"));
    }

    [Theory]
    [InlineData("rewarded watched", "loaded|displayed|revenue|reward|hidden")]
    [InlineData("rewarded skipped", "loaded|displayed|revenue|hidden")]
    [InlineData("interstitial watched", "loaded|displayed|revenue|hidden")]
    [InlineData("no fill", "load failed NoFill")]
    [InlineData("display fails", "loaded|display failed DisplayFailed")]
    public void ALoadedUnitReportsItsRevenueAndAShownOneItsDisplayRewardAndClose(string @case, string expected)
    {
        // The case name selects the faults: "no fill" fails the load and "display fails" fails the
        // show, while the other cases run an ad to its end.
        var settings = new AdMediationSettings
        {
            loadSeconds = 1f, adSeconds = 3f, minRevenue = 0.01, maxRevenue = 0.02,
            noFill = @case == "no fill", displayFails = @case == "display fails",
        };
        var service = NewService(settings);
        service.InitializeSdk();
        _started.Run(() => service.IsInitialized, 10);
        var interstitial = @case.StartsWith("interstitial", StringComparison.Ordinal);
        var callbacks = interstitial ? service.Interstitial : service.Rewarded;
        var heard = new List<string>();
        var revenues = new List<double>();
        // Revenue is noted both on loading and on payment, so that the two amounts can be compared
        // at the end.
        callbacks.OnAdLoadedEvent += (_, info) => { heard.Add("loaded"); revenues.Add(info.Revenue); };
        callbacks.OnAdLoadFailedEvent += (_, error) => heard.Add("load failed " + error.Code);
        callbacks.OnAdDisplayedEvent += (_, _) => heard.Add("displayed");
        callbacks.OnAdRevenuePaidEvent += (_, info) => { heard.Add("revenue"); revenues.Add(info.Revenue); };
        callbacks.OnAdReceivedRewardEvent += (_, _) => heard.Add("reward");
        callbacks.OnAdDisplayFailedEvent += (_, error, _) => heard.Add("display failed " + error.Code);
        callbacks.OnAdHiddenEvent += (_, _) => heard.Add("hidden");

        const string unit = "a1c3e5f7a9b1c3d5";
        Action load = interstitial ? () => service.LoadInterstitial(unit) : () => service.LoadRewardedAd(unit);
        load();
        // Three frames make 0.75 seconds, still short of the one-second load.
        _started.Host.RunFrames(3);
        Assert.Empty(heard); // loading takes a second of real time
        _started.Run(() => heard.Count > 0, 10);
        if (@case == "no fill")
        {
            Assert.Equal(expected, string.Join("|", heard));
            Assert.False(service.IsRewardedAdReady(unit));
            return;
        }

        Assert.True(interstitial ? service.IsInterstitialReady(unit) : service.IsRewardedAdReady(unit));
        Action show = interstitial ? () => service.ShowInterstitial(unit) : () => service.ShowRewardedAd(unit);
        show();
        _started.Host.RunFrames(2);
        // Both kinds are checked, though only one was loaded, so the same line serves every case.
        Assert.False(service.IsRewardedAdReady(unit) || service.IsInterstitialReady(unit)); // a shown ad is used up
        if (@case == "display fails")
        {
            Assert.Equal(expected, string.Join("|", heard));
            Assert.False(service.IsShowing);
            return;
        }

        var view = service.View!;
        Assert.True(service.IsShowing);
        if (@case == "rewarded skipped")
        {
            // Skipping works before the countdown is over, and the expected events then lack the
            // reward.
            view.OnButtonClick_Skip();
        }
        else
        {
            view.OnButtonClick_Close(); // not before the countdown is over
            Assert.True(view.IsPlaying);
            // The close button becoming active marks the end of the countdown; only then does the
            // same click close the ad.
            _started.Run(() => view.closeButton!.SceneObject.ActiveSelf, 20);
            view.OnButtonClick_Close();
        }

        _started.Host.RunFrames(2);
        Assert.Equal(expected, string.Join("|", heard));
        Assert.False(service.IsShowing);
        Assert.All(revenues, r => Assert.InRange(r, 0.01, 0.02));
        // The amount is drawn once per ad: what is paid equals what was announced on loading.
        Assert.Equal(revenues[0], revenues[1]);
    }

    [Fact]
    public void AShowWithoutALoadedAdFailsToDisplay()
    {
        var service = NewService(new AdMediationSettings());
        service.InitializeSdk();
        _started.Run(() => service.IsInitialized, 10);
        // Stays null if no event arrives, so the final comparison also fails when the service says
        // nothing.
        AdErrorInfo? failure = null;
        service.Rewarded.OnAdDisplayFailedEvent += (_, error, _) => failure = error;
        service.ShowRewardedAd("a1c3e5f7a9b1c3d5");
        _started.Host.RunFrames(2);
        Assert.Equal(AdErrorCode.FullscreenAdNotReady, failure?.Code);
    }
}
