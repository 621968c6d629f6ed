namespace QuarnProj;

/// <summary>One deal slot's stored state: the id of its current deal and how often it was taken this period.</summary>
public class DailyDealPersistantData
{
    public string dailyDealID = "";
    public int dailyDealsPurchasedCount;
}
