using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level scene's tutorial queue. The restaurant hands over its tutorials once per scene; those due are
/// queued and run one after another with level input off, and the stored action (the mode's play start) runs
/// after the last. A replay finds the queue empty and starts nothing: the mode then starts play itself.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public List<Tutorial> tutorials = new();

    /// <summary>The queue; its head is the running tutorial.</summary>
    public List<Tutorial> currentTutorial = new();

    public Action? actionToCallOnAllTutorialOver;

    static TutorialManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TutorialManager? Instance { get; private set; }

    /// <summary>Queues every due tutorial in list order, when the development profile plays tutorials. The queue is not cleared.</summary>
    public void Init(List<Tutorial> restaurantTutorials)
    {
        tutorials = restaurantTutorials;
        if (DataManager.Instance?.developmentProfile?.isPlayTutorial != true)
        {
            return;
        }

        foreach (var tutorial in restaurantTutorials)
        {
            if (tutorial.IsAlive() && tutorial.CanStartTutorial())
            {
                currentTutorial.Add(tutorial);
            }
        }
    }

    /// <summary>Stores the action (also with nothing queued, when it is not called); with a queue, input goes off and the head starts.</summary>
    public void StartTutorial(Action? actionToCallOnOver)
    {
        actionToCallOnAllTutorialOver = actionToCallOnOver;
        StartTutorial();
    }

    /// <summary>Starts the queue head, keeping the stored action.</summary>
    public void StartTutorial()
    {
        if (currentTutorial.Count == 0)
        {
            return;
        }

        GameplayManager.Instance?.SetGameplayIntractable(false);
        currentTutorial[0].StartTutorial(OnTutorialOver);
    }

    public bool IsTutorialRunning() => currentTutorial.Count > 0;

    public static bool IsAnyTutorialRunning() => Instance.IsAlive() && Instance!.IsTutorialRunning();

    /// <summary>The head is done: the next starts, or after the last the stored action runs (which makes play interactable).</summary>
    public void OnTutorialOver()
    {
        if (currentTutorial.Count > 0)
        {
            currentTutorial.RemoveAt(0);
        }

        if (currentTutorial.Count > 0)
        {
            StartTutorial();
            return;
        }

        actionToCallOnAllTutorialOver?.Invoke();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
