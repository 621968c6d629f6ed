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
