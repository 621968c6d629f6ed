using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's event-started lessons (the first burnt food, a dead-lock). Their triggers are armed when level
/// play becomes interactable and stay armed until the scene goes; each lesson starts once per player.
/// </summary>
public sealed class GlobalGameplayTutorialManager : Behaviour
{
    public List<GlobalTutorial> globalTutorials = new();

    static GlobalGameplayTutorialManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            IsRunning = false;
        });
    }

    public static GlobalGameplayTutorialManager? Instance { get; private set; }

    /// <summary>An event-started lesson runs: the level's idle hint shows nothing meanwhile.</summary>
    public static bool IsRunning { get; set; }

    /// <summary>Arms every lesson's trigger, in list order.</summary>
    public void OnInitTutorialManager()
    {
        foreach (var tutorial in globalTutorials)
        {
            if (tutorial.IsAlive())
            {
                tutorial.OnInitTutorial();
            }
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
