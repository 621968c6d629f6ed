using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The mixed rewarded handler: loads several rewarded units and several interstitial-format units that stand in
/// for rewarded ones, remembers what each loaded ad would earn, and shows whichever pays more. It also owns the
/// plain interstitial unit of the interstitial side. It is the one place where analytics and attribution hear of
/// ad loads, shows, completions, milestones and revenue.
/// </summary>
public sealed partial class MixAdHandlerApplovinMax : BaseRewardedAdHandler
{
    static MixAdHandlerApplovinMax()
    {
        Runtime.RegisterResetHook(() => revenuMapping.Clear());
    }

    /// <summary>Unit id to the revenue in US dollars of that unit's loaded ad; one entry per loaded, not yet shown ad.</summary>
    public static readonly Dictionary<string, double> revenuMapping = new();

    public string interstitialIdAndroid = string.Empty;
    public List<string> rewardedVideoIdsAndroid = new();
    public List<string> rewardedInterstitialIdsAndroid = new();
    public List<string> destoryRewardedVideoIdsAndroid = new();
    public List<string> destoryInterstitialIdsAndroid = new();

    /// <summary>See <see cref="AdHandlerSettings.payLongShowWithoutReward"/>; off unless the settings turn it on.</summary>
    public bool payLongShowWithoutReward;

    public float longShowRewardSeconds = 15f;
    public float interstitialCloseTimeoutSeconds = 120f;

    public bool isRewardAdWatched;
    public Action? actionWatched;
    public Action? actionShowed;

    /// <summary>Device local time when the last rewarded unit was asked to show; the minimum date until then.</summary>
    public DateTime adShowTime = DateTime.MinValue;

    /// <summary>The close action of the plain interstitial on screen, run exactly once.</summary>
    private InterstitialCloseWatch? _interCloseAction;

    private IAdMediationService? Service => adMediationService;

    /// <summary>Takes the unit ids from the mediation settings, the drop lists and switches from the handler settings.</summary>
    public void Configure(AdMediationSettings units, AdHandlerSettings settings)
    {
        interstitialIdAndroid = units.interstitialAdUnitId;
        rewardedVideoIdsAndroid = new List<string>(units.rewardedAdUnitIds);
        rewardedInterstitialIdsAndroid = new List<string>(units.rewardedInterstitialAdUnitIds);
        destoryRewardedVideoIdsAndroid = new List<string>(settings.destoryRewardedVideoIds);
        destoryInterstitialIdsAndroid = new List<string>(settings.destoryInterstitialIds);
        payLongShowWithoutReward = settings.payLongShowWithoutReward;
        longShowRewardSeconds = settings.longShowRewardSeconds;
        interstitialCloseTimeoutSeconds = settings.interstitialCloseTimeoutSeconds;
    }

    private InterstitialCloseWatch interCloseAction => _interCloseAction ??= new InterstitialCloseWatch(this);

    private static void SaveStats(Action<PlayerStats> change)
    {
        var stats = DataManager.Instance?.playerData?.stats;
        if (stats == null)
        {
            return;
        }

        change(stats);
        DataManager.SavePlayerData();
    }

    // Diagnostic lines stay at info level: the engine's error level is kept for faults.
    private static void Trace(string text) => Log.Info(text);
}
