using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The weekly event's calendar (content "EventDownloadDataSO"): from <see cref="LiveOpsData"/> and the device's
/// local clock it computes the current event's start and end texts and the content key of its
/// <see cref="FoodTruckEventData"/>. Computed once per app start; a schedule it cannot read leaves both dates
/// empty, which is "no event".
/// </summary>
public sealed class EventDownloadDataSO
{
    public const string Unique_Event_ID_Format = "{0}-{1}";
    public const string DateFormat = "MM/dd/yyyy";
    public const string TimeOfDayFormat = "HH:mm:ss";

    /// <summary>Computed: content key of the current event.</summary>
    public string eventDownloadId = string.Empty;

    /// <summary>Computed: local "MM/dd/yyyy HH:mm:ss".</summary>
    public string startDate = string.Empty;

    public string endDate = string.Empty;

    /// <summary>Content keys of the weekly events by week slot; entry 0 also serves every slot that names none.</summary>
    public List<string> eventDownloadIdList = new();

    private LiveOpsData _liveOps = new();

    /// <summary>True once <see cref="Init()"/> has found an event: both dates are set.</summary>
    public bool IsAnyEventRunning => !string.IsNullOrEmpty(startDate) && !string.IsNullOrEmpty(endDate);

    public bool CanPlayEvent() => _liveOps.canPlayEvent;

    public string GetEventUniqueID() => string.Format(CultureInfo.InvariantCulture, Unique_Event_ID_Format, eventDownloadId, startDate);

    /// <summary>Computes the calendar from the live remote record and the local clock now.</summary>
    public bool Init() => Init(AnalyticsManager.GetRemoteConfig<LiveOpsData>() ?? new LiveOpsData(), TimeHandler.GetNowDateTime());

    /// <summary>
    /// Computes the calendar for <paramref name="now"/> (local). False, with both dates empty and the field named in
    /// the log, when the record or the list cannot give an event.
    /// </summary>
    public bool Init(LiveOpsData liveOps, DateTime now)
    {
        _liveOps = liveOps;
        eventDownloadId = startDate = endDate = string.Empty;
        return liveOps.isSpecificEvent ? InitSpecificEvent(liveOps) : InitWeeklyEvent(liveOps, now);
    }

    /// <summary>The nearest date on <paramref name="dayOfWeekForDateTime"/> at or before (-1) or at or after (+1) the start, same time of day.</summary>
    public static DateTime GetNextDayOfWeekDateTime(DateTime startDateTime, DayOfWeek dayOfWeekForDateTime, int daysToAdd)
    {
        var step = daysToAdd < 0 ? -1 : 1;
        var date = startDateTime;
        while (date.DayOfWeek != dayOfWeekForDateTime)
        {
            date = date.AddDays(step);
        }

        return date;
    }

    /// <summary>The weekday <paramref name="days"/> after <paramref name="day"/>.</summary>
    public static DayOfWeek GetAddedDaysOfWeek(DayOfWeek day, int days)
    {
        var added = (DayOfWeek)((((int)day + days) % 7 + 7) % 7);
        Log.Info("GetAddedDaysOfWeek  -  " + added);
        return added;
    }

    /// <summary>Week of the year counted from 1 January in whole weeks: 1 January is week 1, 2 to 8 January week 2.</summary>
    public static int GetWeekOfYear(DateTime date)
    {
        var weekNum = 1 + (int)Math.Ceiling((date.DayOfYear - 1) / 7.0);
        Log.Info("weekNum - " + weekNum);
        return weekNum;
    }

    /// <summary>The list entry of a week number: numbers above the count wrap; an empty or missing slot falls back to entry 0.</summary>
    public string GetEventIdOfWeek(int weekNum)
    {
        var count = eventDownloadIdList.Count;
        if (weekNum > count)
        {
            weekNum %= count;
        }

        return weekNum >= 0 && weekNum < count && !string.IsNullOrEmpty(eventDownloadIdList[weekNum])
            ? eventDownloadIdList[weekNum]
            : eventDownloadIdList[0];
    }

