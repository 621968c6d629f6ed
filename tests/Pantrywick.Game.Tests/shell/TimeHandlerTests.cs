/*
 * Checks the date and time helpers against a fake clock, set two hours ahead of universal time so
 * that a mix-up of local and universal shows as a two-hour error. Three forms of time are covered:
 * month-first date texts, tick texts, and a counter in seconds taken from ClockManager. The host's
 * clock starts at 18:05:09 universal time on 7 March 2024, and SetLocalNow moves it where a test
 * needs another moment.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class TimeHandlerTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public TimeHandlerTests()
    {
        // A device two hours east of universal time.
        _host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+02", TimeSpan.FromHours(2), "UTC+02", "UTC+02"));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The date passed in must have an unspecified kind, since the constructor rejects a Local or
    /// Utc one whose offset is not two hours.
    /// </summary>
    private void SetLocalNow(DateTime local) => _host.Clock.SetUtcNow(new DateTimeOffset(local, TimeSpan.FromHours(2)));

    [Fact]
    public void DateTextsAreReadAsUniversalOrLocalTimeAndAnEmptyTextIsNow()
    {
        Assert.Equal(new DateTime(2024, 1, 1, 2, 0, 0), TimeHandler.ParseDateTime("01/01/2024 00:00:00"));
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0), TimeHandler.ParseDateTimeLocal("01/01/2024 00:00:00"));

        var now = new DateTime(2024, 3, 7, 20, 5, 9);
        Assert.Equal(now, TimeHandler.GetNowDateTime());
        Assert.Equal(now, TimeHandler.ParseDateTime(""));
        Assert.Equal(now, TimeHandler.ParseDateTimeLocal(null));

        // Now is 20:05:09 local. The text read as local is two hours earlier; read as universal it
        // is the same moment. The result is now minus the text, so a later text gives a negative
        // span.
        Assert.Equal(TimeSpan.FromHours(2), TimeHandler.GetTimeDifferenceFromDateTimeLocal("03/07/2024 18:05:09"));
        Assert.Equal(TimeSpan.Zero, TimeHandler.GetTimeDifferenceFromDateTimeUnivarsal("03/07/2024 18:05:09"));
        Assert.Equal(TimeSpan.FromMinutes(-5), TimeHandler.GetTimeDifferenceFromDateTimeLocal("03/07/2024 20:10:09"));
    }

    /// <summary>
    /// An empty text throws here, although ParseDateTime takes it as now. Single-digit months and a
    /// missing seconds part are rejected too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2024-01-01 00:00:00")]
    [InlineData("1/1/2024 00:00:00")]
    [InlineData("01/01/2024 00:00")]
    public void DifferencesParseExactlyAndRejectOtherForms(string text)
    {
        Assert.Throws<FormatException>(() => TimeHandler.GetTimeDifferenceFromDateTimeLocal(text));
        Assert.Throws<FormatException>(() => TimeHandler.GetTimeDifferenceFromDateTimeUnivarsal(text));
    }

    [Fact]
    public void TickTextsRoundTripAndMeasureCalendarDays()
    {
        var moment = new DateTime(2024, 2, 29, 23, 59, 0, 123);
        var text = TimeHandler.SerializeDate(moment);
        Assert.Equal(moment.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.Equal(moment, TimeHandler.DeserializeDate(text));

        SetLocalNow(new DateTime(2024, 3, 1, 0, 1, 0));
        // Dates are compared, not elapsed hours: 23:59 to 00:01 is about two minutes but one day.
        Assert.Equal(1, TimeHandler.GetDayDifference(text));
        Assert.Equal(0, TimeHandler.GetDayDifference(TimeHandler.SerializeDate(new DateTime(2024, 3, 1, 0, 0, 30))));
        Assert.Equal(TimeSpan.FromMinutes(2), TimeHandler.GetTimeDifference(TimeHandler.SerializeDate(new DateTime(2024, 2, 29, 23, 59, 0))));
        // The stored moment is 120 seconds ahead of now, which takes 120 from the 100; the result
        // is -20, not held at zero.
        Assert.Equal(100f - 120f, TimeHandler.GetRemainingSeconds(100f, TimeHandler.SerializeDate(new DateTime(2024, 3, 1, 0, 3, 0))));
        Assert.Throws<FormatException>(() => TimeHandler.DeserializeDate("03/01/2024 00:00:00"));
    }

    /// <summary>
    /// A day is 86400 seconds: a gap of 86399 gives 0, and three days and 5 seconds give 3. A
    /// stored time one day ahead gives -1.
    /// </summary>
    [Theory]
    [InlineData(100000, 100000 - 86399, 0)]
    [InlineData(100000, 100000 - 86400, 1)]
    [InlineData(100000, 100000 - 3 * 86400 - 5, 3)]
    [InlineData(100000, 100000 + 86400, -1)]
    public void CounterDayDifferenceTruncatesTowardZero(double counter, double stored, int days)
    {
        new Pantrywick.Engine.Core.SceneObject("clock").AddComponent<ClockManager>().systemTime = counter;
        Assert.Equal(days, TimeHandler.GetDayDifference(stored));
        Assert.Equal(counter - stored, TimeHandler.GetTimeDifference(stored));
    }

    [Fact]
    public void NeverSetTimesAndDisplayText()
    {
        Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0), TimeHandler.GetInitialTime());
        Assert.Equal(new DateTime(2000, 1, 1, 1, 1, 1), Utility.GetDefaultTime());
        Assert.Equal("2024/03/05, 14:07", TimeHandler.ParseDateTimeStringInFormat(new DateTime(2024, 3, 5, 14, 7, 33)));
        Assert.Equal(0, TimeHandler.GetNowTickTime());
    }

    /// <summary>
    /// Half an hour rounds up, one second less rounds down, and an exact hour is left alone even by
    /// Ceiling.
    /// </summary>
    [Theory]
    [InlineData("12:30:00", "13:00:00", "12:00:00", "13:00:00")]
    [InlineData("12:00:00", "12:00:00", "12:00:00", "12:00:00")]
    [InlineData("12:29:59", "12:00:00", "12:00:00", "13:00:00")]
    [InlineData("12:00:01", "12:00:00", "12:00:00", "13:00:00")]
    public void RoundingToAnHour(string time, string round, string floor, string ceiling)
    {
        var day = new DateTime(2024, 3, 5);
        DateTime At(string t) => day + TimeSpan.Parse(t, System.Globalization.CultureInfo.InvariantCulture);
        var hour = TimeSpan.FromHours(1);

        Assert.Equal(At(round), At(time).Round(hour));
        Assert.Equal(At(floor), At(time).Floor(hour));
        Assert.Equal(At(ceiling), At(time).Ceiling(hour));
    }

    [Fact]
    public void ClockArithmeticTakesTheMinuteProductInSinglePrecision()
    {
        // 0.1f * 60f rounds to exactly 6 as a float, giving 1006; the same product taken in double
        // would be about 6.00000009 and fail the equality.
        Assert.Equal(1000 + (double)(0.1f * 60f), TimeHandler.AddTimeInMinutes(1000, 0.1f));
        Assert.Equal(1000 + 2.5 * 3600, TimeHandler.AddHours(1000, 2.5));
        // GetSeconds takes minutes, GetMinutes takes seconds and GetHours takes minutes, so 30 is
        // half an hour.
        Assert.Equal(90, TimeHandler.GetSeconds(1.5));
        Assert.Equal(1.5, TimeHandler.GetMinutes(90));
        Assert.Equal(0.5, TimeHandler.GetHours(30));
    }
}
