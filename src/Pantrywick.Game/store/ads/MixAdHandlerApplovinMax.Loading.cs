/*
 * Chooses which rewarded and rewarded interstitial units to load and requests them through one
 * AdLoadPasses per format. Init starts both formats; LoadAd, load failures, closes and a show with
 * nothing ready ask again. The loaded callbacks fill revenuMapping, which UnitsToLoad reads to
 * pick units without an entry.
 */
namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    public const float SecondsBetweenUnitLoads = 2f;

    private AdLoadPasses? _rewardedLoads;
    private AdLoadPasses? _rewardedInterstitialLoads;

    public override void Init()
    {
        // Registered before the first request, so an answer given within that request is still
        // heard.
        RegisterRewardedCallbacks();
        StartRewardedLoadRoutine();
        RegisterInterstitialCallbacks();
        StartRewardedInterstitialLoadRoutine();
    }

    public override void LoadAd()
    {
        StartRewardedLoadRoutine();
        StartRewardedInterstitialLoadRoutine();
    }

    /// <summary>
    /// The plain interstitial does not count: IsInterstitialAvailable looks only at the rewarded
    /// interstitial ids.
    /// </summary>
    public override bool IsAdLoaded() => IsRewardedVideoAvailable() || IsInterstitialAvailable();

    /// <summary>
    /// The units of <paramref name="ids"/> to load: all of them while nothing is loaded, else those without a loaded
    /// ad, else the first one alone.
    /// </summary>
    public static List<string> UnitsToLoad(IReadOnlyList<string> ids)
    {
        if (revenuMapping.Count == 0)
        {
            return ids.ToList();
        }

        // With ids A, B and C and only B in the mapping, this gives A and C; with all three there,
        // A alone loads again.
        var missing = ids.Where(id => !revenuMapping.ContainsKey(id)).ToList();
        if (missing.Count == 0 && ids.Count > 0)
        {
            missing.Add(ids[0]);
        }

        return missing;
    }

    /// <summary>Loads the rewarded units one after another, 2 seconds apart (see <see cref="AdLoadPasses"/>).</summary>
    public void StartRewardedLoadRoutine()
    {
        // Created once and kept, so repeated requests reach the same object.
        _rewardedLoads ??= new AdLoadPasses(
            () => UnitsToLoad(rewardedVideoIdsAndroid),
            id =>
            {
                AnalyticsManager.LogRewardedAdRequested();
                Service?.LoadRewardedAd(id);
            },
            SecondsBetweenUnitLoads);
        _rewardedLoads.Request(this);
    }

    public void StartRewardedInterstitialLoadRoutine()
    {
        _rewardedInterstitialLoads ??= new AdLoadPasses(
            () => UnitsToLoad(rewardedInterstitialIdsAndroid),
            id =>
            {
                AnalyticsManager.LogInterstitialAdRequested();
                Service?.LoadInterstitial(id);
            },
            SecondsBetweenUnitLoads);
        _rewardedInterstitialLoads.Request(this);
    }
}
