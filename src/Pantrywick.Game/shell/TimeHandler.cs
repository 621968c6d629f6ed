using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Date and time functions shared by the features that store times. Three stored forms exist: the date text
/// <see cref="DateText.Format"/> (invariant culture), a tick-count text, and seconds on the game clock.
/// "Now" is the device's local time, read through <see cref="Platform.Time"/> so tests can move it.
/// </summary>
public static class TimeHandler
{
    public const string DisplayFormat = "yyyy/MM/dd, HH:mm";

    private const double SecondsPerDay = 86400;

    /// <summary>The text as universal time, returned as local time; now when the text is empty.</summary>
    public static DateTime ParseDateTime(string? storedTimerString) =>
        string.IsNullOrEmpty(storedTimerString) ? GetNowDateTime() : ParseUniversal(storedTimerString);

    /// <summary>The text as local time; now when the text is empty.</summary>
    public static DateTime ParseDateTimeLocal(string? storedTimerString) =>
        string.IsNullOrEmpty(storedTimerString) ? GetNowDateTime() : ParseLocal(storedTimerString);

    public static TimeSpan GetTimeDifferenceFromDateTimeLocal(string storedTimerString) =>
        GetNowDateTime() - ParseLocal(storedTimerString);

    public static TimeSpan GetTimeDifferenceFromDateTimeUnivarsal(string storedTimerString) =>
        GetNowDateTime() - ParseUniversal(storedTimerString);

    /// <summary>Now minus a date in any form the invariant culture's general parser reads.</summary>
    public static TimeSpan GetTimeDifferenceFromDateTime_ForDefaultTimeFormat(string storedTimerString) =>
        GetNowDateTime() - DateTime.Parse(storedTimerString, CultureInfo.InvariantCulture);

    /// <summary>The tick count as decimal text.</summary>
    public static string SerializeDate(DateTime dateTime) => dateTime.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The local date and time of a tick text.</summary>
    public static DateTime DeserializeDate(string ticks) =>
        new(long.Parse(ticks, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), DateTimeKind.Local);

    public static TimeSpan GetTimeDifference(string storedTimerString) => GetNowDateTime() - DeserializeDate(storedTimerString);

    /// <summary>Game-clock seconds since a stored clock value; negative after a device reboot.</summary>
    public static double GetTimeDifference(double storedTimer) => GetNowTickTime() - storedTimer;

    public static float GetRemainingSeconds(float sourceTime, string storedTimeString) =>
        sourceTime - (float)Math.Abs((GetNowDateTime() - DeserializeDate(storedTimeString)).TotalSeconds);

    /// <summary>Calendar days from the tick text's local date to today.</summary>
    public static int GetDayDifference(string storedTimeString) =>
        (GetNowDateTime().Date - DeserializeDate(storedTimeString).Date).Days;

    /// <summary>Whole days of game-clock seconds since a stored clock value, truncated toward zero.</summary>
    public static int GetDayDifference(double storedTime) => (int)((GetNowTickTime() - storedTime) / SecondsPerDay);

    /// <summary>The game clock's counter; 0 before the clock exists.</summary>
    public static double GetNowTickTime()
    {
        var clock = ClockManager.Instance;
        return clock.IsAlive() ? clock!.systemTime : 0;
    }

    public static DateTime GetNowDateTime() => Platform.Time.GetLocalNow().DateTime;

    /// <summary>1 January 2000, 00:00:00: a time never set.</summary>
    public static DateTime GetInitialTime() => DateText.Never;

    public static string ParseDateTimeStringInFormat(DateTime dateTime) =>
        dateTime.ToString(DisplayFormat, CultureInfo.InvariantCulture);

    public static double AddTimeInMinutes(double currentTickTime, float minutes) => currentTickTime + minutes * 60f;

    public static double AddHours(double time, double numberOfHoursToAdd) => time + numberOfHoursToAdd * 3600;

    public static double GetSeconds(double timeInMinutes) => timeInMinutes * 60;

    public static double GetMinutes(double timeInSeconds) => timeInSeconds / 60;

    public static double GetHours(double timeInMinutes) => timeInMinutes / 60;

    private static DateTime ParseLocal(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact(text, DateText.Format, CultureInfo.InvariantCulture, DateTimeStyles.None), DateTimeKind.Local);

    private static DateTime ParseUniversal(string text)
    {
        var utc = DateTime.ParseExact(text, DateText.Format, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        return TimeZoneInfo.ConvertTimeFromUtc(utc, Platform.Time.LocalTimeZone);
    }
}
