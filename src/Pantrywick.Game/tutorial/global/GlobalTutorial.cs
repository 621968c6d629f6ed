using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// A lesson that a gameplay event starts rather than a queue: not played yet, no other scripted lesson running
/// and its conditions passed; the level test does not apply. An event that comes while another lesson runs is
/// dropped, not deferred.
/// </summary>
public class GlobalTutorial : Tutorial
{
    public BaseGlobalTutorialEventRegisterComponent? eventRegisterComponent;

    private Action? _startAction;

    /// <summary>The played flag alone (ignoring <see cref="Tutorial.doesIgnorePrefsState"/>), no lesson running, the conditions.</summary>
    public override bool CanStart() => Prefs.GetInt(prefsKey, 1) == 1 && !IsRunning && AreTutorialConditionsPassed();

    /// <summary>Arms the trigger: the event will call <see cref="StartTutorial()"/>. Arming again replaces the earlier registration.</summary>
    public void OnInitTutorial()
    {
        _startAction ??= StartTutorial;
        eventRegisterComponent?.OnRegisterTutorialEvent(_startAction);
    }

    public void OnResetTutorialEvents() => eventRegisterComponent?.OnDeRegisterTutorialEvent();

    /// <summary>The event entry: with the start rule met, the idle hint pauses and the lesson runs.</summary>
    public void StartTutorial()
    {
        if (!CanStart())
        {
            return;
        }

        DynamicTutorialManager.Instance?.PauseDynamicTutorial(true);
        GlobalGameplayTutorialManager.IsRunning = true;
        _isGlobalRunning = true;
        StartTutorial(OnGlobalTutorialOver);
    }

    private bool _isGlobalRunning;

    public void OnGlobalTutorialOver()
    {
        _isGlobalRunning = false;
        GlobalGameplayTutorialManager.IsRunning = false;
        DynamicTutorialManager.Instance?.PauseDynamicTutorial(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(EventManager.Sources.onGameHalt.Subscribe(OnLevelStopped));
        Own(EventManager.Sources.onStopGame.Subscribe(OnLevelStopped));
    }

    protected override void OnDisable() => OnResetTutorialEvents();

    /// <summary>Gone with the level before its end: the idle hint of later levels must not stay held.</summary>
    protected override void OnDestroy()
    {
        ClearGlobalRunning();
        base.OnDestroy();
    }

    /// <summary>
    /// The level's end (or a broken rule) cut the lesson off: its overlay goes and the lesson ends unplayed, so a
    /// second chance plays on with the idle hint, the back key and the pause on focus loss, and the next event
    /// can start the lesson again. The idle hint restarts when play resumes.
    /// </summary>
    private void OnLevelStopped()
    {
        if (!_isGlobalRunning)
        {
            return;
        }

        StepOverlay.Hide();
        LeaveUnfinished("the level stopped");
        ClearGlobalRunning();
    }

    private void ClearGlobalRunning()
    {
        if (_isGlobalRunning)
        {
            _isGlobalRunning = false;
            GlobalGameplayTutorialManager.IsRunning = false;
        }
    }
}
