using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's scripted tutorials: the restaurant hands its list over, the level keeps those due now and the
/// game starts once they are over. No tutorial steps are authored yet, so a level keeps none and starts at once.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public List<Tutorial> tutorials = new();
    public List<Tutorial> currentTutorials = new();
    public Action? actionToCallOnOver;

    static TutorialManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TutorialManager? Instance { get; private set; }

    /// <summary>Stores the restaurant's tutorials and keeps those whose start test passes, when the profile plays tutorials.</summary>
    public void Init(List<Tutorial> restaurantTutorials)
    {
        tutorials = restaurantTutorials;
        currentTutorials = new List<Tutorial>();
        if (DataManager.Instance?.developmentProfile?.isPlayTutorial != true)
        {
            return;
        }

        currentTutorials.AddRange(restaurantTutorials.Where(t => t.CanStartTutorial()));
    }

    /// <summary>With tutorials due, input goes off and the first starts; the action runs when they are over. Without, the action is only stored.</summary>
    public void StartTutorial(Action? actionToCallOnOver)
    {
        this.actionToCallOnOver = actionToCallOnOver;
        if (currentTutorials.Count == 0)
        {
            return;
        }

        GameplayManager.Instance?.SetGameplayIntractable(false);
        Tutorial.IsRunning = true;
    }

    /// <summary>Ends the running tutorial; when it was the last, the stored action runs.</summary>
    public void OnTutorialOver()
    {
        if (currentTutorials.Count > 0)
        {
            currentTutorials.RemoveAt(0);
        }

        if (currentTutorials.Count == 0)
        {
            Tutorial.IsRunning = false;
            var action = actionToCallOnOver;
            actionToCallOnOver = null;
            action?.Invoke();
        }
    }

    public bool IsTutorialRunning() => currentTutorials.Count > 0;

    public static bool IsAnyTutorialRunning() => Instance.IsAlive() && Instance!.IsTutorialRunning();

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
