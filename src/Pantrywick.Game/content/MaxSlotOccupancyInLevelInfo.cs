/*
 * Caps the customers present up to and including a local level.
 */
namespace QuarnProj;

public class MaxSlotOccupancyInLevelInfo
{
    public int maxCustomerSlots;
    /// <summary>
    /// LevelsInfo takes the first row reaching the level, so keep rows ascending: with 5 then 10,
    /// level 6 uses the second.
    /// </summary>
    public int tillLocalLevel;

    public MaxSlotOccupancyInLevelInfo()
    {
    }

    public MaxSlotOccupancyInLevelInfo(MaxSlotOccupancyInLevelInfo other)
    {
        maxCustomerSlots = other.maxCustomerSlots;
        tillLocalLevel = other.tillLocalLevel;
    }
}
