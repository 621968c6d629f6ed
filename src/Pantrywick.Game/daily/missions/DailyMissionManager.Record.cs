using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>The mission record: today's mission, a fresh record, the load with its day check, and the save.</summary>
public sealed partial class DailyMissionManager
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The record's JSON in the preferences; a fresh record's JSON while none is stored.</summary>
    public string DailyMissionPlayerDataString
    {
        get => Prefs.GetString(DAILY_MISSION_CURRENT_DATA_KEY, Utility.SerializeObject(GetDefaultData()));
        set => Prefs.SetString(DAILY_MISSION_CURRENT_DATA_KEY, value);
    }

    /// <summary>The stored next UTC midnight (ticks); the coming one when the stored text is absent or unreadable.</summary>
    public DateTime _nextDateTime
    {
        get => long.TryParse(Prefs.GetString(_nextDateString), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) &&
               ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : UtcNow.Date.AddDays(1);
        set
        {
            Prefs.SetString(_nextDateString, value.Ticks.ToString(CultureInfo.InvariantCulture));
            Prefs.Save();
        }
    }

    /// <summary>The UTC day the stored next midnight belongs to (the day before it), or null when none is stored.</summary>
    private DateTime? StoredRecordDay() =>
        long.TryParse(Prefs.GetString(_nextDateString), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) &&
        ticks > DateTime.MinValue.AddDays(1).Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc).Date.AddDays(-1)
            : null;

    /// <summary>The English name of the current UTC weekday ("Sunday" … "Saturday").</summary>
    public static string TodayName => UtcNow.DayOfWeek.ToString();

    /// <summary>Writes the record under <see cref="DAILY_MISSION_CURRENT_DATA_KEY"/>.</summary>
    public void SavePlayerData()
    {
        DailyMissionPlayerDataString = Utility.SerializeObject(_dailyMissionPlayerData);
        Prefs.Save();
    }

    /// <summary>A fresh record for today's mission; today's mission becomes the active one.</summary>
    private DailyMissionPlayerData GetDefaultData()
    {
        var today = UtcNow.Date;
        _currentActiveEvent = dailyMissionSO.GetCurrentDayEvent(today.DayOfWeek.ToString());
        var data = new DailyMissionPlayerData
        {
            currentTask = _currentActiveEvent?.dailyMissionType.id ?? string.Empty,
            currentActiveEventName = today.DayOfWeek.ToString(),
            currentProgress = 0,
            milstoneClimedList = Enumerable.Repeat(false, MileStoneCount).ToList(),
            canAutoShowPopup = false,
            currentDate = today.ToString(DateFormat, CultureInfo.InvariantCulture),
        };
        _currentActiveEvent?.baseTaskFailConditionSO?.Init(ResetProgress);
        return data;
    }

    /// <summary>
    /// Loads today's record: a stored record of another UTC date or kind is replaced by a fresh one (its
    /// unclaimed milestones lapse), an unreadable one is kept aside and replaced; today's rewards are drawn
    /// again; the record is saved and may open its popup by itself.
    /// </summary>
    /// <param name="storedDay">The day of the stored next midnight, read before this start replaced it.</param>
    private void LoadData(DateTime? storedDay)
    {
        var fresh = GetDefaultData();
        if (_currentActiveEvent == null)
        {
            // Every weekday must have its mission; without one the day has none and nothing is counted.
            Log.Warning($"Daily missions: {DailyMissionSO.DefaultFile} has no mission for {fresh.currentActiveEventName}; there is no mission today");
            _isSystemInitialize = false;
            return;
        }

        var text = DailyMissionPlayerDataString;
        var data = ReadRecord(text);
        if (data != null && data.currentDate.Length == 0)
        {
            // A record saved before the date was kept: its day is the one of the next midnight stored with it; without
            // one, a record of today's weekday is taken as today's.
            var day = storedDay ?? (string.Equals(data.currentActiveEventName, fresh.currentActiveEventName, StringComparison.Ordinal) ? (DateTime?)UtcNow.Date : null);
            data.currentDate = day?.ToString(DateFormat, CultureInfo.InvariantCulture) ?? string.Empty;
        }

        if (data == null)
        {
            data = fresh;
        }
        else if (!string.Equals(data.currentDate, fresh.currentDate, StringComparison.Ordinal) ||
                 !string.Equals(data.currentActiveEventName, fresh.currentActiveEventName, StringComparison.Ordinal) ||
                 !string.Equals(data.currentTask, fresh.currentTask, StringComparison.Ordinal))
        {
            data = fresh;
        }

        _dailyMissionPlayerData = data;
        _currentActiveEvent.Init(_canChangeData);
        SavePlayerData();
        _dailyMissionPlayerData.canAutoShowPopup = true;
        onMissionLoaded?.Invoke();
    }

    /// <summary>
    /// The stored record, or null when it cannot be used: text that does not parse, or a record without one flag
    /// per milestone. Such text is kept under the key with ".corrupt-" and the UTC time, and reported by key.
    /// </summary>
    private DailyMissionPlayerData? ReadRecord(string text)
    {
        string? error;
        if (Json.TryDeserialize<DailyMissionPlayerData>(text, out var data, out error) && data != null)
        {
            if (data.milstoneClimedList?.Count == MileStoneCount && data.currentTask != null && data.currentActiveEventName != null)
            {
                data.currentDate ??= string.Empty;
                data.currentProgress = Math.Clamp(data.currentProgress, 0, Math.Max(0, GetLastMileStoneTarget()));
                return data;
            }

            error = $"\"milstoneClimedList\" needs {MileStoneCount} flags and the texts must be set";
        }

        var aside = DAILY_MISSION_CURRENT_DATA_KEY + ".corrupt-" + UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        Prefs.SetString(aside, text);
        Log.Warning($"Daily missions: the preference \"{DAILY_MISSION_CURRENT_DATA_KEY}\" could not be read ({error}); today's mission starts afresh and the old text is kept under \"{aside}\"");
        return null;
    }
}
