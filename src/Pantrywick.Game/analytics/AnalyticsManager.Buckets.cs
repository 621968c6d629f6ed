using System.Globalization;

namespace QuarnProj;

/// <summary>The value buckets that keep amounts, times and durations to a few report columns.</summary>
public sealed partial class AnalyticsManager
{
    private static readonly int[] CoinBounds = { 500, 1000, 1500, 2000, 3000, 4000, 5000, 7000, 10000, 15000, 20000, 25000, 30000, 35000, 40000, 50000, 60000, 70000, 80000, 90000 };
    private static readonly int[] GemBounds = { 30, 50, 80, 120, 150, 200, 250, 300, 350, 400, 500, 600, 1000, 1500, 2000, 3000, 5000 };
    private static readonly int[] TicketBounds = { 10, 50, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000, 6000, 6500, 7500, 8000, 9000, 10000 };

    private static readonly long HalfHourTicks = TimeSpan.FromMinutes(30).Ticks;

    /// <summary>Not read by any event; kept with the scene's settings.</summary>
    public List<string> localTimeBuckets = new();

    public static string GetCoinBucket(int coin) => Bucket(coin, CoinBounds, "MoreThan90k");

    public static string GetGemBucket(int gem) => Bucket(gem, GemBounds, "MoreThan5000");

    public static string GetTicketBucket(int ticket) => Bucket(ticket, TicketBounds, "MoreThan10000");

    /// <summary>The time moved up to the next half hour (a time on one stays), as "HH:mm".</summary>
    public static string GetLocalTimeBucket(DateTime dateTime) =>
        RoundUpToHalfHour(dateTime.Ticks).ToString("HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The duration moved up to the next half hour as "HH:mm"; "24:00" once it reaches a whole day.</summary>
    public static string GetLocalTimeBucket(TimeSpan timeSpan)
    {
        // A negative duration (a clock set back) counts as none rather than failing the event.
        var rounded = RoundUpToHalfHour(Math.Max(0L, timeSpan.Ticks));
        return rounded.Day > 1 || rounded.Month > 1 || rounded.Year > 1 ? "24:00" : rounded.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>Declared for the daily deals' remaining time; no event sends it.</summary>
    public static string GetDailyDealsTimeRemainingBucket(TimeSpan time) => GetLocalTimeBucket(time);

    /// <summary>The rule that ended the level: the event-based rule when one broke, else the plain constraint.</summary>
    public static string GetFailedConstraint()
    {
        var data = GameplayManager.CurrentGamePlayData;
        return data.violatedEventBasedConstraint == EventBasedConstraintType.NONE
            ? data.violatedConstraint.ToString()
            : data.violatedEventBasedConstraint.ToString();
    }

    private static string Bucket(int amount, int[] bounds, string above)
    {
        foreach (var bound in bounds)
        {
            if (amount < bound)
            {
                return bound.ToString(CultureInfo.InvariantCulture);
            }
        }

        return above;
    }

    private static DateTime RoundUpToHalfHour(long ticks)
    {
        var remainder = ticks % HalfHourTicks;
        if (remainder == 0)
        {
            return new DateTime(ticks);
        }

        var up = ticks + (HalfHourTicks - remainder);
        return up > DateTime.MaxValue.Ticks ? DateTime.MaxValue.Date : new DateTime(up);
    }
}
