namespace QuarnProj;

/// <summary>The first-run intro's events: watched at its end, skipped when the player skips (then watched as well).</summary>
public sealed partial class AnalyticsManager
{
    public static void LogCinematicsEvent()
    {
        SendEvent("CinematicsWatched", new Dictionary<string, string>());
        DebugAnalyticsEvent("CinematicsWatched");
    }

    public static void LogCinematicsSkipEvent()
    {
        SendEvent("CinematicsSkipped", new Dictionary<string, string>());
        DebugAnalyticsEvent("CinematicsSkipped");
    }
}
