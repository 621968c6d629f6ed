using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Base of a scene singleton: the first instance to wake becomes <see cref="Instance"/>; a later one stays
/// alive but is not reachable through it. A destroyed instance counts as empty, so a reloaded scene's
/// instance takes over.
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
        if (!Instance.IsAlive())
        {
            Instance = (T)this;
        }
    }
}
