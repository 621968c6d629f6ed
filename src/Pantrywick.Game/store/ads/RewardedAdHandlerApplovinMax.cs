using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The plain rewarded handler: <see cref="BaseRewardedAdHandler.noOfAdLoad"/> wrappers of one rewarded unit, each
/// retrying a failed load after a growing back-off. It pays only on the service's reward.
/// </summary>
public sealed class RewardedAdHandlerApplovinMax : BaseRewardedAdHandler
{
    public string adUnitId = string.Empty;

    /// <summary>The wrappers the handler creates at its start.</summary>
    public int noOfAdLoad = 1;

    public List<BaseRewardedAd> rewardedAdList = new();

    /// <summary>The first rewarded unit of the mediation settings.</summary>
    public void Configure(AdMediationSettings units, AdHandlerSettings settings)
    {
        adUnitId = units.rewardedAdUnitIds.FirstOrDefault() ?? string.Empty;
        noOfAdLoad = settings.noOfAdLoad;
    }

    public override void Init()
    {
        Log.Info("<APPLOVIN MAX> RewardedAd Init");
        rewardedAdList = new List<BaseRewardedAd>();
        for (var i = 0; i < noOfAdLoad; i++)
        {
            var wrapper = new RewardedAdApplovinMax(this, adMediationService, adUnitId) { onNotShown = NotShown };
            rewardedAdList.Add(wrapper);
            wrapper.Init();
        }
    }

    public override bool IsAdLoaded() => rewardedAdList.Any(ad => ad.IsAdLoaded());

    public override void LoadAd()
    {
        foreach (var ad in rewardedAdList.Where(ad => !ad.IsAdLoaded()))
        {
            ad.LoadAd();
        }
    }

    /// <summary>The first ready wrapper shows; with none ready the caller hears "not shown" at once.</summary>
    public override void ShowAd(Action? actionWatched, Action? actionShowed)
    {
        foreach (var ad in rewardedAdList)
        {
            if (!ad.IsAdLoaded())
            {
                ad.LoadAd();
                continue;
            }

            ad.ShowAd(actionWatched, actionShowed);
            return;
        }

        NotShown();
    }

    private void NotShown() => (GetComponent<BaseAd>() ?? AdManager.Instance?.baseAd)?.OnRewardedAdNotShown();
}
