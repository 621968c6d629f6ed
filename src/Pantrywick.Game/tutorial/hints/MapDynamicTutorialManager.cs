using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map's idle hint: after the remote wait the hand points at the home view's Play button, stays up for the
/// remote animation time (in whole seconds) and goes down, and the cycle repeats until someone taps. A tap
/// starts the wait again while the remote switch is on. Nothing shows while a popup is open over the map.
/// </summary>
public sealed class MapDynamicTutorialManager : Behaviour
{
    static MapDynamicTutorialManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapDynamicTutorialManager? Instance { get; private set; }

    public float timeToWait = 10f;
    public float timeForHandAnimation = 5f;
    public TutorialViewData viewData = DynamicTutorialManager.HandOnlyViewData();
    public Routine? promptTutorialCo;
    public bool canTap;

    /// <summary>The remote record, or a switched-off one when no configuration is reachable.</summary>
    public static TutorialNudgeConfigData Config() => AnalyticsManager.GetRemoteConfig<TutorialNudgeConfigData>() ?? new TutorialNudgeConfigData();

    /// <summary>Starts the map hint when its remote switch is on and no scripted lesson runs.</summary>
    public static void InitIfAllowed()
    {
        if (Instance.IsAlive() && Config().isMapLevelNudgeOn && !Tutorial.IsRunning)
        {
            Instance!.Init();
        }
    }

    public void Init()
    {
        var config = Config();
        timeToWait = config.mapLevelNudgeWaitTime;
        timeForHandAnimation = config.mapLevelNudgeAnimationTime;

        // Not kept: a tap does not cut this first wait short, and nothing running is stopped.
        StartRoutine(FirstWait());
    }

    /// <summary>False stops the running prompt and keeps taps from restarting it (a map lesson is about to run).</summary>
    public void SetCanTap(bool val)
    {
        canTap = val;
        if (!val)
        {
            StopPrompt();
        }
    }

    public void StartTutorial()
    {
        canTap = false;
        HideTutorialView();
        ResetViewData();
        canTap = true;
        promptTutorialCo = StartRoutine(Prompt());
    }

    public void ResetTutorial()
    {
        canTap = false;
        HideTutorialView();
        ResetViewData();
    }

    public void RefereshTutorialChecker() => SetHandPosition();

    public void SetHandPosition() =>
        SetViewData(MapSceneUIManager.Instance?.panelHomeView?.SceneObject.GetComponentInChildren<PlayButtonViewComponent>(true)?.Transform);

    public void SetViewData(Transform? transform) => viewData.AimHand(transform);

    public void ResetViewData() => viewData.DropHand();

    /// <summary>
    /// No lesson, no popup over the map and the home view up. The hint shares the lesson's overlay: showing or hiding
    /// it under a running lesson would take the lesson's ring away while the lesson still holds every touch.
    /// </summary>
    public bool CanShowHand() =>
        !Tutorial.IsRunning &&
        CommonUIManger.Instance is { } common && !DynamicTutorialManager.IsPopupOpen() &&
        MapSceneUIManager.Instance?.panelHomeView is { } home && home.IsAlive() && home.SceneObject.ActiveInHierarchy &&
        (viewData.transformHandTarget == null || TutorialView.CanPointAt(viewData.transformHandTarget));

    public void ShowTutorialView()
    {
        if (CanShowHand())
        {
            CommonUIManger.Instance?.tutorialView?.ShowView(viewData, null);
            DynamicTutorialManager.LogShown(viewData);
        }
    }

    /// <summary>Hides the overlay when it is this hint's; a lesson's overlay stays.</summary>
    public void HideTutorialView()
    {
        var view = CommonUIManger.Instance?.tutorialView;
        if (view.IsAlive())
        {
            view!.HideIfShowing(viewData);
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void Update()
    {
        // Covered by a popup, a waiting view or a dialogue, or its home view gone, the hand goes; the cycle shows it again.
        if (CommonUIManger.Instance?.tutorialView is { } view && view.IsShowing(viewData) && !CanShowHand())
        {
            HideTutorialView();
        }

        if (canTap && Pantrywick.Engine.Input.Input.PointerPressed && Config().isMapLevelNudgeOn)
        {
            canTap = false;
            HideTutorialView();
            ResetViewData();
            StopPrompt();
            StartTutorial();
        }
    }

    /// <summary>The hint goes with the map: its hand must not stay over the next scene.</summary>
    protected override void OnDisable() => HideTutorialView();

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void StopPrompt()
    {
        if (promptTutorialCo != null)
        {
            StopRoutine(promptTutorialCo);
            promptTutorialCo = null;
        }
    }

    private IEnumerator FirstWait()
    {
        yield return Wait.Seconds(timeToWait);
        StartTutorial();
    }

    private IEnumerator Prompt()
    {
        yield return Wait.Seconds(timeToWait);
        SetHandPosition();
        ShowTutorialView();
        for (var second = 0; second < timeForHandAnimation; second++)
        {
            yield return Wait.Seconds(1f);
        }

        ResetTutorial();
        StopPrompt();
        StartTutorial();
    }
}
