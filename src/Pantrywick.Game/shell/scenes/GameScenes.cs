/*
 * Gives the scene manager its scene names and build methods, mostly by calling a Register method
 * on each builder. The start scene's Register passes its Build method as a delegate rather than
 * calling it.
 */
using Pantrywick.Engine.Scenes;

namespace QuarnProj;

/// <summary>Registers the game's scenes with the scene manager; the host calls it once at start-up.</summary>
public static class GameScenes
{
    /// <summary>
    /// The start scene registers under SceneLoader.HomeUISceneName, so this text must equal that
    /// name to find it.
    /// </summary>
    public const string HomeUi = "Home UI";
    public const string Demo = "Demo";

    public static void RegisterAll()
    {
        HomeUiSceneBuilder.Register();
        GamePlaySceneBuilder.Register();
        MapSceneBuilder.Register();
        TokenEventSceneBuilder.Register();
        // Name and build method are paired here, so changing the Demo constant also changes the
        // registered name.
        SceneManager.Register(Demo, DemoSceneBuilder.Build);
        FxGallerySceneBuilder.Register();
        ContactSheetSceneBuilder.Register();
        UiGallerySceneBuilder.Register();
        ChefDemoSceneBuilder.Register();
        LevelViewsSceneBuilder.Register();
        CustomerKindsSceneBuilder.Register();
        MapAnimationsSceneBuilder.Register();
        LessonOverlaySceneBuilder.Register();
        ProfileGallerySceneBuilder.Register();
        StoreGallerySceneBuilder.Register();
        TreasureHuntGallerySceneBuilder.Register();
        FoodTruckEventGallerySceneBuilder.Register();
        TokenEventGallerySceneBuilder.Register();
        ClosetGallerySceneBuilder.Register();
        ModuleDemoScenes.Register();
    }
}
