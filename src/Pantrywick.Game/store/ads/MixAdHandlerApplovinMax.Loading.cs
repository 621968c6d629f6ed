using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    public const float SecondsBetweenUnitLoads = 2f;

    private Routine? _rewardedLoad;
    private Routine? _rewardedInterstitialLoad;

    // True while StartRoutine runs the first step: its first load may fail at once, before the handle is kept.
    private bool _rewardedLoadStarting;
    private bool _rewardedInterstitialLoadStarting;
    private bool _rewardedLoadAgain;
    private bool _rewardedInterstitialLoadAgain;

    public override void Init()
    {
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

        var missing = ids.Where(id => !revenuMapping.ContainsKey(id)).ToList();
        if (missing.Count == 0 && ids.Count > 0)
        {
            missing.Add(ids[0]);
        }

        return missing;
    }

    /// <summary>
    /// Loads the rewarded units one after another, 2 seconds apart. A request while a pass runs is not a second
    /// pass beside it (failures would multiply them) but one more pass after it, with a fresh selection.
    /// </summary>
    public void StartRewardedLoadRoutine()
    {
        if (_rewardedLoadStarting || _rewardedLoad is { IsRunning: true })
        {
            _rewardedLoadAgain = true;
            return;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            _rewardedLoadStarting = true;
            try
            {
                _rewardedLoad = StartRoutine(LoadPasses(rewarded: true));
            }
            finally
            {
                _rewardedLoadStarting = false;
            }
        }
    }

    public void StartRewardedInterstitialLoadRoutine()
    {
        if (_rewardedInterstitialLoadStarting || _rewardedInterstitialLoad is { IsRunning: true })
        {
            _rewardedInterstitialLoadAgain = true;
            return;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            _rewardedInterstitialLoadStarting = true;
            try
            {
                _rewardedInterstitialLoad = StartRoutine(LoadPasses(rewarded: false));
            }
            finally
            {
                _rewardedInterstitialLoadStarting = false;
            }
        }
    }

    private IEnumerator LoadPasses(bool rewarded)
    {
        do
        {
            if (rewarded)
            {
                _rewardedLoadAgain = false;
            }
            else
            {
                _rewardedInterstitialLoadAgain = false;
            }

            foreach (var id in UnitsToLoad(rewarded ? rewardedVideoIdsAndroid : rewardedInterstitialIdsAndroid))
            {
                if (rewarded)
                {
                    AnalyticsManager.LogRewardedAdRequested();
                    Service?.LoadRewardedAd(id);
                }
                else
                {
                    AnalyticsManager.LogInterstitialAdRequested();
                    Service?.LoadInterstitial(id);
                }

                yield return Wait.Seconds(SecondsBetweenUnitLoads);
            }
        }
        while (rewarded ? _rewardedLoadAgain : _rewardedInterstitialLoadAgain);
    }
}
