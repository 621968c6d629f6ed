namespace QuarnProj;

/// <summary>The remote live-operations switches; the live events add the rest of their fields.</summary>
public sealed class LiveOpsData
{
    /// <summary>Calendar days are counted and retention events sent.</summary>
    public bool isRetainedAnalyticsEventOn;
}
