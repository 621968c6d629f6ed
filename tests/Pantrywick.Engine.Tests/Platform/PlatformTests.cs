/*
 * Checks the static holder of the current platform and clock, together with the fakes that stand
 * in for them in tests. The alias is needed because the plain name Platform would resolve to a
 * namespace here. A test installs a fake or drives one directly, and Dispose resets the holder so
 * that nothing leaks into the next test.
 */
using Pantrywick.Engine.Platform;
using PlatformServices = Pantrywick.Engine.Platform.Platform;

namespace Pantrywick.Engine.Tests.Platform;

/// <summary>
/// The holder is process-wide, and xUnit runs the tests of one collection one after another, so
/// classes that touch static state belong in this collection.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class PlatformTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        PlatformServices.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void CurrentMustBeSetAndResetRestoresTheSystemClock()
    {
        // Reading Current before it is set throws instead of returning null, so this check must
        // come before the assignment below.
        Assert.Throws<InvalidOperationException>(() => PlatformServices.Current);

        var fake = new FakePlatform(_folder.Path) { SystemLanguage = "fr" };
        var clock = new ManualTimeProvider();
        PlatformServices.Current = fake;
        PlatformServices.Time = clock;
        Assert.Same(fake, PlatformServices.Current);
        Assert.Same(clock, PlatformServices.Time);

        PlatformServices.Reset();
        Assert.False(PlatformServices.IsSet);
        Assert.Same(TimeProvider.System, PlatformServices.Time);
    }

    [Fact]
    public void TheFakeAppliesTheRealUrlRulesAndRecordsWhatItOpens()
    {
        var fake = new FakePlatform(_folder.Path);
        var quits = 0;
        fake.QuitRequested += () => quits++;

        Assert.True(fake.OpenUrl("https://example.com/help"));
        Assert.False(fake.OpenUrl("javascript:alert(1)"));
        fake.Quit();

        // The refused address leaves no entry, so the list shows just what would have been opened.
        Assert.Equal(["https://example.com/help"], fake.OpenedUrls);
        Assert.Equal(1, quits);
        Assert.Equal(Path.Combine(_folder.Path, "pictures"), fake.PicturesFolder);
    }

    [Fact]
    public void TheManualClockMovesOnlyWhenTold()
    {
        var clock = new ManualTimeProvider(new DateTimeOffset(2024, 5, 1, 12, 0, 0, TimeSpan.Zero));
        var start = clock.GetTimestamp();

        clock.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal(new DateTimeOffset(2024, 5, 1, 12, 1, 30, TimeSpan.Zero), clock.GetUtcNow());
        // The clock keeps two readings: the wall time and a timestamp for measuring durations.
        // Advance moves both by the same amount.
        Assert.Equal(TimeSpan.FromSeconds(90), clock.GetElapsedTime(start));

        // A player setting the date back moves the wall clock only.
        clock.SetUtcNow(new DateTimeOffset(2023, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Assert.Equal(2023, clock.GetUtcNow().Year);
        Assert.Equal(TimeSpan.FromSeconds(90), clock.GetElapsedTime(start));

        // A negative step is rejected, which keeps the timestamp from running backwards; setting
        // the date is the way to move the wall time back.
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromSeconds(-1)));

        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3"));
        // The wall clock was last set to midnight UTC and the refused step did not change it, so
        // the zone three hours ahead reads 3.
        Assert.Equal(3, clock.GetLocalNow().Hour);
    }
}