    private bool InitSpecificEvent(LiveOpsData liveOps)
    {
        Log.Info("Specified Event");
        if (!IsDate(liveOps.eventStartTime, "eventStartTime") || !IsDate(liveOps.eventEndTime, "eventEndTime"))
        {
            return false;
        }

        if (string.IsNullOrEmpty(liveOps.specificEventId))
        {
            return Refuse("\"specificEventId\" is empty");
        }

        startDate = liveOps.eventStartTime;
        endDate = liveOps.eventEndTime;
        eventDownloadId = liveOps.specificEventId;
        return true;
    }

    private bool InitWeeklyEvent(LiveOpsData liveOps, DateTime now)
    {
        if (!TryParseWeekday(liveOps.weeklyEventStartDay, out var startWeekday))
        {
            return Refuse($"\"weeklyEventStartDay\" is \"{liveOps.weeklyEventStartDay}\", which names no weekday (Sunday to Saturday)");
        }

        if (!IsTimeOfDay(liveOps.eventStartTime, "eventStartTime") || !IsTimeOfDay(liveOps.eventEndTime, "eventEndTime"))
        {
            return false;
        }

        eventDownloadIdList ??= new List<string>();
        if (eventDownloadIdList.Count == 0)
        {
            Log.Warning($"Event calendar \"{AssetManager.EventDownloadDataKey}\": \"eventDownloadIdList\" is empty; no weekly event runs");
            return false;
        }

        var prevStart = GetNextDayOfWeekDateTime(now, startWeekday, -1);
        var nextStart = GetNextDayOfWeekDateTime(now, startWeekday, 1);
        var endWeekday = GetAddedDaysOfWeek(startWeekday, liveOps.weeklyEventRunningDayDuration);
        var nextEnd = GetNextDayOfWeekDateTime(now, endWeekday, 1);
        var startDay = nextEnd < nextStart ? prevStart : nextStart;

        var start = At(startDay, liveOps.eventStartTime);
        var end = At(nextEnd, liveOps.eventEndTime);

        // A finished event stays current until one day before the next one starts.
        if (now > end.AddDays(-7) && now < start.AddDays(-1))
        {
            start = start.AddDays(-7);
            end = end.AddDays(-7);
        }

        startDate = DateText.ToText(start);
        endDate = DateText.ToText(end);
        eventDownloadId = GetEventIdOfWeek(GetWeekOfYear(start.Date));
        return true;
    }

    private static DateTime At(DateTime day, string timeOfDay) =>
        DateTime.ParseExact(day.ToString(DateFormat, CultureInfo.InvariantCulture) + " " + timeOfDay, DateText.Format, CultureInfo.InvariantCulture);

    /// <summary>An English weekday name as written; numbers are not names.</summary>
    private static bool TryParseWeekday(string? text, out DayOfWeek day)
    {
        day = DayOfWeek.Sunday;
        return !string.IsNullOrEmpty(text) && !char.IsDigit(text[0]) && text[0] != '-' && text[0] != '+' &&
               Enum.TryParse(text, ignoreCase: false, out day) && Enum.IsDefined(day);
    }

    private static bool IsTimeOfDay(string? text, string field) =>
        DateTime.TryParseExact(text, TimeOfDayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _) ||
        Refuse($"\"{field}\" is \"{text}\", not a time of day \"{TimeOfDayFormat}\"");

    private static bool IsDate(string? text, string field) =>
        DateText.TryParse(text, out _) || Refuse($"\"{field}\" is \"{text}\", not a date \"{DateText.Format}\"");

    private static bool Refuse(string problem)
    {
        Log.Warning($"Remote configuration \"LiveOpsData\": {problem}; no weekly event runs");
        return false;
    }
}
