using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Scenes;

/// <summary>
/// Scenes are builders registered by name. A load replaces the active scene (objects kept alive survive),
/// builds the new one inside a build scope and ends with a full garbage collection.
/// </summary>
public static class SceneManager
{
    /// <summary>Frames a load spends "loading" before it activates, so progress is visible.</summary>
    public const int LoadFrames = 3;

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<SceneLoadOperation> Loads = new();
    private static readonly List<Scene> Loaded = new();

    // A switch asked for while the old scene unloads (from an OnDestroy) waits here and runs after the
    // switch in progress, so only one scene is ever active.
    private static (string Name, Action<Scene> Builder)? _queued;
    private static bool _unloading;

    /// <summary>Switches chained from unloads before the chain is cut (an OnDestroy that always switches).</summary>
    private const int MaxChainedSwitches = 8;

    static SceneManager()
    {
        Reset();
    }

    /// <summary>Raised after a scene was built and made active.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Raised with the scene about to be unloaded, while its objects are still alive: what a scene hooked into
    /// kept-alive objects and statics (a popup on a kept-alive canvas, a stack entry) is let go of here. A switch
    /// asked for by a listener is queued as one asked for from an OnDestroy.
    /// </summary>
    public static event Action<Scene>? SceneUnloading;

    /// <summary>How to listen to <see cref="SceneUnloading"/> through a subscription.</summary>
    public static readonly EventSource<Action<Scene>> SceneUnloadingSource = new(h => SceneUnloading += h, h => SceneUnloading -= h);

    public static Scene ActiveScene { get; private set; } = null!;

    /// <summary>Holds the objects kept alive across scene loads.</summary>
    public static Scene PersistentScene { get; private set; } = null!;

    /// <summary>The active scene and the persistent one.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    /// <summary>
    /// Registers a scene builder. A name registers once: a second builder for it is a programming error
    /// (two subsystems claiming one scene), so it throws instead of silently replacing the first.
    /// </summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!Builders.TryAdd(name, builder))
        {
            throw new InvalidOperationException($"Scene '{name}' is already registered; each scene has one builder");
        }
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Starts loading a registered scene; the switch happens a few frames later.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered");
            operation.IsDone = true;
            return operation;
        }

        Loads.Add(operation);
        return operation;
    }

    /// <summary>
    /// Replaces the active scene at once. Asked for while a scene unloads, the switch is queued to run right
    /// after the one in progress, and null is returned.
    /// </summary>
    public static Scene? LoadScene(string name)
    {
        if (!Builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' is not registered");
            return null;
        }

        return Activate(name, builder);
    }

    internal static void StepLoads()
    {
        if (Loads.Count == 0)
        {
            return;
        }

        var operation = Loads[0];
        if (operation.FramesLoaded < LoadFrames)
        {
            operation.FramesLoaded++;
            operation.Progress = 0.9f * operation.FramesLoaded / LoadFrames;
            return;
        }

        if (!operation.AllowSceneActivation)
        {
            return;
        }

        Loads.RemoveAt(0);
        Activate(operation.SceneName, Builders[operation.SceneName]);
        operation.Progress = 1f;
        operation.IsDone = true;
        operation.RaiseCompleted();
    }

    internal static void Reset()
    {
        Builders.Clear();
        Loads.Clear();
        Loaded.Clear();
        _queued = null;
        _unloading = false;
        SceneLoaded = null;
        SceneUnloading = null;
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene("KeepAlive");
        Loaded.Add(ActiveScene);
        Loaded.Add(PersistentScene);
    }

    private static Scene? Activate(string name, Action<Scene> builder)
    {
        if (_unloading)
        {
            _queued = (name, builder);
            return null;
        }

        var scene = Switch(name, builder);
        for (var chained = 0; _queued is { } next; chained++)
        {
            _queued = null;
            if (chained == MaxChainedSwitches)
            {
                Log.Error($"Scene '{next.Name}' was not loaded: each unload asked for another switch ({MaxChainedSwitches} in a row)");
                break;
            }

            scene = Switch(next.Name, next.Builder);
        }

        return scene;
    }

    private static Scene Switch(string name, Action<Scene> builder)
    {
        var old = ActiveScene;
        Loaded.Remove(old);
        _unloading = true;
        try
        {
            Listeners.Raise(SceneUnloading, old, nameof(SceneUnloading));
            old.Unload();
        }
        finally
        {
            _unloading = false;
        }

        var scene = new Scene(name);
        ActiveScene = scene;
        Loaded.Insert(0, scene);
        using (Runtime.BeginBuild())
        {
            try
            {
                builder(scene);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Building scene '{name}'");
            }
        }

        // The game's loader collects once after each change (Utility.DoCollectGC); a second one here would
        // only double the pause.
        Listeners.Raise(SceneLoaded, scene, nameof(SceneLoaded));
        return scene;
    }
}
