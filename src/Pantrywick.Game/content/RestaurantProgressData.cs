namespace QuarnProj;

/// <summary>The player's position in one restaurant reached.</summary>
public class RestaurantProgressData
{
    /// <summary>−1 while levels remain; afterwards the position in the extra-shift queue.</summary>
    public int extraShiftLevelIndex = -1;

    public Level currentLevel = new();

    public RestaurantProgressData()
    {
    }

    public RestaurantProgressData(int worldId, int restaurantId, int levelNumber)
    {
        extraShiftLevelIndex = -1;
        currentLevel = new Level(worldId, restaurantId, levelNumber);
    }

    public bool IsRestaurantCompleted() => extraShiftLevelIndex != -1;
}
