namespace Brask.DailyMission;

/// <summary>
/// The day's mission record, stored as JSON under "DailyMissionCurrentDataKey": the kind and weekday it
/// belongs to, the count, one claimed flag per milestone, whether the popup may open by itself, and the UTC
/// date of its day (so a record exactly a week old is not mistaken for today's).
/// </summary>
public class DailyMissionPlayerData
{
    public string currentTask = string.Empty;
    public string currentActiveEventName = string.Empty;
    public int currentProgress;
    public List<bool> milstoneClimedList = new();
    public bool canAutoShowPopup;

    /// <summary>The record's UTC day at 00:00, as "MM/dd/yyyy HH:mm:ss".</summary>
    public string currentDate = string.Empty;
}
