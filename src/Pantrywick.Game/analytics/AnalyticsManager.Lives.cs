/*
 * Sends the life-restore popup's events by name straight to the firebaseManager of the current
 * Instance; if either is null, the call does nothing and the event is not kept for later.
 */
namespace QuarnProj;

/// <summary>The life-restore popup's events, without parameters.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogExtraLifeShown() => Instance?.firebaseManager?.LogEvent("ExtraLifeShown");

    public static void LogExtraLifeGem() => Instance?.firebaseManager?.LogEvent("ExtraLifeGem");

    public static void LogExtraLifeAdClick() => Instance?.firebaseManager?.LogEvent("ExtraLifeAdClick");

    public static void LogExtraLifeAdSuccess() => Instance?.firebaseManager?.LogEvent("ExtraLifeAdSuccess");
}
