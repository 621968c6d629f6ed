/*
 * Keeps one instance reachable through a static property: claimed on waking, given up on
 * destruction and cleared by the runtime's reset hook.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A bare singleton.</summary>
public sealed class BuildManager : Behaviour
{
    static BuildManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static BuildManager? Instance { get; private set; }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
