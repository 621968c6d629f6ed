/*
 * Stands in for the ad-mediation SDK so that tests control fill, display and callbacks. A load or
 * show records its id and raises its callback before returning, so handlers react inside the call
 * and no waiting is needed. Loading puts a filled unit into ready and showing takes it out;
 * reward, revenue, close and click happen only when a test calls for them. The rewarded flag picks
 * which of the two callback sets hears the event.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Ads;

/// <summary>
/// An ad-mediation service whose fill and callbacks the test decides: a unit with a revenue fills at once, one
/// without reports "no fill"; a shown ad is displayed and then waits for the test to reward, close or fail it.
/// </summary>
internal sealed class ScriptedAdService : IAdMediationService
{
    /// <summary>
    /// Revenue by unit id. Having a key is what counts as fill, so a revenue of 0 still loads.
    /// </summary>
    public readonly Dictionary<string, double> fill = new();
    /// <summary>
    /// Units holding an unshown ad; both kinds share the set, so ids must differ between them.
    /// </summary>
    public readonly HashSet<string> ready = new();
    public readonly List<string> loads = new();
    public readonly List<string> shows = new();
    public bool failDisplay;

    public event Action<AdMediationConfiguration>? SdkInitialized;

    public AdMediationCallbacks Rewarded { get; } = new();

    public AdMediationCallbacks Interstitial { get; } = new();

    public bool IsInitialized => true;

    public void SetSdkKey(string sdkKey)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void SetHasUserConsent(bool hasUserConsent)
    {
    }

    public void InitializeSdk() => SdkInitialized?.Invoke(new AdMediationConfiguration());

    public void ShowCmpForExistingUser(Action<AdErrorInfo?> onCompleted) => onCompleted(null);

    public void ShowMediationDebugger()
    {
    }

    /// <summary>
    /// A unit without fill gets revenue 0 rather than an exception, so failed displays and stray
    /// closes can still carry an info.
    /// </summary>
    public AdInfo Info(string id) => new() { Revenue = fill.GetValueOrDefault(id), NetworkName = "Scripted", AdUnitIdentifier = id, AdFormat = "REWARDED" };

    public void LoadRewardedAd(string id) => Load(id, rewarded: true);

    public void LoadInterstitial(string id) => Load(id, rewarded: false);

    private void Load(string id, bool rewarded)
    {
        // Recorded before the fill check, so failed attempts count as loads too.
        loads.Add(id);
        if (!fill.ContainsKey(id))
        {
            if (rewarded)
            {
                Rewarded.RaiseLoadFailed(id, new AdErrorInfo());
            }
            else
            {
                Interstitial.RaiseLoadFailed(id, new AdErrorInfo());
            }

            return;
        }

        // Marked ready before the callback, so a handler that asks from inside it already finds
        // the ad.
        ready.Add(id);
        if (rewarded)
        {
            Rewarded.RaiseLoaded(id, Info(id));
        }
        else
        {
            Interstitial.RaiseLoaded(id, Info(id));
        }
    }

    public bool IsRewardedAdReady(string id) => ready.Contains(id);

    public bool IsInterstitialReady(string id) => ready.Contains(id);

    public void ShowRewardedAd(string id) => Show(id, rewarded: true);

    public void ShowInterstitial(string id) => Show(id, rewarded: false);

    private void Show(string id, bool rewarded)
    {
        shows.Add(id);
        // The ad is used up even when its display then fails, so the unit needs a new load either
        // way. Readiness is not checked here; that is left to the handler.
        ready.Remove(id);
        if (failDisplay)
        {
            if (rewarded)
            {
                Rewarded.RaiseDisplayFailed(id, new AdErrorInfo(), Info(id));
            }
            else
            {
                Interstitial.RaiseDisplayFailed(id, new AdErrorInfo(), Info(id));
            }

            return;
        }

        if (rewarded)
        {
            Rewarded.RaiseDisplayed(id, Info(id));
        }
        else
        {
            Interstitial.RaiseDisplayed(id, Info(id));
        }
    }

    /// <summary>The ad on screen ran to its end: a rewarded unit reports its reward, an interstitial its revenue.</summary>
    public void Reward(string id, bool rewarded)
    {
        if (rewarded)
        {
            Rewarded.RaiseReceivedReward(id, Info(id));
        }
        else
        {
            Interstitial.RaiseRevenuePaid(id, Info(id));
        }
    }

    /// <summary>
    /// Takes its own revenue instead of the one in fill, so a test can report any amount without
    /// loading or showing the unit.
    /// </summary>
    public void PayRevenue(string id, double revenue) =>
        Rewarded.RaiseRevenuePaid(id, new AdInfo { Revenue = revenue, NetworkName = "Scripted", AdUnitIdentifier = id, AdFormat = "REWARDED" });

    /// <summary>
    /// Does not check that the unit is on screen, which lets a test send a second close.
    /// </summary>
    public void Close(string id, bool rewarded)
    {
        if (rewarded)
        {
            Rewarded.RaiseHidden(id, Info(id));
        }
        else
        {
            Interstitial.RaiseHidden(id, Info(id));
        }
    }

    public void Click(string id) => Rewarded.RaiseClicked(id, Info(id));

    public void ClickInterstitial(string id) => Interstitial.RaiseClicked(id, Info(id));
}
