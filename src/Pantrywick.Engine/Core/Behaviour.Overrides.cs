using System.Collections.Concurrent;
using System.Reflection;

namespace Pantrywick.Engine.Core;

public abstract partial class Behaviour
{
    private int _frameCallbacks = -1;

    /// <summary>The per-frame callbacks this component's type overrides (<see cref="Overrides"/> flags), found once.</summary>
    private int FrameCallbacks => _frameCallbacks >= 0 ? _frameCallbacks : _frameCallbacks = Overrides.Of(GetType());

    /// <summary>
    /// Which per-frame callbacks a component type overrides, found once per type. Most components (renderers,
    /// colliders, layout, data holders) have none, and a level has thousands of them running.
    /// </summary>
    private static class Overrides
    {
        public const int Update = 1;
        public const int LateUpdate = 2;

        private static readonly ConcurrentDictionary<Type, int> ByType = new();

        public static int Of(Type type) => ByType.GetOrAdd(type, static t =>
            (Declares(t, nameof(Behaviour.Update)) ? Update : 0) | (Declares(t, nameof(Behaviour.LateUpdate)) ? LateUpdate : 0));

        private static bool Declares(Type type, string name)
        {
            try
            {
                return type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
            }
            catch (AmbiguousMatchException)
            {
                // A type that hides the callback with a method of its own: call it as before.
                return true;
            }
        }
    }
}
