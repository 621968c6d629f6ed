using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The gameplay scene's entry to the level's rules: its constraints, goals and customer wave.</summary>
public class LevelManager : Behaviour
{
    /// <summary>The level being played; set when the level is chosen.</summary>
    public LevelInfo? currentLevelInfo;

    public LevelConstraintHandler? levelConstraintHandler;
    public LevelGoalHandler? levelGoalHandler;
    public LevelPlayHandler? levelPlayHandler;

    public Pantrywick.Engine.Random.IRng random = Pantrywick.Engine.Random.Rng.Shared;

    static LevelManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static LevelManager? Instance { get; private set; }

    public void InitLevel()
    {
        if (levelPlayHandler != null)
        {
            levelPlayHandler.isInitTimeWaitSkip = false;
        }

        levelConstraintHandler?.OnInitConstraints();
        levelGoalHandler?.OnInitLevelGoals();
    }

    /// <summary>Whether every goal of the level passed; a level without goals has passed them all.</summary>
    public bool OnCheckForAllGoalsPass() => levelGoalHandler?.OnCheckForAllGoalsPass() ?? true;

    /// <summary>The first constraint of the level that reports over.</summary>
    public ConstraintType GetFirstOverConstraint() => levelConstraintHandler?.GetFirstOverConstraint() ?? ConstraintType.NONE;

    /// <summary>A customer's patience: the wave's patience give or take its randomness.</summary>
    public float OnGetCustomerPatienceTime()
    {
        var wave = currentLevelInfo?.customerLevelInfo ?? new CustomerLevelInfo();
        var spread = MathF.Abs(wave.customerPatienceRandomness);
        return wave.customerPatienceTime + random.Range(-spread, spread);
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
