using System.Reflection;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// Counts what outlives its scene: every object of each scene is noted (weakly) as the scene unloads, so after a
/// full collection the ones still alive are those something kept. Also counts the listeners held by every static
/// delegate field of the engine and the game, by field.
/// </summary>
public sealed class SceneCensus : IDisposable
{
    private readonly List<(string Scene, int Visit, List<WeakReference<SceneObject>> Objects)> _unloaded = new();
    private readonly Subscription _subscription;
    private readonly Dictionary<string, int> _visits = new(StringComparer.Ordinal);

    public SceneCensus() => _subscription = SceneManager.SceneUnloadingSource.Subscribe(Note);

    /// <summary>Objects of unloaded scenes still alive after a full collection, by scene and visit ("Map Scene #2").</summary>
    public Dictionary<string, int> LiveUnloaded()
    {
        Collect();
        var live = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (scene, visit, objects) in _unloaded)
        {
            var count = objects.Count(w => w.TryGetTarget(out _));
            if (count > 0)
            {
                live[$"{scene} #{visit}"] = count;
            }
        }

        return live;
    }

    /// <summary>Whether the object was in a scene when it unloaded.</summary>
    public bool Holds(SceneObject obj) => _unloaded.Any(u => u.Objects.Any(w => w.TryGetTarget(out var o) && o == obj));

    /// <summary>Scenes unloaded so far, by name.</summary>
    public int Unloaded(string scene) => _visits.GetValueOrDefault(scene);

    /// <summary>Listeners of every static delegate field (events included) of the engine and the game that holds any.</summary>
    public static Dictionary<string, int> StaticHandlers()
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var assembly in new[] { typeof(Runtime).Assembly, typeof(GameScenes).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.IsLiteral)
                    {
                        continue;
                    }

                    // Compiler-made lambda caches hold one delegate each, never a growing list.
                    if (type.Name.StartsWith('<'))
                    {
                        continue;
                    }

                    if (field.GetValue(null) is Delegate handlers)
                    {
                        counts[$"{type.Name}.{field.Name}"] = handlers.GetInvocationList().Length;
                    }
                }
            }
        }

        return counts;
    }

    /// <summary>The static delegate fields whose listener count grew from <paramref name="before"/> to <paramref name="after"/>.</summary>
    public static List<string> Grown(Dictionary<string, int> before, Dictionary<string, int> after) =>
        after.Where(a => a.Value > before.GetValueOrDefault(a.Key)).Select(a => $"{a.Key}: {before.GetValueOrDefault(a.Key)} -> {a.Value}").ToList();

    public static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public void Dispose() => _subscription.Dispose();

    private void Note(Scene scene)
    {
        var visit = _visits[scene.Name] = _visits.GetValueOrDefault(scene.Name) + 1;
        var objects = new List<WeakReference<SceneObject>>();
        var stack = new Stack<SceneObject>(scene.Roots);
        while (stack.Count > 0)
        {
            var next = stack.Pop();
            objects.Add(new WeakReference<SceneObject>(next));
            for (var i = 0; i < next.ChildCount; i++)
            {
                stack.Push(next.GetChild(i));
            }
        }

        _unloaded.Add((scene.Name, visit, objects));
    }
}
