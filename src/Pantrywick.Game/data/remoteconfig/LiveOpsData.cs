namespace QuarnProj;

/// <summary>
/// The remote live-operations record: the weekly event's schedule (a fixed event or a weekday slot) and its master
/// switch. A member missing from the text reads as false, empty or 0.
/// </summary>
public sealed class LiveOpsData
{
    /// <summary>The event content is downloaded only while this holds.</summary>
    public bool canPlayEvent;

    /// <summary>One fixed event (the next three fields) instead of the weekly schedule.</summary>
    public bool isSpecificEvent;

    public string specificEventId = string.Empty;

    /// <summary>Fixed event: "MM/dd/yyyy HH:mm:ss" (local). Weekly: the time of day "HH:mm:ss".</summary>
    public string eventStartTime = string.Empty;

    public string eventEndTime = string.Empty;

    /// <summary>English weekday name, "Sunday" to "Saturday".</summary>
    public string weeklyEventStartDay = string.Empty;

    /// <summary>Carried in the record; the game does not read it.</summary>
    public int weeklyEventAnnouncementDayDuration;

    /// <summary>Days from the start weekday to the end weekday.</summary>
    public int weeklyEventRunningDayDuration;

    /// <summary>Carried in the record; the game does not read it.</summary>
    public bool isTreasureHuntEventRunning;

    /// <summary>Calendar days are counted and retention events sent.</summary>
    public bool isRetainedAnalyticsEventOn;
}
