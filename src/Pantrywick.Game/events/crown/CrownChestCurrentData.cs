/*
 * Holds the chest progress that CrownChestManager changes and writes back as text.
 */
namespace QuarnProj;

/// <summary>The crown chest's saved record under "CrownChestData".</summary>
public sealed class CrownChestCurrentData
{
    public int currentCrownChestKey;
    public int chestPatternIndex;
    /// <summary>
    /// Zero until the first claim, which selects the first chest's own capacity.
    /// </summary>
    public int chestCounter;
    public Level? openAt;

    public void SetDefaultData(Level openAtLevel)
    {
        currentCrownChestKey = 0;
        chestPatternIndex = 0;
        chestCounter = 0;
        openAt = openAtLevel;
    }
}
