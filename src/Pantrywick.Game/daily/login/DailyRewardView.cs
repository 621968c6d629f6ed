using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The login reward's full-screen calendar on the map, one cell per day. It opens only through the map's
/// popup chain; its claim button is live while today's reward waits. Leaving plays the out clip on real
/// time, so a paused game still closes it.
/// </summary>
public class DailyRewardView : BaseView, IAutoOpenable
{
    public const string OutState = "Daily_Reward_Out_Anim";
    public const string IdleState = "No_Motion";

    public Animator? _animator;
    public DailyRewardItemUI[] dailyRewardItemsUI = Array.Empty<DailyRewardItemUI>();
    public CanvasGroup? cgClaimButton;

    /// <summary>Shown once today's reward is taken, when the calendar was opened from the map to look at it.</summary>
    public SceneObject? closeButton;

    /// <summary>The view the calendar gives the screen back to; handed over by the map's builder.</summary>
    public BaseView? homeView;

    private Action? autoOpenableAction;
    private Routine? hideRoutine;

    public bool IsHiding => hideRoutine is { IsRunning: true };

    public override void ShowView()
    {
        SetView();
        base.ShowView();
        _animator?.Play(IdleState);
        AnalyticsManager.LogDailyRewardShown();
        Log.Info("Login calendar shown");
    }

    public override void HideView()
    {
        if (!SceneObject.ActiveSelf || IsHiding)
        {
            return;
        }

        hideRoutine = StartRoutine(HideSequence());
        OnPopUpOpenOver();
    }

    public void OnRegisterPopUpAction(Action? actionToCallOnOver)
    {
        autoOpenableAction = actionToCallOnOver;
        ShowView();
    }

    public void OnPopUpOpenOver()
    {
        var action = autoOpenableAction;
        autoOpenableAction = null;
        action?.Invoke();
    }

    /// <summary>Where the claim flights start: the reward picture of the day claimed last.</summary>
    public Transform? GetCurrentDayRewardTransformTarget()
    {
        var index = DailyRewardPlayerData.Current?.lastRewardCollectedDay ?? -1;
        return index >= 0 && index < dailyRewardItemsUI.Length ? dailyRewardItemsUI[index].itemImage?.Transform : null;
    }

    public void WaitAndHideView(float waitTime) => StartRoutine(Utility.WaitAndCall(waitTime, HideView));

    public void SetView()
    {
        var manager = DailyRewardManager.Instance;
        for (var i = 0; i < dailyRewardItemsUI.Length; i++)
        {
            dailyRewardItemsUI[i].SetUI(manager?.GetDayReward(i), i);
        }

        if (cgClaimButton != null)
        {
            var open = manager != null && !manager.IsRewardCollected() && !IsHiding;
            cgClaimButton.Interactable = open;
            cgClaimButton.Alpha = open ? 1f : 0.6f;
        }

        closeButton?.SetActive(manager == null || manager.IsRewardCollected());
    }

    public void OnTapToContinue()
    {
        var manager = DailyRewardManager.Instance;
        if (manager == null || manager.IsRewardCollected() || IsHiding)
        {
            return;
        }

        _animator?.Play(IdleState);
        SoundManager.Instance?.PlayDailyRewardClaimSFX();
        manager.OnClaimTodayReward();
        SetView();
    }

    public void OnButtonClick_Close() => OnBackButtonPressed();

    /// <summary>The back key leaves the calendar only once today's reward is taken: the claim is the way out.</summary>
    public override void OnBackButtonPressed()
    {
        if (DailyRewardManager.Instance?.IsRewardCollected() != false)
        {
            HideView();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AddToOpenBaseView();
        Own(DailyRewardManager.Sources.onDailyRewardStateChange.Subscribe(SetView));
    }

    protected override void OnDisable()
    {
        RemoveFromOpenBaseView();
        base.OnDisable();
    }

    private IEnumerator HideSequence()
    {
        _animator?.Play(OutState);
        yield return Wait.RealSeconds(Utility.GetClipRunTimeFromAnimator(_animator, OutState));
        homeView?.ShowView();
        hideRoutine = null;
        base.HideView();
        Log.Info("Login calendar closed");
    }
}
