namespace QuarnProj;

/// <summary>
/// The hit-testing switch of the current scene's panels. The map and gameplay UI managers register their
/// switch for their scene type when they wake; other scenes have none, so switching there does nothing.
/// </summary>
public static class UIPanelInput
{
    private static readonly Dictionary<SceneType, Action<bool>> Switches = new();

    static UIPanelInput()
    {
        Pantrywick.Engine.Core.Runtime.RegisterResetHook(Switches.Clear);
    }

    /// <summary>
    /// The scene that is ready, as the scene loader reports it: <see cref="SceneType.None"/> while a load
    /// runs, even after the new scene became active, so nothing is switched half-way through a change.
    /// </summary>
    public static SceneType CurrentSceneType => SceneLoader.Instance?.sceneType ?? SceneType.None;

    /// <summary>Sets the switch of a scene type (the map's <c>OnSetUIInputStateTo</c>, the gameplay's <c>OnSetUIPanelsInputState</c>).</summary>
    public static void Register(SceneType sceneType, Action<bool> setState) => Switches[sceneType] = setState;

    /// <summary>Removes a scene type's switch if it is still <paramref name="setState"/>.</summary>
    public static void Unregister(SceneType sceneType, Action<bool> setState)
    {
        if (Switches.TryGetValue(sceneType, out var current) && current == setState)
        {
            Switches.Remove(sceneType);
        }
    }

    /// <summary>Switches the current scene's panels on or off; only the map and gameplay scenes have them.</summary>
    public static void SetState(bool state)
    {
        var sceneType = CurrentSceneType;
        if (sceneType is SceneType.Map_Scene or SceneType.GamePlay && Switches.TryGetValue(sceneType, out var setState))
        {
            setState(state);
        }
    }
}
