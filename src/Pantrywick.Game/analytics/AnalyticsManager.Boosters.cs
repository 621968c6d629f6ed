namespace QuarnProj;

/// <summary>The weekly event's booster events; its family of the catalogue gives their design ids.</summary>
public sealed partial class AnalyticsManager
{
    public static void FoodTruck_LogBoosterUsedIngame(BoosterType boosterType) => SendBoosterEvent("FoodTruck_BoosterUsedIngame", boosterType);

    public static void FoodTruck_LogBoosterUsedPregame(BoosterType boosterType) => SendBoosterEvent("FoodTruck_BoosterUsedPregame", boosterType);

    private static void SendBoosterEvent(string eventName, BoosterType boosterType) =>
        SendEvent(eventName, new Dictionary<string, string> { ["BoosterType"] = boosterType.ToString() });
}
