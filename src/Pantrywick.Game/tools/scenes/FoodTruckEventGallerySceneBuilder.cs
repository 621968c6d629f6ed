using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scenes of the weekly event's views on the shipped "FoodTruckEvent_PierGrill", whatever the calendar says:
/// "FoodTruckEventGallery" (the screen after a win on level 1: the truck drives in and the step is claimed),
/// "... Home" (the home view's event button), "... PreEvent" (the pre-event popup), "... Lives" (the restore popup
/// with 2 of 5 lives) and "... Ended" (the ended event with its grand prize to claim).
/// </summary>
public static class FoodTruckEventGallerySceneBuilder
{
    public const string SceneName = "FoodTruckEventGallery";

    public static void Register()
    {
        foreach (var step in Enum.GetValues<FoodTruckEventGalleryStart.Step>())
        {
            SceneManager.Register(step == FoodTruckEventGalleryStart.Step.Screen ? SceneName : SceneName + " " + step, scene => Build(scene, step));
        }
    }

    public static void Build(Scene scene, FoodTruckEventGalleryStart.Step step)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = MapSceneBuilder.SeaColour;
        CommonCanvasBuilder.BuildWhenMissing();

        var canvasRect = RectTransform.Create("FoodTruckEventGalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>().MinimumSize = MapSceneBuilder.MinimumCanvasSize;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var home = HomeViewBuilder.Build(canvasRect);
        var managers = new SceneObject("GalleryManagers");
        if (GameManager.Instance == null)
        {
            // The level managers wake as start-up would wake them, so the pre-event popup can prepare the event level.
            LevelManagersBuilder.Build(managers);
            for (var i = managers.Transform.ChildCount - 1; i >= 0; i--)
            {
                managers.Transform.GetChild(i).SceneObject.SetActive(true);
            }
        }

        var starter = managers.AddComponent<FoodTruckEventGalleryStart>();
        (starter.home, starter.step) = (home, step);
        starter.screen = EventScreenViewBuilder.Build(canvasRect, home);
    }
}
