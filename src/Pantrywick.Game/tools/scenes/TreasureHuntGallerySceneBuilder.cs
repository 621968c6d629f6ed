using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scenes "TreasureHuntGallery" (the hunt's popup open on the day's first card) and "TreasureHuntGallery
/// Home" (the map's home view with the hunt's button and countdown) and "TreasureHuntGallery Claim" (the reward-claim
/// popup offering 500 coins), built from the shipped set and remote default
/// open whatever the player's progress.
/// </summary>
public static class TreasureHuntGallerySceneBuilder
{
    public const string SceneName = "TreasureHuntGallery";
    public const string HomeSceneName = "TreasureHuntGallery Home";
    public const string ClaimSceneName = "TreasureHuntGallery Claim";

    public static void Register()
    {
        SceneManager.Register(SceneName, scene => Build(scene, openPopup: true));
        SceneManager.Register(HomeSceneName, scene => Build(scene, openPopup: false));
        SceneManager.Register(ClaimSceneName, scene => Build(scene, openPopup: false, openClaim: true));
    }

    public static void Build(Scene scene, bool openPopup, bool openClaim = false)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = MapSceneBuilder.SeaColour;

        var canvasRect = RectTransform.Create("TreasureHuntGalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>().MinimumSize = MapSceneBuilder.MinimumCanvasSize;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var home = HomeViewBuilder.Build(canvasRect);
        var managers = new SceneObject("GalleryManagers");
        var hunt = TreasureHuntViewBuilder.Build(managers, canvasRect, home);
        var starter = managers.AddComponent<TreasureHuntGalleryStart>();
        (starter.hunt, starter.home, starter.openPopup, starter.openClaim) = (hunt, home, openPopup, openClaim);
    }
}
