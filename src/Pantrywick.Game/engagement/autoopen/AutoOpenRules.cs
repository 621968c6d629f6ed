namespace QuarnProj;

/// <summary>What several members' rules ask of the map visit: where it came from and what is being played.</summary>
public static class AutoOpenRules
{
    /// <summary>The map was entered from a level (not from the start screen).</summary>
    public static bool IsEnteredFromLevel() => SceneLoader.Instance?.loadingFromSceneType == SceneType.GamePlay;

    /// <summary>The loaded restaurant is one of the worlds' own, not an event's (whose ids are below 1).</summary>
    public static bool IsNormalRestaurant() =>
        RestaurantManager.Instance?.currentRestaurantData is { worldId: >= 1, restaurantId: >= 1 };

    /// <summary>A save with progress exists, so the current progress level means something.</summary>
    public static bool HasProgress() => DataManager.Instance?.playerData is { restaurantProgressDatas.Count: > 0 };

    /// <summary>The current progress level equals one of <paramref name="levels"/> (same world, restaurant and level number).</summary>
    public static bool IsCurrentLevelIn(IEnumerable<Level> levels)
    {
        if (!HasProgress())
        {
            return false;
        }

        var current = DataManager.GetCurrentProgressLevel();
        return levels.Any(l => Utility.CompareLevel(l, current) == CompareLevelResult.Equal);
    }
}
