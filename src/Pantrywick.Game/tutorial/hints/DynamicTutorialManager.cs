using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The level's idle hint: after an idle wait the overlay's hand points at the next useful tap (serve, pick up,
/// go on with a recipe, tray or bin an item), and on the level-won screen at Continue. Any pointer press hides
/// the hand and starts the wait again. Waits run on scaled time, so a paused level shows no new hand. When the
/// chef is stuck with both hands full and the bin lesson is unplayed, the target choice raises the dead-lock
/// event instead, synchronously, so that lesson can start and pause this hint inside the same call.
/// </summary>
public sealed partial class DynamicTutorialManager : Behaviour
{
    /// <summary>Raised while "TrashTut" is 1: the chef is stuck with both hands full.</summary>
    public static event Action? onTriggerDustbinTutorial;

    public static readonly EventSource<Action> OnTriggerDustbinTutorialSource =
        new(h => onTriggerDustbinTutorial += h, h => onTriggerDustbinTutorial -= h);

    /// <summary>The bin lesson's played flag: 1 (or absent) until the lesson has been played.</summary>
    public const string DustbinTutorialKey = "TrashTut";

    /// <summary>Reached global levels below this wait <see cref="EarlyWait"/>, later ones <see cref="LateWait"/>.</summary>
    public const int LateWaitFromLevel = 26;

    public const float EarlyWait = 4f;
    public const float LateWait = 6f;

    static DynamicTutorialManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onTriggerDustbinTutorial = null;
        });
    }

    public static DynamicTutorialManager? Instance { get; private set; }

    /// <summary>Idle seconds before a hand; replaced at every <see cref="Init"/>.</summary>
    public float timeToWait = 10f;

    /// <summary>Configured checkers; the level's own target choice does not consult them.</summary>
    public List<BaseDynamicTutorialChecker> baseDynamicTutorialCheckerList = new();

    /// <summary>The hint's overlay record: the hand only, touches pass through to the kitchen.</summary>
    public TutorialViewData viewData = HandOnlyViewData();

    public Routine? promptTutorialCo;

    /// <summary>A press restarts the wait only while this is set.</summary>
    public bool canTap;

    // Set once the won screen's gate has started the hint: a press left armed by the level does not start it there.
    private bool _continueHintStarted;

    public static void RaiseOnTriggerDustbinTutorial() => onTriggerDustbinTutorial?.Invoke();

    /// <summary>A record that shows the hand and nothing else, and blocks no touch.</summary>
    public static TutorialViewData HandOnlyViewData() => new()
    {
        blockBG = false,
        showBg = false,
        allowClickOnExtraArea = false,
        showMsg = false,
        isShowChef = false,
        showCircle = false,
        showCircleRing = false,
        showHand = false,
    };

    private static GameplayState State => GameplayManager.Instance.IsAlive() ? GameplayManager.Instance!.gameplayState : GameplayState.NONE;

    private static bool IsGameOverViewActive() =>
        GameplayUIManager.Instance?.panelGameOverView is { } panel && panel.IsAlive() && panel.ActiveInHierarchy;

    /// <summary>Starts the hint afresh: the wait for this player's level, then one wait before the first prompt cycle.</summary>
    public void Init()
    {
        var reached = DataManager.Instance?.playerData?.GetCurrentReachedGlobalLevel() ?? 0;
        timeToWait = reached < LateWaitFromLevel ? EarlyWait : LateWait;
        Log.Info("New Time For Nudge: " + timeToWait.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var onWonScreen = State == GameplayState.GAMEOVER && IsGameOverViewActive();
        _continueHintStarted |= onWonScreen;
        Action entry = onWonScreen ? StartGameWinTutorial : StartTutorial;

        // Not kept in promptTutorialCo: a tap does not cut this first wait short.
        StartRoutine(WaitThen(timeToWait, entry));
    }

    /// <summary>True holds the hint while a lesson runs (nothing shows, taps do not restart it); false starts it afresh.</summary>
    public void PauseDynamicTutorial(bool state)
    {
        if (state)
        {
            StopAllRoutines();
            canTap = false;
            HideTutorialView();
            ResetViewData();
            return;
        }

        Init();
    }

    public void StartTutorial()
    {
        canTap = false;
        HideTutorialView();
        ResetViewData();
        canTap = true;
        promptTutorialCo = StartRoutine(Prompt(ShowTutorialView));
    }

    public void StartGameWinTutorial()
    {
        canTap = false;
        HideLevelWinTutorialView();
        ResetViewData();
        canTap = true;
        promptTutorialCo = StartRoutine(Prompt(ShowGameWinTutorialView));
    }

    public void ResetTutorial()
    {
        canTap = false;
        HideTutorialView();
        ResetViewData();
    }

    public void ResetLevelWinTutorial()
    {
        canTap = false;
        HideLevelWinTutorialView();
        ResetViewData();
    }

    public void RefereshTutorialChecker() => SetHandPosition();

    /// <summary>Level play runs and no lesson of any kind owns the overlay (a scripted one started outside the queue included).</summary>
    public bool CanShowHand() =>
        State == GameplayState.PLAYING &&
        !TutorialManager.IsAnyTutorialRunning() &&
        !Tutorial.IsRunning &&
        !NonIntrusiveTutorial.IsRunning &&
        !GlobalGameplayTutorialManager.IsRunning &&
        !IsPopupOpen();

    public bool CanShowLevelWinHand() => !Tutorial.IsRunning && State == GameplayState.GAMEOVER && IsGameOverViewActive() &&
        TutorialView.CanPointAt(viewData.transformHandTarget ?? (GameplayUIManager.Instance?.panelGameOverView?.Transform));

    /// <summary>A popup is up over the level (the pause panel, its question): the kitchen under it takes no taps.</summary>
    public static bool IsPopupOpen() => CommonUIManger.Instance is { } common && common.popupsInOutFx.Exists(p => p.IsAlive() && p.SceneObject.ActiveInHierarchy);

    public void ShowTutorialView()
    {
        if (CanShowHand())
        {
            Show();
        }
    }

    public void ShowGameWinTutorialView()
    {
        if (CanShowLevelWinHand())
        {
            Show();
        }
    }

    /// <summary>Hides the overlay when it is this hint's; a lesson's overlay stays.</summary>
    public void HideTutorialView() => Hide();

    public void HideLevelWinTutorialView() => Hide();

    /// <summary>Points the hand at the transform; an absent one changes nothing.</summary>
    public void SetViewData(Transform? transform) => viewData.AimHand(transform);

    public void ResetViewData() => viewData.DropHand();

    /// <summary>The bin lesson has not been played yet.</summary>
    public bool CanStartDustbinTutorial() => Prefs.GetInt(DustbinTutorialKey, 1) == 1;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(StopAndHide));
        Own(EventManager.Sources.onGameEnd.Subscribe(StopAndHide));
        Own(EventManager.Sources.onGameHalt.Subscribe(StopAndHide));
        Own(EventManager.Sources.onResumeGame.Subscribe(Init));
    }

    protected override void Update()
    {
        // The hand is the hint's while the level or the won screen it points into is up; paused, covered or left, it goes.
        var view = CommonUIManger.Instance?.tutorialView;
        if (view != null && view.IsShowing(viewData) && !(State == GameplayState.GAMEOVER ? CanShowLevelWinHand() : CanShowHand()))
        {
            Hide();
        }

        if (!canTap || !Pantrywick.Engine.Input.Input.PointerPressed)
        {
            return;
        }

        var state = State;
        if (state == GameplayState.PLAYING)
        {
            canTap = false;
            HideTutorialView();
            ResetViewData();
            StopPrompt();
            StartTutorial();
        }
        else if (state == GameplayState.GAMEOVER && IsGameOverViewActive() && _continueHintStarted)
        {
            canTap = false;
            HideLevelWinTutorialView();
            ResetViewData();
            StopPrompt();
            StartGameWinTutorial();
        }
    }

    /// <summary>The hint goes with its level: its hand must not stay over the next scene.</summary>
    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void StopAndHide()
    {
        _continueHintStarted = false;
        StopAllRoutines();
        Hide();

        // The hand's target belongs to the level being left: holding it would keep that whole level in memory.
        ResetViewData();
    }

    private void StopPrompt()
    {
        if (promptTutorialCo != null)
        {
            StopRoutine(promptTutorialCo);
            promptTutorialCo = null;
        }
    }

    private void Show()
    {
        CommonUIManger.Instance?.tutorialView?.ShowView(viewData, null);
        LogShown(viewData);
    }

    /// <summary>What a shown hint points at, for whoever follows play by its log.</summary>
    public static void LogShown(TutorialViewData data) =>
        Log.Info("Idle hint: hand on " + (data.showHand && data.transformHandTarget is { } t ? t.SceneObject.Name : "nothing"));

    private void Hide()
    {
        var view = CommonUIManger.Instance?.tutorialView;
        if (view.IsAlive())
        {
            view!.HideIfShowing(viewData);
        }
    }

    private static IEnumerator WaitThen(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private IEnumerator Prompt(Action show)
    {
        yield return Wait.Seconds(timeToWait);
        SetHandPosition();
        show();
    }
}
