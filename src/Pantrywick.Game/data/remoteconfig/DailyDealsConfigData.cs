namespace QuarnProj;

/// <summary>The remote daily-deals record; the daily deals add the rest of their fields.</summary>
public sealed class DailyDealsConfigData
{
    public bool isFeatureOn;
}
