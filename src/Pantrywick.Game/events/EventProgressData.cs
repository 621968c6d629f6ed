namespace QuarnProj;

/// <summary>The weekly event level to play next.</summary>
public class EventProgressData
{
    public Level currentLevel = new();

    public EventProgressData()
    {
    }

    public EventProgressData(int worldId, int restaurantId, int levelNumber)
    {
        currentLevel = new Level(worldId, restaurantId, levelNumber);
    }
}
