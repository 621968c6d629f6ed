using System.Globalization;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    /// <summary>
    /// The loaded unit of <paramref name="ids"/> that pays most; a candidate must beat the best so far, starting
    /// from 0, so a revenue of 0 never wins and on equal revenues the earlier loaded stays. None: the list's first id.
    /// </summary>
    public static string GetHighestCPMId(IReadOnlyList<string> ids)
    {
        string? best = null;
        var bestRevenue = 0d;
        foreach (var (id, revenue) in revenuMapping)
        {
            if (revenue > bestRevenue && ids.Contains(id))
            {
                best = id;
                bestRevenue = revenue;
            }
        }

        return best ?? (ids.Count > 0 ? ids[0] : string.Empty);
    }

    public string GetHighestCPMRewardedId() => GetHighestCPMId(rewardedVideoIdsAndroid);

    public string GetHighestCPMInterstitialId() => GetHighestCPMId(rewardedInterstitialIdsAndroid);

    public bool IsRewardedVideoAvailable()
    {
        var id = GetHighestCPMRewardedId();
        return revenuMapping.ContainsKey(id) && Service?.IsRewardedAdReady(id) == true;
    }

    public bool IsInterstitialAvailable()
    {
        var id = GetHighestCPMInterstitialId();
        return revenuMapping.ContainsKey(id) && Service?.IsInterstitialReady(id) == true;
    }

    /// <summary>The rewarded interstitial when it pays strictly more than the rewarded unit and both are loaded; else the rewarded unit.</summary>
    public AdType GetHighestCMPAdType()
    {
        var rewarded = GetHighestCPMRewardedId();
        var interstitial = GetHighestCPMInterstitialId();
        foreach (var (id, revenue) in revenuMapping)
        {
            Trace("Revenue " + id + " : " + revenue.ToString(CultureInfo.InvariantCulture));
        }

        if (revenuMapping.TryGetValue(rewarded, out var rewardedRevenue) && revenuMapping.TryGetValue(interstitial, out var interstitialRevenue))
        {
            Trace("Rewarded " + rewarded + " : " + rewardedRevenue.ToString(CultureInfo.InvariantCulture) +
                  " Interstitial " + interstitial + " : " + interstitialRevenue.ToString(CultureInfo.InvariantCulture));
            return rewardedRevenue < interstitialRevenue ? AdType.InterstitialAd : AdType.RewardedAd;
        }

        return AdType.RewardedAd;
    }

    /// <summary>
    /// Shows the better paying ready ad. When the chosen kind turns out not ready, the other kind is shown if it is
    /// ready; with neither, the caller hears "not shown" at once instead of waiting for a close that cannot come.
    /// </summary>
    public override void ShowAd(Action? actionWatched, Action? actionShowed)
    {
        this.actionWatched = actionWatched;
        this.actionShowed = actionShowed;
        isRewardAdWatched = false;

        var kind = GetHighestCMPAdType();
        if (kind == AdType.InterstitialAd ? !IsInterstitialAvailable() : !IsRewardedVideoAvailable())
        {
            var other = kind == AdType.InterstitialAd ? AdType.RewardedAd : AdType.InterstitialAd;
            if (other == AdType.InterstitialAd ? IsInterstitialAvailable() : IsRewardedVideoAvailable())
            {
                kind = other;
            }
            else
            {
                if (kind == AdType.InterstitialAd)
                {
                    StartRewardedInterstitialLoadRoutine();
                }
                else
                {
                    StartRewardedLoadRoutine();
                }

                NotShown();
                return;
            }
        }

        if (kind == AdType.InterstitialAd)
        {
            var id = GetHighestCPMInterstitialId();
            Trace("Showed InterStitial Ad of id: " + id);
            Service!.ShowInterstitial(id);
        }
        else
        {
            var id = GetHighestCPMRewardedId();
            adShowTime = Platform.Time.GetLocalNow().DateTime;
            Trace("Showed Rewarded Ad of id: " + id);
            Service!.ShowRewardedAd(id);
        }
    }

    /// <summary>The request ends without an ad: the provider gives the caller its not-shown action alone.</summary>
    private void NotShown()
    {
        ResetActions();
        (GetComponent<BaseAd>() ?? AdManager.Instance?.baseAd)?.OnRewardedAdNotShown();
    }

    private void ResetActions()
    {
        actionWatched = null;
        actionShowed = null;
    }

    /// <summary>
    /// The reward rule at a close: the success action when the ad paid its reward (or, under the older build's
    /// switch, when a rewarded unit was on screen long enough), then the shown action. The actions are used up,
    /// so a second close callback cannot pay twice.
    /// </summary>
    private void RunRewardRule(bool rewarded)
    {
        var paid = isRewardAdWatched;
        if (!paid && rewarded && payLongShowWithoutReward)
        {
            var seconds = adShowTime == DateTime.MinValue ? 100d : (Platform.Time.GetLocalNow().DateTime - adShowTime).TotalSeconds;
            paid = seconds > longShowRewardSeconds;
        }

        var watched = actionWatched;
        var showed = actionShowed;
        ResetActions();
        if (paid)
        {
            watched?.Invoke();
        }

        showed?.Invoke();
    }
}
