namespace QuarnProj;

/// <summary>Booster use events, in-level and pre-level, of the restaurant mode and of the weekly event's mode.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogBoosterUsedIngame(BoosterType boosterType) => SendBoosterEvent("BoosterUsedIngame", boosterType);

    public static void LogBoosterUsedPregame(BoosterType boosterType) => SendBoosterEvent("BoosterUsedPregame", boosterType);

    private static void SendBoosterEvent(string eventName, BoosterType boosterType) =>
        SendEvent(eventName, new Dictionary<string, string> { ["BoosterType"] = boosterType.ToString() });
}
