using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>Progress services: the next restaurant after a finished one, and what the last restaurant reached has left.</summary>
public partial class DataManager
{
    /// <summary>From the last restaurant reached back, the first that has a task list and is not both completed and renovated; else the last.</summary>
    public static RestaurantProgressData? GetLastUncompletedRestaurantProgressData()
    {
        CheckForPlayerDataReInitialization();
        var player = Instance?.playerData;
        if (player == null || player.restaurantProgressDatas.Count == 0)
        {
            return null;
        }

        for (var i = player.restaurantProgressDatas.Count - 1; i >= 0; i--)
        {
            var progress = player.restaurantProgressDatas[i];
            var level = progress.currentLevel;
            var remaining = player.GetRemainingTaskCount(level.restaurantId, level.worldId);
            if (remaining >= 0 && !(progress.IsRestaurantCompleted() && remaining == 0))
            {
                return progress;
            }
        }

        return player.restaurantProgressDatas[^1];
    }

    /// <summary>True when the last restaurant reached is completed and has no task left (also when it has no task list).</summary>
    public static bool AreCurrentRestaurantLevelsCompleted()
    {
        var player = Instance?.playerData;
        var last = player?.GetLastProgressData();
        return last != null && last.IsRestaurantCompleted() &&
               player!.GetRemainingTaskCount(last.currentLevel.restaurantId, last.currentLevel.worldId) < 1;
    }

    /// <summary>
    /// Opens the next restaurant (or the next world's first) once the last one reached is completed and renovated,
    /// when the catalogue has it now: the case of content that arrived after the last level was won. Stores the
    /// record only when it appended.
    /// </summary>
    public static void CheckForNextRestaurantLevelAdd()
    {
        var player = Instance?.playerData;
        var last = player?.GetLastProgressData();
        var catalogue = GameInfoManager.Instance;
        if (player == null || last == null || catalogue == null || !AreCurrentRestaurantLevelsCompleted())
        {
            return;
        }

        var current = last.currentLevel;
        var nextRestaurant = new Level(current.worldId, current.restaurantId + 1, 1);
        var nextWorld = new Level(current.worldId + 1, 1, 1);
        Level next;
        if (catalogue.HasLevel(nextRestaurant))
        {
            next = nextRestaurant;
        }
        else if (catalogue.HasLevel(nextWorld))
        {
            next = nextWorld;
        }
        else
        {
            return;
        }

        // The entry may be there already: the won last level appended it while the catalogue had it.
        if (player.GetProgressData(next.worldId, next.restaurantId) != null)
        {
            return;
        }

        player.restaurantProgressDatas.Add(new RestaurantProgressData(next.worldId, next.restaurantId, 1));
        Log.Info($"DataManager: world {next.worldId} restaurant {next.restaurantId} opened");
        SavePlayerData();
    }

    /// <summary>Stars back to 0 when a restaurant is completed; stored at once.</summary>
    public static void OnRemoveRemainingStars()
    {
        if (Instance?.playerData is not { } player)
        {
            return;
        }

        player.Star = 0;
        SavePlayerData();
    }
}
