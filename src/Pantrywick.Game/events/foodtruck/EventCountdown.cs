using System.Globalization;

namespace QuarnProj;

/// <summary>The weekly event's countdown wording, shared by its screen, icon, timers and announcement.</summary>
public static class EventCountdown
{
    /// <summary>
    /// Below one hour minutes and seconds ("59m 30s"); below a day hours and minutes ("05h 07m"); otherwise days and
    /// hours ("01d 03h"). Exactly one hour left reads "01h 00m", not a minutes part that has wrapped to zero.
    /// </summary>
    public static string Format(TimeSpan span)
    {
        span = span.Duration();
        if (span < TimeSpan.FromHours(1))
        {
            return Pair(span.Minutes, "m", span.Seconds, "s");
        }

        return span < TimeSpan.FromDays(1) ? Pair(span.Hours, "h", span.Minutes, "m") : Pair(span.Days, "d", span.Hours, "h");
    }

    /// <summary>Hours and minutes alone ("05h 07m"), the announcement's time to the start.</summary>
    public static string HoursAndMinutes(TimeSpan span)
    {
        span = span.Duration();
        return Pair((int)span.TotalHours, "h", span.Minutes, "m");
    }

    /// <summary>A label, a space and the countdown.</summary>
    public static string Labelled(string label, TimeSpan span) => label + " " + Format(span);

    private static string Pair(int first, string firstUnit, int second, string secondUnit) =>
        first.ToString("00", CultureInfo.InvariantCulture) + firstUnit + " " + second.ToString("00", CultureInfo.InvariantCulture) + secondUnit;
}
