/*
 * Checks when a remote offer counts as running. Offer builds one from JSON and calls Init, which
 * has to come before any question about the period because it parses the text dates. At sets the
 * host's clock to a moment in March 2024, and IsActivePeriodForOffer judges the period against it.
 * The last test covers the authoring asset, which writes its own window from the same clock.
 */
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>A remote offer's period: parsed from its exact text form and judged on the plain device clock, both ends inclusive.</summary>
public sealed class OfferRecordsTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static DynamicOfferData Offer(string start, string end, bool active = true)
    {
        // The JSON also carries a startDate in 2000, so the 2024 date expected later can come only
        // from parsing startDateS.
        var offer = Json.Deserialize<DynamicOfferData>(
            $$"""{"offerId":"spring","isActive":{{(active ? "true" : "false")}},"startDateS":"{{start}}","endDateS":"{{end}}","startDate":"2000-01-01T00:00:00"}""")!;
        offer.Init();
        return offer;
    }

    private void At(int day, int hour, int minute, int second) =>
        _game.Clock.SetUtcNow(new DateTimeOffset(2024, 3, day, hour, minute, second, TimeSpan.Zero));

    /// <summary>
    /// The rows sit on the edges: one second before the start is out, the start and the end
    /// themselves are in, and one second after the end is out.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 59, 59, false)]
    [InlineData(1, 10, 0, 0, true)]
    [InlineData(5, 0, 0, 0, true)]
    [InlineData(8, 10, 0, 0, true)]
    [InlineData(8, 10, 0, 1, false)]
    public void AnOfferIsActiveFromItsStartToItsEndInclusive(int day, int hour, int minute, int second, bool active)
    {
        var offer = Offer("01-03-2024 10:00:00", "08-03-2024 10:00:00");
        Assert.Equal(new DateTime(2024, 3, 1, 10, 0, 0), offer.startDate);
        At(day, hour, minute, second);
        Assert.Equal(active, offer.IsActivePeriodForOffer());
    }

    /// <summary>
    /// In order: switched off, reversed, one-digit day and month, no seconds, year first, and an
    /// empty end. Each row has a single defect.
    /// </summary>
    [Theory]
    [InlineData("01-03-2024 10:00:00", "08-03-2024 10:00:00", false)]
    [InlineData("08-03-2024 10:00:00", "01-03-2024 10:00:00", true)]
    [InlineData("1-3-2024 10:00:00", "08-03-2024 10:00:00", true)]
    [InlineData("01-03-2024 10:00", "08-03-2024 10:00:00", true)]
    [InlineData("2024-03-01 10:00:00", "08-03-2024 10:00:00", true)]
    [InlineData("01-03-2024 10:00:00", "", true)]
    public void SwitchedOffReversedOrMisformedPeriodsAreNeverActive(string start, string end, bool switchedOn)
    {
        var offer = Offer(start, end, switchedOn);
        // Start, middle and end of the well-formed period, so a sound offer would be active on all
        // three days.
        foreach (var day in new[] { 1, 4, 8 })
        {
            At(day, 10, 0, 0);
            Assert.False(offer.IsActivePeriodForOffer());
        }
    }

    [Fact]
    public void TheAuthoringActionsWriteAWindowOfOneOrTwoWeeksFromNow()
    {
        At(7, 15, 4, 5);
        var asset = new LiveopsOffer_Data();
        asset.SetOneWeek();
        Assert.Equal(("07/03/2024 03:04:05", "14/03/2024 03:04:05"), (asset.remoteData.startTime, asset.remoteData.endTime));
        // Counts from the clock and not from the end written before: 7 plus 14 gives the 21st, not
        // the 28th.
        asset.SetTwoWeek();
        Assert.Equal("21/03/2024 03:04:05", asset.remoteData.endTime);
    }
}
