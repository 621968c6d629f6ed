using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The ad facade. Until a mediation service is wired in, a rewarded ad is the local stand-in: the common
/// canvas's ad-loading view for a moment, then the reward. The order the views rely on: the reward first (when
/// earned), then "shown" in every case; "not shown" when no ad could be shown.
/// </summary>
public static class AdManager
{
    /// <summary>How long the local stand-in ad holds the screen, in real seconds.</summary>
    public const float LocalAdSeconds = 1.2f;

    /// <summary>Shows an ad and reports whether its reward was earned; the local stand-in while unset.</summary>
    public static Action<Action<bool>>? rewardedAdPresenter;

    public static bool isAdsOn = true;

    static AdManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            rewardedAdPresenter = null;
            isAdsOn = true;
        });
    }

    public static void ShowRewardedAd(Action? successAction, BaseConditionObject? baseConditionObject, Action? onAdShowed, Action? onAdNotShowed)
    {
        Log.Info("Rewarded ad requested");
        if (!isAdsOn || baseConditionObject?.IsConditionPassed() == false)
        {
            onAdNotShowed?.Invoke();
            return;
        }

        var presenter = rewardedAdPresenter ?? ShowLocalAd;
        presenter(earned =>
        {
            if (earned)
            {
                successAction?.Invoke();
            }

            onAdShowed?.Invoke();
        });
    }

    private static void ShowLocalAd(Action<bool> done)
    {
        var common = CommonUIManger.Instance;
        if (!common.IsAlive())
        {
            done(true);
            return;
        }

        common!.StartRoutine(LocalAd(common, done));
    }

    private static IEnumerator LocalAd(CommonUIManger common, Action<bool> done)
    {
        common.adLoadProcessingView?.ShowView();
        yield return Wait.RealSeconds(LocalAdSeconds);
        common.adLoadProcessingView?.HideView();
        done(true);
    }
}
