using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The ad-mediation service on one machine. It starts a few frames after it is asked, its consent flow is a
/// local dialog (when the settings say the region needs one), units load after a short real-time delay with
/// a made-up revenue, and a shown unit is the full-screen <see cref="LocalAdView"/>: displayed and revenue
/// paid as it appears, the reward (rewarded units only) once its countdown is over, hidden when it leaves.
/// The settings give "no fill" and display failures. No money moves; nothing leaves the computer.
/// Every answer comes on a later frame, through <see cref="MainThreadDispatcher"/>.
/// </summary>
public sealed class LocalAdMediationService : IAdMediationService
{
    public const string NetworkName = "Pantrywick House Ads";
    public const string RewardedFormat = "REWARDED";
    public const string InterstitialFormat = "INTER";

    private readonly AdMediationSettings _settings;
    private readonly IRng _rng;
    private readonly Func<Transform?> _overlayParent;
    private readonly Dictionary<string, AdInfo?> _rewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdInfo?> _interstitials = new(StringComparer.Ordinal);
    private bool _initializing;
    private LocalAdView? _view;

    /// <param name="overlayParent">Where the ad and the consent dialog are built (the common canvas); none means an ad cannot display.</param>
    public LocalAdMediationService(AdMediationSettings settings, Func<Transform?> overlayParent, IRng? rng = null)
    {
        _settings = settings;
        _overlayParent = overlayParent;
        _rng = rng ?? Rng.Shared;
    }

    public event Action<AdMediationConfiguration>? SdkInitialized;

    public AdMediationCallbacks Rewarded { get; } = new();

    public AdMediationCallbacks Interstitial { get; } = new();

    public bool IsInitialized { get; private set; }

    public string SdkKey { get; private set; } = string.Empty;

    public string UserId { get; private set; } = string.Empty;

    public bool HasUserConsent { get; private set; }

    /// <summary>True while an ad is on screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The ad on screen, or the last one shown.</summary>
    public LocalAdView? View => _view.IsAlive() ? _view : null;

    /// <summary>The consent dialog while it is open.</summary>
    public LocalConsentFlowView? ConsentDialog { get; private set; }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey ?? string.Empty;

    public void SetUserId(string userId) => UserId = userId ?? string.Empty;

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    public void InitializeSdk()
    {
        if (IsInitialized || _initializing)
        {
            return;
        }

        _initializing = true;
        var due = GameTime.FrameCount + Math.Max(1, _settings.initializeDelayFrames);
        MainThreadDispatcher.When(() => GameTime.FrameCount >= due, () =>
        {
            _initializing = false;
            IsInitialized = true;
            SdkInitialized?.Invoke(new AdMediationConfiguration { CountryCode = _settings.countryCode });
        });
    }

    public void ShowCmpForExistingUser(Action<AdErrorInfo?> onCompleted)
    {
        if (!IsInitialized)
        {
            MainThreadDispatcher.Post(() => onCompleted(new AdErrorInfo(AdErrorCode.ConsentFlowFailed, "the service has not started")));
            return;
        }

        if (_settings.consentFlowFails)
        {
            MainThreadDispatcher.Post(() => onCompleted(new AdErrorInfo(AdErrorCode.ConsentFlowFailed, "the consent form could not be loaded")));
            return;
        }

        var parent = _overlayParent();
        if (!_settings.consentFlowRequired || parent == null)
        {
            // Outside the regions that ask for the form the flow completes without showing anything.
            MainThreadDispatcher.Post(() => onCompleted(null));
            return;
        }

        var dialog = LocalConsentFlowView.Build(parent);
        ConsentDialog = dialog;
        dialog.Open(allowed =>
        {
            HasUserConsent = allowed;
            ConsentDialog = null;
            SceneObject.Destroy(dialog.SceneObject);
            MainThreadDispatcher.Post(() => onCompleted(null));
        });
    }

