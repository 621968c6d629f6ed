namespace QuarnProj;

/// <summary>Rounds a date and time to a multiple of an interval (which must be longer than zero).</summary>
public static class DateTimeExtensions
{
    public static DateTime Floor(this DateTime dateTime, TimeSpan interval) =>
        dateTime.AddTicks(-(dateTime.Ticks % interval.Ticks));

    public static DateTime Ceiling(this DateTime dateTime, TimeSpan interval)
    {
        var remainder = dateTime.Ticks % interval.Ticks;
        return remainder == 0 ? dateTime : dateTime.AddTicks(interval.Ticks - remainder);
    }

    /// <summary>To the nearest multiple; a time exactly halfway rounds up.</summary>
    public static DateTime Round(this DateTime dateTime, TimeSpan interval)
    {
        var half = (interval.Ticks + 1) / 2;
        return dateTime.AddTicks(half - (dateTime.Ticks + half) % interval.Ticks);
    }
}
