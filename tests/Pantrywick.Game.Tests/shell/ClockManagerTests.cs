/*
 * Checks the game clock on a test host: a counter of whole uptime seconds that ticks on real time
 * and is read again on resume, the switch to the invariant culture, and a local date shifted by
 * developer offsets. The constructor gives each test its own host and clock and records the ticks
 * in a list. Tests of the counter call OnInitManager first, then move time by running frames or by
 * setting the platform's uptime.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class ClockManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up before the first
    /// SceneObject is made.
    /// </summary>
    private readonly GameTestHost _host = new();
    private readonly List<double> _ticks = new();
    private readonly ClockManager _clock;

    public ClockManagerTests()
    {
        _clock = new SceneObject("ClockManager").AddComponent<ClockManager>();
        ClockManager.onSystemTimeTick += _ticks.Add;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheCounterStartsAtTheWholeUptimeSecondAndTicksOncePerRealSecond()
    {
        Assert.Equal(0, _clock.systemTime);
        _clock.OnInitManager();
        Assert.Equal(1000, _clock.systemTime);
        Assert.Equal(1000, _clock.systemStartTime);

        // Four frames make one second here: three give no tick, the fourth gives 1001, and eight
        // more give 1002 and 1003.
        _host.Host.RunFrames(3);
        Assert.Empty(_ticks);
        _host.Host.RunFrame();
        Assert.Equal(new double[] { 1001 }, _ticks);

        // Ticks follow real time, so a frozen game keeps counting.
        GameTime.TimeScale = 0f;
        _host.Host.RunFrames(8);
        Assert.Equal(new double[] { 1001, 1002, 1003 }, _ticks);
        Assert.Equal(1003, TimeHandler.GetNowTickTime());
    }

    [Fact]
    public void ResumeReReadsTheUptimeAndAfterARebootTheCounterFallsBelowStoredTimes()
    {
        _clock.OnInitManager();
        _host.Host.RunFrames(8);
        // Eight frames bring the counter to 1002, so the deadline is 1062, far above the 12 read
        // after the reboot.
        var storedDeadline = _clock.systemTime + 60;

        _host.Host.SetPaused(true);
        // Changed between pause and resume, so only a fresh read can give 5000; rounding instead
        // of cutting the fraction would give 5001.
        _host.Platform.UptimeSeconds = 5000.9;
        _host.Host.SetPaused(false);
        Assert.Equal(5000, _clock.systemTime);
        Assert.Equal(1000, _clock.systemStartTime);

        // The device rebooted while the game was away: uptime began again near zero.
        _host.Host.SetPaused(true);
        _host.Platform.UptimeSeconds = 12.4;
        _host.Host.SetPaused(false);
        Assert.Equal(12, _clock.systemTime);
        Assert.True(TimeHandler.GetTimeDifference(storedDeadline) < 0);
        Assert.Equal(0, TimeHandler.GetDayDifference(storedDeadline));
    }

    [Fact]
    public void StartUpSwitchesTheProcessToTheInvariantCulture()
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture itself is read-only; its clone can be changed.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = commaCulture;
            Assert.Equal("1,5", 1.5.ToString());

            _clock.OnInitManager();
            Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
            Assert.Equal("1.5", 1.5.ToString());
        }
        finally
        {
            // The culture outlives this test's objects, so it is put back even when an assert
            // throws.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheLocalNowCarriesTheDeveloperOffsetsInOrder()
    {
        _host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+02", TimeSpan.FromHours(2), "UTC+02", "UTC+02"));
        var local = new DateTime(2024, 3, 7, 20, 5, 9);
        Assert.Equal(local, _clock.GetDateTimeNow());

        _clock.extraTimeInDays = 1;
        Assert.Equal(local.AddDays(1), _clock.GetDateTimeNow());

        _clock.extraTimeInSeconds = 30;
        _clock.extraTimeInMinutes = 2;
        _clock.extraTimeInHours = -1;
        // The day set above still counts, so the result is 8 March 2024, 19:07:39.
        Assert.Equal(local.AddDays(1).AddHours(-1).AddMinutes(2).AddSeconds(30), _clock.GetDateTimeNow());
    }
}
