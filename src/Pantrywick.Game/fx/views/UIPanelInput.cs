using Pantrywick.Engine.Scenes;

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

    /// <summary>The scene type of the active scene, from its name.</summary>
    public static SceneType CurrentSceneType
    {
        get
        {
            var name = SceneManager.ActiveScene?.Name;
            return name switch
            {
                SceneLoader.HomeUISceneName => SceneType.Home_UI,
                SceneLoader.MapSceneName => SceneType.Map_Scene,
                SceneLoader.GamePlaySceneName => SceneType.GamePlay,
                SceneLoader.TokenEventSceneName => SceneType.TokenGameplay,
                _ => SceneType.None,
            };
        }
    }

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
