using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Changes the game between its scenes.</summary>
public sealed class SceneLoader : Behaviour
{
    public const string HomeUISceneName = "Home UI";
    public const string MapSceneName = "Map Scene";
    public const string GamePlaySceneName = "GamePlay";

    /// <summary>The token board's scene, loaded only by its own routine.</summary>
    public const string TokenEventSceneName = "Token Event";

    /// <summary>The scene name of a type; the empty text for any other than the three named ones.</summary>
    public static string GetSceneName(SceneType sceneType) => sceneType switch
    {
        SceneType.Home_UI => HomeUISceneName,
        SceneType.Map_Scene => MapSceneName,
        SceneType.GamePlay => GamePlaySceneName,
        _ => string.Empty,
    };
}
