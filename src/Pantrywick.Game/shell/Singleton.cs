using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Base of a scene singleton: <see cref="Instance"/> follows the managers' one rule (<see cref="SceneSingleton"/>):
/// the first live instance to wake keeps it, a destroyed one counts as empty.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static Singleton()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static T? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, (T)this);
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, (T)this);
}
