using System.Globalization;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

public static partial class Utility
{
    /// <summary>"hh:mm:ss" with whole hours (which may pass 24).</summary>
    public static string GetTime(double seconds) => GetTime(TimeSpan.FromSeconds(seconds));

    public static string GetTime(TimeSpan timeSpan) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)timeSpan.TotalHours, timeSpan.Minutes, timeSpan.Seconds);

    public static string GetTimeMinutes(double minutes) => GetTime(TimeSpan.FromMinutes(minutes));

    /// <summary>"mm:ss" of the minutes and seconds parts; hours are dropped.</summary>
    public static string GetTimeInMinutesAndSeconds(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    public static string GetTimeAccordingToValue(double seconds) =>
        TimeSpan.FromSeconds(seconds).TotalHours >= 1 ? GetTime(seconds) : GetTimeInMinutesAndSeconds(seconds);

    /// <summary>"01d 02h ", "02h 05m " or "04m 09s": the day and hour forms end with a blank.</summary>
    public static string FormatRemainingTimeString(TimeSpan remainingTime)
    {
        if (remainingTime.TotalDays >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}d {1:00}h ", remainingTime.Days, remainingTime.Hours);
        }

        if (remainingTime.TotalHours < 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}m {1:00}s", remainingTime.Minutes, remainingTime.Seconds);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:00}h {1:00}m ", remainingTime.Hours, remainingTime.Minutes);
    }

    public static double ConvertHourToSeconds(double hour) => hour * 3600;

    /// <summary>1 January 2000, 01:01:01: a time never set.</summary>
    public static DateTime GetDefaultTime() => new(2000, 1, 1, 1, 1, 1);

    /// <summary>The device's uptime in whole seconds.</summary>
    public static long GetCurrentSystemTickTime()
    {
        var milliseconds = (long)(Platform.Current.UptimeSeconds * 1000);
        return milliseconds / 1000;
    }
}
