using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The one rule every manager's static <c>Instance</c> follows. The first live instance to claim it keeps it: a
/// second copy that wakes while it lives (a scene built twice, a developer scene over the kept managers) stays
/// unreachable. One that is destroyed, or being torn down, counts as empty, so the instance of a reloaded scene
/// takes over (a scene's old objects are destroyed before the new ones wake). An instance lets go as it is
/// destroyed, and only if it holds the slot, so a copy going away never empties its successor's.
/// <code>
/// protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);
/// protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
/// </code>
/// </summary>
public static class SceneSingleton
{
    /// <summary>The slot's value once <paramref name="candidate"/> has asked for it: the live holder, else the candidate.</summary>
    public static T Claim<T>(T? holder, T candidate) where T : Behaviour => holder.IsAlive() ? holder! : candidate;

    /// <summary>The slot's value once <paramref name="leaving"/> has gone: empty if it was the holder, else unchanged.</summary>
    public static T? Release<T>(T? holder, T leaving) where T : Behaviour => ReferenceEquals(holder, leaving) ? null : holder;
}
