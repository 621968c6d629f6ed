namespace QuarnProj;

/// <summary>
/// One rewarded ad slot of the plain handler. At its close the caller hears the success action when the reward
/// came, else the shown action; when it cannot display, <see cref="onNotShown"/> ends the request as not shown.
/// Exactly one of them, once.
/// </summary>
public class BaseRewardedAd
{
    public bool isRewardAdWatched;
    public Action? actionWatched;
    public Action? actionShowed;

    /// <summary>Ends the request in progress as not shown (the provider's not-shown action).</summary>
    public Action? onNotShown;

    private bool _showing;

    public virtual void Init() => LoadAd();

    public virtual void LoadAd()
    {
    }

    public virtual void ShowAd(Action? actionWatched, Action? actionShowed)
    {
        this.actionWatched = actionWatched;
        this.actionShowed = actionShowed;
        isRewardAdWatched = false;
        _showing = true;
    }

    public virtual bool IsAdLoaded() => false;

    public void OnVideoAdDismiss()
    {
        var watched = actionWatched;
        var showed = actionShowed;
        var paid = watched != null && isRewardAdWatched;
        isRewardAdWatched = false;
        ResetActions();
        if (paid)
        {
            watched!.Invoke();
        }
        else
        {
            showed?.Invoke();
        }

        LoadAd();
    }

    public void OnVideoComplete() => isRewardAdWatched = true;

    // Load, failure and show notices: the handler needs nothing from them.
    public void OnVideoReady()
    {
    }

    public void OnVideoFail()
    {
    }

    public void OnVideoShow()
    {
    }

    public void OnVideoFailToShow()
    {
        var failedShow = _showing;
        isRewardAdWatched = false;
        ResetActions();
        LoadAd();
        if (failedShow)
        {
            onNotShown?.Invoke();
        }
    }

    public void ResetActions()
    {
        actionWatched = null;
        actionShowed = null;
        _showing = false;
    }
}
