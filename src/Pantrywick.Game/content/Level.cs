namespace QuarnProj;

/// <summary>
/// The key of a level: world and restaurant counted from 1, the level number local to its restaurant.
/// Levels order by world × 1000000 + restaurant × 1000 + level number.
/// </summary>
public sealed class Level
{
    public int worldId;
    public int restaurantId;
    public int levelNumber;

    public Level()
    {
    }

    public Level(Level level)
    {
        worldId = level.worldId;
        restaurantId = level.restaurantId;
        levelNumber = level.levelNumber;
    }

    public Level(int worldId, int restaurantId, int levelNumber)
    {
        this.worldId = worldId;
        this.restaurantId = restaurantId;
        this.levelNumber = levelNumber;
    }

    /// <summary>The game-wide number of this level ("UniqueLevelNo"); 0 before the catalogue has loaded.</summary>
    public int GetUniqueLevelNo() => GetUniqueLevelNo(this);

    public static int GetUniqueLevelNo(Level level) => GameInfoManager.Instance?.GetGlobalLevelNumber(level) ?? 0;
}