    public void LoadRewardedAd(string adUnitId) => Load(_rewarded, Rewarded, adUnitId, RewardedFormat);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(_rewarded, adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(_rewarded, Rewarded, adUnitId, RewardedFormat, rewarded: true);

    public void LoadInterstitial(string adUnitId) => Load(_interstitials, Interstitial, adUnitId, InterstitialFormat);

    public bool IsInterstitialReady(string adUnitId) => IsReady(_interstitials, adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(_interstitials, Interstitial, adUnitId, InterstitialFormat, rewarded: false);

    public void ShowMediationDebugger()
    {
        Log.Info($"Ad mediation: started {IsInitialized}, consent {HasUserConsent}, key {(SdkKey.Length == 0 ? "none" : "set")}, " +
                 $"rewarded {Describe(_rewarded)}, interstitials {Describe(_interstitials)}");
    }

    private static string Describe(Dictionary<string, AdInfo?> units) =>
        units.Count == 0 ? "none" : string.Join(", ", units.Select(u => u.Value == null ? $"{u.Key} loading" : $"{u.Key} ready ${u.Value.Revenue:0.#####}"));

    private static bool IsReady(Dictionary<string, AdInfo?> units, string adUnitId) =>
        units.TryGetValue(adUnitId, out var ad) && ad != null;

    private void Load(Dictionary<string, AdInfo?> units, AdMediationCallbacks callbacks, string adUnitId, string format)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            MainThreadDispatcher.Post(() => callbacks.RaiseLoadFailed(adUnitId ?? string.Empty, new AdErrorInfo(AdErrorCode.AdLoadFailed, "no unit id")));
            return;
        }

        // A unit that is loading or holds an ad keeps it, as the real service does.
        if (units.ContainsKey(adUnitId))
        {
            return;
        }

        if (!IsInitialized)
        {
            MainThreadDispatcher.Post(() => callbacks.RaiseLoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.AdLoadFailed, "the service has not started")));
            return;
        }

        units[adUnitId] = null;
        var due = GameTime.RealTimeAsDouble + Math.Max(0f, _settings.loadSeconds);
        MainThreadDispatcher.When(() => GameTime.RealTimeAsDouble >= due, () =>
        {
            if (!units.TryGetValue(adUnitId, out var pending) || pending != null)
            {
                return;
            }

            if (_settings.noFill)
            {
                units.Remove(adUnitId);
                callbacks.RaiseLoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.NoFill, "no fill"));
                return;
            }

            var low = Math.Min(_settings.minRevenue, _settings.maxRevenue);
            var high = Math.Max(_settings.minRevenue, _settings.maxRevenue);
            var ad = new AdInfo
            {
                Revenue = _settings.unitRevenues.TryGetValue(adUnitId, out var fixedRevenue) ? fixedRevenue : Math.Round(low + (high - low) * _rng.Value, 6),
                NetworkName = NetworkName,
                AdUnitIdentifier = adUnitId,
                AdFormat = format,
            };
            units[adUnitId] = ad;
            callbacks.RaiseLoaded(adUnitId, ad);
        });
    }

    private void Show(Dictionary<string, AdInfo?> units, AdMediationCallbacks callbacks, string adUnitId, string format, bool rewarded)
    {
        var empty = new AdInfo { AdUnitIdentifier = adUnitId, AdFormat = format, NetworkName = NetworkName };
        if (!units.TryGetValue(adUnitId, out var ad) || ad == null)
        {
            MainThreadDispatcher.Post(() => callbacks.RaiseDisplayFailed(adUnitId, new AdErrorInfo(AdErrorCode.FullscreenAdNotReady, "no ad is loaded"), empty));
            return;
        }

        if (IsShowing)
        {
            MainThreadDispatcher.Post(() => callbacks.RaiseDisplayFailed(adUnitId, new AdErrorInfo(AdErrorCode.FullscreenAdAlreadyShowing, "another ad is on screen"), ad));
            return;
        }

        // A shown ad is used up, whether or not it makes it to the screen.
        units.Remove(adUnitId);
        var view = _settings.displayFails ? null : EnsureView();
        if (view == null)
        {
            var reason = _settings.displayFails ? "the ad could not be displayed" : "there is no screen to show the ad on";
            MainThreadDispatcher.Post(() => callbacks.RaiseDisplayFailed(adUnitId, new AdErrorInfo(AdErrorCode.DisplayFailed, reason), ad));
            return;
        }

        IsShowing = true;
        view.Play(
            _settings.adSeconds,
            HasUserConsent,
            // An interstitial-format unit earns its impression once it has run to its end, so a skipped one pays nothing.
            rewarded ? () => callbacks.RaiseReceivedReward(adUnitId, ad) : () => callbacks.RaiseRevenuePaid(adUnitId, ad),
            () =>
            {
                IsShowing = false;
                MainThreadDispatcher.Post(() => callbacks.RaiseHidden(adUnitId, ad));
            },
            () => callbacks.RaiseClicked(adUnitId, ad));
        MainThreadDispatcher.Post(() =>
        {
            callbacks.RaiseDisplayed(adUnitId, ad);
            if (rewarded)
            {
                callbacks.RaiseRevenuePaid(adUnitId, ad);
            }
        });
    }

    private LocalAdView? EnsureView()
    {
        if (_view.IsAlive())
        {
            return _view;
        }

        var parent = _overlayParent();
        if (parent == null)
        {
            return null;
        }

        _view = LocalAdView.Build(parent);
        return _view;
    }
}
