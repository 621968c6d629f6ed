using System.Globalization;

namespace QuarnProj;

/// <summary>The offers' remaining-time text: days and hours, else hours and minutes, else minutes and seconds.</summary>
public static class SpecialOfferCountdown
{
    public static string Format(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }

        var c = CultureInfo.InvariantCulture;
        if (remaining.TotalDays >= 1)
        {
            return string.Format(c, "{0:00}d {1:00}h ", (int)remaining.TotalDays, remaining.Hours);
        }

        if (remaining.TotalHours < 1)
        {
            return string.Format(c, "{0:00}m {1:00}s", remaining.Minutes, remaining.Seconds);
        }

        return string.Format(c, "{0:00}h {1:00}m ", remaining.Hours, remaining.Minutes);
    }
}
