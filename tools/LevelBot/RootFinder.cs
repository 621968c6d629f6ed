/*
 * Searches the live object graph by reflection for the first object a caller's test accepts and
 * returns the field path leading to it. PathTo seeds a queue with the static field values of two
 * assemblies, then takes objects off it, tests them and queues what Children yields. Walkable
 * filters both roots and children, and a shared set keeps an object from being queued twice.
 */
using System.Reflection;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// Finds how an object is still reached from the engine's and the game's static fields, breadth first through
/// fields, arrays and delegates' targets, so a failing leak test names the root ("CommonUIManger.Instance.
/// popupsInOutFx._items.[0]...") instead of a count.
/// </summary>
public static class RootFinder
{
    /// <summary>
    /// Caps the objects taken off the queue, so a null result can also mean that the search gave
    /// up.
    /// </summary>
    private const int MaxVisited = 3_000_000;

    public static string? PathTo(Func<object, bool> isTarget)
    {
        // Compares by identity, so distinct objects whose Equals says they match are each walked.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Obj, string Path)>();
        foreach (var type in new[] { typeof(Runtime).Assembly, typeof(GameScenes).Assembly }.SelectMany(a => a.GetTypes()))
        {
            // Static fields of an open generic type can't be read without its type arguments.
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral && Walkable(field.GetValue(null)) is { } value && seen.Add(value))
                {
                    queue.Enqueue((value, $"{type.Name}.{field.Name}"));
                }
            }
        }

        for (var visited = 0; queue.Count > 0 && visited < MaxVisited; visited++)
        {
            var (obj, path) = queue.Dequeue();
            // Objects are tested in queue order, so the path returned has the fewest steps from
            // any root.
            if (isTarget(obj))
            {
                return path;
            }

            foreach (var (child, name) in Children(obj))
            {
                if (Walkable(child) is { } next && seen.Add(next))
                {
                    queue.Enqueue((next, path + "." + name));
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Struct values pass and are walked in their boxed form; each read makes a new box, which the
    /// identity set doesn't recognise.
    /// </summary>
    private static object? Walkable(object? value) =>
        value is null or string or Type or MemberInfo or Assembly or Pointer || value.GetType().IsPrimitive || value.GetType().IsEnum ? null : value;

    private static IEnumerable<(object? Child, string Name)> Children(object obj)
    {
        if (obj is Delegate handlers)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                // A static handler has a null target, which Walkable drops.
                yield return (handler.Target, $"target({handler.Method.Name})");
            }

            yield break;
        }

        if (obj is Array array)
        {
            if (array.GetType().GetElementType()!.IsPrimitive)
            {
                yield break;
            }

            var index = 0;
            foreach (var item in array)
            {
                yield return (item, $"[{index++}]");
            }

            yield break;
        }

        // Private fields of a base class aren't returned for the derived type, so each level is
        // asked for its own.
        for (var type = obj.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Judges the declared type, sparing the read; a string in an object field is left
                // to Walkable.
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsPointer && field.FieldType != typeof(string))
                {
                    yield return (field.GetValue(obj), field.Name);
                }
            }
        }
    }
}
