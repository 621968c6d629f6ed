namespace QuarnProj;

/// <summary>The rewarded-ad reward event of the features; the store family of the catalogue gives its design id.</summary>
public sealed partial class AnalyticsManager
{
    /// <summary>"RewardedAdShow" with the placement ("UpgradeShop", ...).</summary>
    public static void Log_RewardedAdShow(string type) =>
        Instance?.firebaseManager?.LogEventWithParameters("RewardedAdShow", new Dictionary<string, string> { ["Type"] = type });
}
