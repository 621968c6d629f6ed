using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Scenes;

/// <summary>A scene load in progress, polled each frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading; 1 once the new scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false, the load stops at 0.9 and waits before replacing the current scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLoaded { get; set; }

    internal void RaiseCompleted() => Listeners.Raise(Completed, this, $"the load of '{SceneName}'");
}
