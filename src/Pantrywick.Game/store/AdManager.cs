using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The ads facade. Ads play through the local stand-in <see cref="LocalAdView"/> on the common canvas: a short
/// countdown the player can skip. A rewarded ad pays out only when it ran to its end and its condition still holds;
/// an interstitial's close action always runs, shown or not.
/// </summary>
public static class AdManager
{
    static AdManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            _view = null;
            rewardedAdPresenter = null;
            isAdsOn = true;
        });
    }

    private static LocalAdView? _view;

    /// <summary>Replaces the local ad for a rewarded ad (tests): it reports whether the ad was watched to its end.</summary>
    public static Action<Action<bool>>? rewardedAdPresenter;

    /// <summary>False when ads are switched off: rewarded ads report "not shown", interstitials close at once.</summary>
    public static bool isAdsOn = true;

    /// <summary>True while an ad plays.</summary>
    public static bool IsAdPlaying => _view.IsAlive() && _view!.SceneObject.ActiveSelf;

    /// <summary>
    /// Plays a rewarded ad. Watched to the end with <paramref name="condition"/> passing: <paramref name="successAction"/>,
    /// then <paramref name="onAdShowed"/>. Skipped: <paramref name="onAdShowed"/> only. No ad can play: <paramref name="onAdNotShowed"/>.
    /// </summary>
    public static void ShowRewardedAd(Action? successAction, BaseConditionObject? condition, Action? onAdShowed, Action? onAdNotShowed)
    {
        if (!isAdsOn)
        {
            onAdNotShowed?.Invoke();
            return;
        }

        Action<Action<bool>>? play = rewardedAdPresenter;
        if (play == null)
        {
            var view = View();
            if (view == null || IsAdPlaying)
            {
                Log.Info("AdManager: no rewarded ad available");
                onAdNotShowed?.Invoke();
                return;
            }

            play = done => view.Play(rewarded: true, done);
        }

        play(watched =>
        {
            if (watched && (condition == null || condition.IsConditionPassed()))
            {
                successAction?.Invoke();
            }

            onAdShowed?.Invoke();
        });
    }

    /// <summary>Plays an interstitial ad; <paramref name="onClose"/> runs when it closes, or at once when none can play.</summary>
    public static void ShowInterstitialAd(Action? onClose)
    {
        var view = isAdsOn ? View() : null;
        if (view == null || IsAdPlaying)
        {
            onClose?.Invoke();
            return;
        }

        view.Play(rewarded: false, _ => onClose?.Invoke());
    }

    private static LocalAdView? View()
    {
        if (_view.IsAlive())
        {
            return _view;
        }

        var canvas = CommonUIManger.Instance?.canvas;
        if (!canvas.IsAlive())
        {
            return null;
        }

        _view = LocalAdView.Build(canvas!.Transform);
        return _view;
    }
}
