/*
 * Pins down the pure calculations behind the event views with tables of inputs and expected
 * results. The first three theories call static functions and need no game; the price theory
 * starts a rig for each row, because the price depends on the manager's current lives.
 */
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>The event views' own rules: the countdown wording, where the road scrolls and the truck parks, and the life prices.</summary>
public sealed class EventViewRulesTests
{
    [Theory]
    [InlineData(0, 59, 30, "59m 30s")]
    [InlineData(0, 0, 5, "00m 05s")]
    [InlineData(1, 0, 0, "01h 00m")]
    [InlineData(5, 7, 0, "05h 07m")]
    [InlineData(27, 0, 0, "01d 03h")]
    public void TheCountdownReadsMinutesAndSecondsBelowAnHourHoursAndMinutesBelowADayElseDaysAndHours(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, EventCountdown.Format(new TimeSpan(hours, minutes, seconds)));

    /// <summary>
    /// Level 2 still sits at 0 and each later level moves the road by another 400: level 5 gives (5
    /// - 2) * -400 = -1200. Null for the last level means no scroll target.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0f)]
    [InlineData(2, 10, 0f)]
    [InlineData(3, 10, -400f)]
    [InlineData(5, 10, -1200f)]
    [InlineData(10, 10, null)]
    public void TheRoadScrollsToTheLevelToPlayAndStaysOnceTheLastIsReached(int level, int parts, float? x) =>
        Assert.Equal(x, EventScreenView.RoadTargetX(level, parts));

    [Theory]
    [InlineData(1, 10, false, 0)]
    [InlineData(5, 10, false, 4)]
    [InlineData(10, 10, true, 9)]
    [InlineData(3, 10, true, 9)]
    public void TheTruckParksOnTheLevelToPlayOrOnTheLastPartOnceComplete(int level, int parts, bool completed, int index) =>
        Assert.Equal(index, EventScreenView.TruckPartIndex(level, parts, completed));

    /// <summary>
    /// The price of one life is rounded down before it is multiplied: 48 / 5 gives 9, so three
    /// missing lives cost 27, not 28. Six lives of five cost 0, not a negative price.
    /// </summary>
    [Theory]
    [InlineData(50, 2, 30)]
    [InlineData(48, 2, 27)]
    [InlineData(48, 0, 45)]
    [InlineData(50, 5, 0)]
    [InlineData(50, 6, 0)]
    public void TheLivesPriceIsTheMissingLivesAtTheFullPriceShared(int fullPrice, int lives, int price)
    {
        using var rig = new EventRig();
        rig.Tuning = new EventSystemData { gemsAmountForFullLife = fullPrice, maxLivesCount = 5 };
        var manager = rig.Restart();
        manager.CurrentLifeCount = lives;
        Assert.Equal(price, manager.EventSystemData.GemsAmountForFullLife);
    }
}
