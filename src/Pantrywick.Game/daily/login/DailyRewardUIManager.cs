using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map's entry to the login reward's calendar; the popup chain asks it whether and opens it.</summary>
public class DailyRewardUIManager : Behaviour
{
    public DailyRewardView? dailyRewardView;

    /// <summary>The view the calendar opens in place of; handed over by the map's builder.</summary>
    public BaseView? homeView;

    static DailyRewardUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static DailyRewardUIManager? Instance { get; private set; }

    public bool CanShow() => DailyRewardManager.Instance?.dailyRewardState == DailyRewardState.TO_CLAIM;

    /// <summary>Opens the calendar over the map while today's reward waits; false and nothing shown otherwise.</summary>
    public bool ShowDailyreward()
    {
        if (!CanShow() || !dailyRewardView.IsAlive())
        {
            return false;
        }

        homeView?.HideView();
        dailyRewardView!.ShowView();
        return true;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
