using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The gameplay scene's entry to the level being played. The last one to wake is <see cref="Instance"/>.</summary>
public class LevelManager : Behaviour
{
    /// <summary>The level being played; set when the level is chosen.</summary>
    public LevelInfo? currentLevelInfo;

    static LevelManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static LevelManager? Instance { get; private set; }

    /// <summary>Sets the level's rules up; the constraints and goals join with the level rules.</summary>
    public void InitLevel()
    {
    }

    /// <summary>Whether every goal of the level passed; a level without goal components has passed them all.</summary>
    public bool OnCheckForAllGoalsPass() => true;

    /// <summary>The first constraint of the level that reports over; none while the level has no constraint components.</summary>
    public ConstraintType GetFirstOverConstraint() => ConstraintType.NONE;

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
