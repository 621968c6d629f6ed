using Pantrywick.Engine.Core;

namespace Pantrywick.Game.Tests;

/// <summary>
/// A rewarded handler for tests of the features that ask for ads: always ready, it keeps the shown request
/// and ends it when told, with the game's (mixed) handler's rule: the success action when watched, then the shown one.
/// With <see cref="autoFinish"/> set it ends every request at once that way.
/// </summary>
public sealed class ScriptedRewardedAdHandler : QuarnProj.BaseRewardedAdHandler
{
    public bool ready = true;
    public bool? autoFinish;
    public int shows;

    private Action? _watched;
    private Action? _showed;

    public override bool IsAdLoaded() => ready;

    public override void ShowAd(Action? actionWatched, Action? actionShowed)
    {
        shows++;
        _watched = actionWatched;
        _showed = actionShowed;
        if (autoFinish is { } earned)
        {
            Finish(earned);
        }
    }

    public void Finish(bool earned)
    {
        var watched = _watched;
        var showed = _showed;
        _watched = null;
        _showed = null;
        if (earned)
        {
            watched?.Invoke();
        }

        showed?.Invoke();
    }

    /// <summary>
    /// Puts this handler into the running game's ad manager, or a new one when there is none (ads switched on in
    /// the development profile of the live data manager, when there is one) and returns the handler.
    /// </summary>
    public static ScriptedRewardedAdHandler Install(bool? autoFinish = null)
    {
        var data = QuarnProj.DataManager.Instance;
        if (data != null)
        {
            data.developmentProfileSettings ??= new QuarnProj.DevelopmentProfileSettings();
            data.developmentProfileSettings.developmentProfile ??= new QuarnProj.DevelopmentProfile();
            data.developmentProfileSettings.developmentProfile.isAdAvailable = true;
        }

        // The game's ad manager keeps its place while it lives, so the scripted ads go into it when there is one.
        var adObject = new SceneObject("ScriptedAds");
        var live = QuarnProj.AdManager.Instance;
        var manager = live.IsAlive() ? live! : adObject.AddComponent<QuarnProj.AdManager>();
        var provider = adObject.AddComponent<QuarnProj.BaseAd>();
        var handler = adObject.AddComponent<ScriptedRewardedAdHandler>();
        handler.autoFinish = autoFinish;
        provider.baseRewardedAdHandler = handler;
        manager.baseAd = provider;
        return handler;
    }
}
