namespace QuarnProj;

/// <summary>Where the daily deals view was opened from; the names are analytics texts.</summary>
public enum DailyDealsViewSourceType
{
    Map = 0,
    UpgradeButton = 1,
    UpgradeAutoOpen = 2,
}
