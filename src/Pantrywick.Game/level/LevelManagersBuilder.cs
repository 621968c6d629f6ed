using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The start scene's manager objects of restaurant and level play, inactive under the managers parent until the
/// start-up sequencer wakes them: the restaurant manager and loader, the story episodes and the game
/// manager with its restaurant mode and the weekly event's mode.
/// </summary>
public static class LevelManagersBuilder
{
    public static GameManager Build(SceneObject managers)
    {
        var restaurantManager = ManagerObjects.Add<RestaurantManager>(managers, "RestaurantManager");
        restaurantManager.boostersHandler = BoostersBuilder.Build(restaurantManager.SceneObject);

        // The magic dish is one item of its own, the same in every restaurant.
        restaurantManager.commonSignatureReferences ??= new CommonSignatureReferences { magicDishSignature = new Signature(MagicDish.SignatureId) };
        ManagerObjects.Add<RestaurantLoader>(managers, "RestaurantLoader");
        ManagerObjects.Add<EpisodeManager>(managers, "EpisodeManager");

        var gameObject = ManagerObjects.Add(managers, "GameManager");
        var normalMode = gameObject.AddComponent<NormalMode>();

        // The game-wide level numbers whose first clears the reports follow as milestones.
        normalMode.analyticsLevels = new List<int> { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 15, 20, 25, 30, 40, 50, 60, 75, 100 };
        var game = gameObject.AddComponent<GameManager>();
        game.normalMode = normalMode;
        game.currentMode = normalMode;

        // The weekly event's mode beside it; the event manager makes it current for event levels.
        gameObject.AddComponent<FoodTruckEventMode>();
        return game;
    }

    /// <summary>The booster recommendation manager, for the start-up list.</summary>
    public static BoosterRecommendationManager BuildBoosterRecommendation(SceneObject managers)
    {
        var manager = ManagerObjects.Add<BoosterRecommendationManager>(managers, "BoosterRecommendationManager");
        manager.boosterRecommendationSO = BoosterRecommendationSO.Load(BoosterRecommendationSO.DefaultPath);
        return manager;
    }

    /// <summary>Play from the start screen or the map: the restaurant's content first, then the level's load sequence.</summary>
    public static void PlayCurrentLevel()
    {
        var loader = RestaurantLoader.Instance;
        if (loader == null || GameManager.Instance == null)
        {
            Pantrywick.Engine.Diagnostics.Log.Error("Play: the restaurant loader or the game manager is missing; the level cannot load");
            return;
        }

        // While a level sequence runs, a second Play is dropped before anything loads.
        if (GameManager.Instance.currentMode is { IsSequenceRunning: true })
        {
            return;
        }

        loader.OnLoadRestaurantDataOfLevel(() => GameManager.Instance?.OnGameLoad());
    }
}
