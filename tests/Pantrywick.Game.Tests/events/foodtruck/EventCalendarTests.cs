/*
 * Checks how the calendar turns a remote record and a given moment into one event key with a start
 * and an end. Init takes either the weekly route, where a weekday and times of day place the event
 * and the week of the year picks a key from the list, or the fixed route, where the record itself
 * names the key and full dates. Weekly builds the usual record and Parse supplies the moment, so
 * the results do not hang on the machine's clock. A refused schedule must leave no event behind.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>The calendar's computation from the remote record and the local clock, and its refusals of a schedule it cannot read.</summary>
public sealed class EventCalendarTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Friday at 10:00 plus 3 days ends on Monday at 10:00. A weekly record holds times of day
    /// without a date, while a fixed event puts full dates in the same two fields.
    /// </summary>
    private static LiveOpsData Weekly(string startDay = "Friday", int days = 3) => new()
    {
        canPlayEvent = true,
        weeklyEventStartDay = startDay,
        weeklyEventRunningDayDuration = days,
        eventStartTime = "10:00:00",
        eventEndTime = "10:00:00",
    };

    // 2024: Tuesday 12 March, Thursday 14 March, Friday 15 March, Monday 18 March.
    [Theory]
    [InlineData("03/12/2024 12:00:00", "03/08/2024 10:00:00", "03/11/2024 10:00:00")] // a finished event stays current
    [InlineData("03/14/2024 11:00:00", "03/15/2024 10:00:00", "03/18/2024 10:00:00")] // from a day before the next start
    [InlineData("03/15/2024 08:00:00", "03/15/2024 10:00:00", "03/18/2024 10:00:00")] // start weekday, before the start time
    [InlineData("03/18/2024 12:00:00", "03/15/2024 10:00:00", "03/18/2024 10:00:00")] // end weekday, after the end time
    public void WeeklyCalendarShowsTheCurrentEvent(string now, string start, string end)
    {
        var calendar = new EventDownloadDataSO { eventDownloadIdList = { "A", "B", "C" } };

        Assert.True(calendar.Init(Weekly(), Parse(now)));

        Assert.Equal((start, end), (calendar.startDate, calendar.endDate));
        // The moment lies outside the event in all four rows, before its start or after its end,
        // so this flag means that a current event was found and not that it is in progress.
        Assert.True(calendar.IsAnyEventRunning);
        Assert.Equal(calendar.eventDownloadId + "-" + start, calendar.GetEventUniqueID());
    }

    [Fact]
    public void AFinishedEventKeepsItsOwnWeekSlot()
    {
        // Friday 8 March 2024 is day 68: week 1 + ceil(67 / 7) = 11, 11 mod 3 = 2.
        var calendar = new EventDownloadDataSO { eventDownloadIdList = { "A", "B", "C" } };

        // This moment is day 72, which would give week 12, slot 0 and "A". Getting "C" shows that
        // the week is taken from the event's start.
        calendar.Init(Weekly(), Parse("03/12/2024 12:00:00"));

        Assert.Equal("C", calendar.eventDownloadId);
    }

    /// <summary>
    /// The week is used as the index without subtracting 1, so week 1 picks the second key.
    /// </summary>
    [Theory]
    [InlineData(1, "one")]
    [InlineData(2, "two")]
    [InlineData(3, "zero")] // equal to the count: kept, out of range, entry 0
    [InlineData(4, "one")] // 4 mod 3
    [InlineData(6, "zero")] // 6 mod 3
    public void WeekSlotsOverThreeKeys(int week, string key)
    {
        var calendar = new EventDownloadDataSO { eventDownloadIdList = { "zero", "one", "two" } };

        Assert.Equal(key, calendar.GetEventIdOfWeek(week));
    }

    [Fact]
    public void AnEmptySlotFallsBackToTheFirstKey() =>
        Assert.Equal("zero", new EventDownloadDataSO { eventDownloadIdList = { "zero", "" } }.GetEventIdOfWeek(1));

    /// <summary>
    /// The result is 1 + ceil((day of year - 1) / 7). The 2nd and the 8th of January both give 1 +
    /// 1 = 2, and the 9th gives 1 + 2 = 3. A leap year ends on day 366, so 365 / 7 rounds up to 53
    /// and the week is 54.
    /// </summary>
    [Theory]
    [InlineData("01/01/2024", 1)]
    [InlineData("01/02/2024", 2)]
    [InlineData("01/08/2024", 2)]
    [InlineData("01/09/2024", 3)]
    [InlineData("12/31/2024", 54)]
    public void WeekOfYearCountsWholeWeeksFromTheFirstOfJanuary(string date, int week) =>
        Assert.Equal(week, EventDownloadDataSO.GetWeekOfYear(DateTime.ParseExact(date, "MM/dd/yyyy", null)));

    [Fact]
    public void AFixedEventUsesItsOwnKeyAndDatesWhateverTheWeek()
    {
        var calendar = new EventDownloadDataSO { eventDownloadIdList = { "A" } };
        var fixedEvent = new LiveOpsData
        {
            canPlayEvent = true, isSpecificEvent = true, specificEventId = "Special",
            eventStartTime = "05/01/2024 09:00:00", eventEndTime = "05/04/2024 09:00:00",
        };

        Assert.True(calendar.Init(fixedEvent, Parse("03/12/2024 12:00:00")));

        Assert.Equal(("Special", "05/01/2024 09:00:00", "05/04/2024 09:00:00"), (calendar.eventDownloadId, calendar.startDate, calendar.endDate));
    }

    /// <summary>
    /// Each row carries a factory, so the calendar is made inside the test. The weekday "5" matters
    /// because enum parsing accepts numbers and would read it as Friday. The fixed event has an
    /// empty key list too, yet the fault named is its date, since that route does not need the
    /// list.
    /// </summary>
    public static TheoryData<string, Func<EventDownloadDataSO>, LiveOpsData, string> Unreadable => new()
    {
        { "empty key list", () => new EventDownloadDataSO(), Weekly(), "\"eventDownloadIdList\" is empty" },
        { "unknown weekday", () => new EventDownloadDataSO { eventDownloadIdList = { "A" } }, Weekly("Fryday"), "\"weeklyEventStartDay\" is \"Fryday\"" },
        { "weekday number", () => new EventDownloadDataSO { eventDownloadIdList = { "A" } }, Weekly("5"), "\"weeklyEventStartDay\" is \"5\"" },
        { "time of day", () => new EventDownloadDataSO { eventDownloadIdList = { "A" } }, new LiveOpsData { weeklyEventStartDay = "Friday", eventStartTime = "10am", eventEndTime = "10:00:00" }, "\"eventStartTime\" is \"10am\"" },
        { "fixed date", () => new EventDownloadDataSO(), new LiveOpsData { isSpecificEvent = true, specificEventId = "S", eventStartTime = "tomorrow", eventEndTime = "05/04/2024 09:00:00" }, "\"eventStartTime\" is \"tomorrow\"" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AScheduleThatCannotBeReadIsNoEventAndNamesTheField(string _, Func<EventDownloadDataSO> make, LiveOpsData liveOps, string field)
    {
        var calendar = make();

        Assert.False(calendar.Init(liveOps, Parse("03/12/2024 12:00:00")));

        Assert.False(calendar.IsAnyEventRunning);
        Assert.Equal(string.Empty, calendar.eventDownloadId);
        Assert.Contains(_game.Host.Logs(LogLevel.Warning), m => m.Contains(field, StringComparison.Ordinal));
    }

    private static DateTime Parse(string text) => DateTime.ParseExact(text, "MM/dd/yyyy HH:mm:ss", null);
}
