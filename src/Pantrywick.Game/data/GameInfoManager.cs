using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Loads the game-info catalogue during start-up and answers availability and game-wide numbering. Start-up
/// does not go past it without the catalogue: a failed load is retried with growing pauses, then the player
/// is asked to retry.
/// </summary>
public sealed class GameInfoManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string LoadFailedMessage = "The list of restaurants could not be loaded.";

    /// <summary>The loaded catalogue; absent until start-up has loaded it.</summary>
    public GameInfoData? gameInfoData;

    static GameInfoManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            ReportedWithoutContent.Clear();
        });
    }

    public static GameInfoManager? Instance { get; private set; }

    public Routine? OnInitManager() => StartRoutine(CheckForGameInfoData());

    public IEnumerator CheckForGameInfoData()
    {
        Log.Info("Checking for Game Info Data ");
        yield return RetryWithBackoff.Run(LoadOnce, () => gameInfoData != null, LoadFailedMessage);
    }

    public int GetRestaurantsCountInWorld(int worldIndex) =>
        gameInfoData?.GetAllAvailableRestaurants(worldIndex).Count ?? 0;

    public int GetGlobalRestaurantNumber(Level level)
    {
        var number = 0;
        for (var w = 1; w < level.worldId; w++)
        {
            number += GetRestaurantsCountInWorld(w);
        }

        return number + level.restaurantId;
    }

    /// <summary>Levels of every earlier available restaurant of the game, plus the level's own number.</summary>
    public int GetGlobalLevelNumber(Level level)
    {
        var number = 0;
        for (var w = 1; w <= level.worldId; w++)
        {
            var count = GetRestaurantsCountInWorld(w);
            for (var r = 1; r <= count; r++)
            {
                if (w < level.worldId || r < level.restaurantId)
                {
                    number += gameInfoData?.GetRestaurantLevelInfo(w, r)?.numberOfLevelsInRestaurant ?? 0;
                }
                else if (r == level.restaurantId)
                {
                    number += level.levelNumber;
                }
            }
        }

        return number;
    }

    public bool HasLevel(Level levelToCheck)
    {
        var row = gameInfoData?.GetRestaurantLevelInfo(levelToCheck.worldId, levelToCheck.restaurantId);
        return row is { IsAvailable: true } && levelToCheck.levelNumber >= 1 && levelToCheck.levelNumber <= row.numberOfLevelsInRestaurant;
    }

    public RestaurantLevelCountInfo? GetInfoOfRestaurant(int worldID, int restaurantID) =>
        gameInfoData?.GetRestaurantLevelInfo(worldID, restaurantID);

    /// <summary>The next restaurant of the world, else the first of the next world; availability is not looked at.</summary>
    public RestaurantLevelCountInfo? GetNextRestaurantInfo(int worldId, int restaurantId) =>
        gameInfoData?.GetRestaurantLevelInfo(worldId, restaurantId + 1) ?? gameInfoData?.GetRestaurantLevelInfo(worldId + 1, 1);

    public bool IsNextRestaurantAvailable(int worldID, int restaurantID) => GetNextRestaurantInfo(worldID, restaurantID) != null;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private IEnumerator LoadOnce()
    {
        var assets = AssetManager.Instance;
        if (!assets.IsAlive())
        {
            Log.Warning("The game-info catalogue cannot load before the asset manager has started");
            yield break;
        }

        var handle = assets!.LoadAsset<GameInfoData>(AssetManager.GameInfoDataKey, true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result != null)
        {
            handle.Result.restaurantLevelCountInfos ??= new List<RestaurantLevelCountInfo>();
            gameInfoData = handle.Result;
        }
    }

    /// <summary>
    /// The restaurant cannot be opened now: listed as coming soon, or listed as open while the content catalogue
    /// lacks its content, which then could never be downloaded or played (reported once).
    /// </summary>
    public static bool IsComingSoon(RestaurantLevelCountInfo row)
    {
        if (!row.IsAvailable)
        {
            return true;
        }

        var catalog = AssetManager.Instance?.catalog ?? Pantrywick.Engine.Content.ContentCatalog.Current;
        var missing = ContentKeys.Select(k => AssetManager.Key(k, row.worldId, row.restaurantId)).Where(k => !catalog.TryGetEntry(k, out _)).ToList();
        if (missing.Count == 0)
        {
            return false;
        }

        if (ReportedWithoutContent.Add((row.worldId, row.restaurantId)))
        {
            Log.Warning($"{AssetManager.GameInfoDataKey}: world {row.worldId} restaurant {row.restaurantId} is listed as available but the content catalogue has no {string.Join(", ", missing)}; it counts as coming soon");
        }

        return true;
    }

    private static readonly HashSet<(int, int)> ReportedWithoutContent = new();

    /// <summary>The content a restaurant needs to be downloaded and played.</summary>
    private static readonly string[] ContentKeys = { AssetManager.RestaurantDataKey, AssetManager.RestaurantMetaDataKey, AssetManager.RestaurantLevelsKey };
}
