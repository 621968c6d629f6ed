namespace QuarnProj;

/// <summary>Per-restaurant level tuning: customer-loss grace and counter-slot caps by local level.</summary>
public class RestaurantLevelConfigData
{
    /// <summary>Up to and including this local level a customer whose mood runs out keeps waiting.</summary>
    public int noCustmerLossTillLocalLevel;

    /// <summary>Rows in ascending <c>tillLocalLevel</c>; the last covers the restaurant's last level.</summary>
    public List<MaxSlotOccupancyInLevelInfo> maxSlotOccupancyInLevelInfos = new();

    public RestaurantLevelConfigData()
    {
    }

    public RestaurantLevelConfigData(RestaurantLevelConfigData other)
    {
        noCustmerLossTillLocalLevel = other.noCustmerLossTillLocalLevel;
        maxSlotOccupancyInLevelInfos = other.maxSlotOccupancyInLevelInfos.Select(r => new MaxSlotOccupancyInLevelInfo(r)).ToList();
    }
}
