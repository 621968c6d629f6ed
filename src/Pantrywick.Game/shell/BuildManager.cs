using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A bare singleton; the last one to wake wins.</summary>
public sealed class BuildManager : Behaviour
{
    static BuildManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static BuildManager? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
    }
}
