using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The scenes "Map Scene" and "GamePlay" as far as the shell knows them: their background and a way back.
/// The map and the level subsystems build their contents over these.
/// </summary>
public static class PlaceholderSceneBuilder
{
    public const string MapBackground = "backgrounds/map-meadow.svg";
    public const string GamePlayBackground = "backgrounds/kitchen.svg";

    /// <summary>Registers each placeholder only where no real builder has registered that scene.</summary>
    public static void Register()
    {
        if (!SceneManager.IsRegistered(SceneLoader.MapSceneName))
        {
            SceneManager.Register(SceneLoader.MapSceneName, BuildMapScene);
        }

        if (!SceneManager.IsRegistered(SceneLoader.GamePlaySceneName))
        {
            SceneManager.Register(SceneLoader.GamePlaySceneName, BuildGamePlayScene);
        }
    }

    /// <summary>Back leaves the map for the start screen (a plain load: the loading view only ever sits on a curtain).</summary>
    public static void BuildMapScene(Scene scene) =>
        Build("MapSceneCanvas", MapBackground, () => SceneLoader.Instance?.LoadScene(SceneType.Home_UI, SceneType.Map_Scene));

    /// <summary>Back leaves the level for the map.</summary>
    public static void BuildGamePlayScene(Scene scene) =>
        Build("GamePlayCanvas", GamePlayBackground, () =>
        {
            SoundManager.Instance?.StopGameplayMusic();
            SceneLoader.Instance?.LoadMapScene(SceneType.GamePlay);
        });

    private static void Build(string name, string background, Action back)
    {
        var root = RectTransform.Create(name);
        root.SceneObject.AddComponent<Canvas>();
        var raycaster = root.SceneObject.AddComponent<GraphicRaycaster>();
        var picture = UiKit.Image("Background", root, background, new Vector2(1920f, 1080f));
        picture.SceneObject.AddComponent<BackgroundCover>();

        var once = false;
        var button = UiKit.IconButton("BackButton", root, "ui/button-back.svg", new Vector2(128f, 128f), Vector2.Zero, () =>
        {
            // One way back per visit: the screen takes no more taps once it is leaving.
            if (once)
            {
                return;
            }

            once = true;
            raycaster.Enabled = false;
            back();
        });
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(36f, -36f);
        button.SceneObject.AddComponent<ButtonSound>();
    }
}
