using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's idle hint. So far only what the event-started lessons meet is here: the dead-lock event, which
/// the hint raises when it finds nothing useful to point at while the chef carries two items, and the pause
/// switch those lessons hold while they run. The hint's search and hand come with the idle hints.
/// </summary>
public sealed class DynamicTutorialManager : Behaviour
{
    /// <summary>Raised while "TrashTut" is 1: the chef is stuck with both hands full.</summary>
    public static event Action? onTriggerDustbinTutorial;

    public static readonly EventSource<Action> OnTriggerDustbinTutorialSource =
        new(h => onTriggerDustbinTutorial += h, h => onTriggerDustbinTutorial -= h);

    static DynamicTutorialManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onTriggerDustbinTutorial = null;
        });
    }

    public static DynamicTutorialManager? Instance { get; private set; }

    /// <summary>A lesson holds the hint: it shows nothing and taps do not restart it.</summary>
    public bool isPaused;

    public static void RaiseOnTriggerDustbinTutorial() => onTriggerDustbinTutorial?.Invoke();

    /// <summary>Starts watching for idleness (level play became interactable).</summary>
    public void Init()
    {
    }

    /// <summary>Holds the hint while a lesson runs; released, it starts afresh.</summary>
    public void PauseDynamicTutorial(bool state)
    {
        isPaused = state;
        if (!state)
        {
            Init();
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
