/*
 * Runs the plain and the mixed interstitial units against a scripted ad service that records load
 * requests and fills, fails or closes on command. Back-off tests turn the service's list of loads
 * into times on the test clock. Close tests count how often the caller's action ran, since play
 * must go on exactly once however the ad ends. The fill has to be set before the unit's Init, or
 * its first load fails and there is nothing to show.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Ads;

/// <summary>The interstitial units over a scripted service: the load back-off, the close and its time-out.</summary>
public sealed class InterstitialAdTests : IDisposable
{
    private readonly AdRig _rig;

    /// <summary>
    /// The 2 is an ad-count milestone: the second watched interstitial sends InterstitialVideo_2,
    /// and the rig maps the same count to the token int002.
    /// </summary>
    public InterstitialAdTests() => _rig = new AdRig(2);

    public void Dispose() => _rig.Dispose();

    private InterstitialAdApplovinMax Plain()
    {
        var unit = _rig.Ads.AddComponent<InterstitialAdApplovinMax>();
        unit.Configure(AdRig.Units(), AdRig.Settings());
        unit.adMediationService = _rig.Service;
        return unit;
    }

    /// <summary>Seconds on the test clock at which the unit was asked to load, over <paramref name="seconds"/>.</summary>
    private List<float> LoadTimes(Action start, float seconds, Action<float>? at = null)
    {
        var times = new List<float>();
        // Counting starts at the head of the service's list, so loads left from earlier would be
        // stamped as time 0. Callers clear the list first where that matters.
        var seen = 0;
        var clock = 0f;
        start();
        for (; clock <= seconds; clock += _rig.Host.Host.StepSeconds)
        {
            at?.Invoke(clock);
            // Loads are stamped before the frame runs: those made by start get 0, and those made
            // during a frame get the next step's time. The times are later compared exactly, which
            // needs a step that adds up without rounding.
            for (; seen < _rig.Service.loads.Count; seen++)
            {
                times.Add(clock);
            }

            _rig.Host.Host.RunFrame();
        }

        return times;
    }

    [Fact]
    public void FailedLoadsBackOffUpToAMinuteAndASuccessfulLoadStartsOver()
    {
        var unit = Plain();

        var times = LoadTimes(unit.Init, 2 + 4 + 8 + 16 + 32 + 64 + 64);

        // Waits of 2, 4, 8, 16, 32, 64 and 64 seconds add up to these times. The last wait repeats
        // 64 instead of doubling to 128, and the loop includes 190 itself.
        Assert.Equal(new[] { 0f, 2f, 6f, 14f, 30f, 62f, 126f, 190f }, times);
        Assert.Equal(8, unit.retryAttempt);

        _rig.Service.fill[AdRig.Interstitial] = 0.01;
        unit.LoadAd();
        // The reset happens within LoadAd, with no frame in between. The next failure then waits 2
        // seconds again instead of 64.
        Assert.Equal(0, unit.retryAttempt);
        _rig.Service.fill.Clear();
        _rig.Service.loads.Clear();
        Assert.Equal(new[] { 0f, 2f }, LoadTimes(unit.LoadAd, 3));
    }

    [Fact]
    public void ThePlainRewardedWrapperBacksOffTheSameWay()
    {
        var handler = _rig.Plain();

        // The fifth load would come at 30 seconds, outside this window.
        Assert.Equal(new[] { 0f, 2f, 6f, 14f }, LoadTimes(handler.Init, 20));
    }

    [Fact]
    public void TheMixedHandlersInterstitialReloadsAtOnceAfterAFailedLoadOneLoadAFrame()
    {
        var handler = _rig.Mixed();
        var unit = _rig.Ads.AddComponent<MixInterstitialAdApplovinMax>();
        unit.mixAdHandlerApplovinMax = handler;
        handler.Init();
        _rig.Service.loads.Clear();

        var step = _rig.Host.Host.StepSeconds;
        // Each load has one time at the same index, so the index picks out the interstitial's and
        // drops the handler's rewarded loads.
        var times = LoadTimes(unit.Init, 3 * step).Where((_, i) => _rig.Service.loads[i] == AdRig.Interstitial).ToList();

        Assert.Equal(new[] { 0f, step, 2 * step, 3 * step }, times);
    }

    [Fact]
    public void TheMixedCloseSendsItsMilestonesThenGoesOnThenReloads()
    {
        _rig.Service.fill[AdRig.Interstitial] = 0.01;
        var handler = _rig.Mixed();
        handler.Init();
        var unit = _rig.Ads.AddComponent<MixInterstitialAdApplovinMax>();
        unit.mixAdHandlerApplovinMax = handler;
        unit.Init();

        var seenAtClose = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            Assert.True(unit.IsAdLoaded());
            var loads = _rig.Service.loads.Count;
            // The action notes the last two interstitial events and whether a reload was already
            // asked for, which fixes the order: events, then the caller, then the load. On the
            // second close the milestone follows the close event and pushes the show out of the
            // pair.
            unit.ShowAd(() => seenAtClose.Add(string.Join(",", _rig.Events().Where(e => e.StartsWith("Interstitial", StringComparison.Ordinal)).TakeLast(2)) +
                                              $" reloaded:{_rig.Service.loads.Count > loads}"));
            _rig.Service.Close(AdRig.Interstitial, rewarded: false);
            Assert.Equal(loads + 1, _rig.Service.loads.Count);
        }

        Assert.Equal(new[] { "InterstitialAdShow,InterstitialAdClose reloaded:False", "InterstitialAdClose,InterstitialVideo_2 reloaded:False" }, seenAtClose);
        Assert.Equal(2, AnalyticsManager.Watched_InterstitialAds);
        Assert.Equal(2, AdRig.Stats.totalInterstiAdWatched);
        Assert.Equal(new[] { "int002" }, _rig.AttributionLines().Where(l => l.kind == "event").Select(l => l.token));
    }

    public enum Unit { Plain, Mixed }

    [Theory]
    [InlineData(Unit.Plain)]
    [InlineData(Unit.Mixed)]
    public void AnInterstitialThatNeverClosesTimesOutAndGoesOnOnce(Unit kind)
    {
        _rig.Service.fill[AdRig.Interstitial] = 0.01;
        BaseInterstitialAd unit;
        if (kind == Unit.Plain)
        {
            unit = Plain();
        }
        else
        {
            var handler = _rig.Mixed();
            handler.Init();
            var mixed = _rig.Ads.AddComponent<MixInterstitialAdApplovinMax>();
            mixed.mixAdHandlerApplovinMax = handler;
            unit = mixed;
        }

        unit.Init();
        var closes = 0;
        unit.ShowAd(() => closes++);

        // The rig sets the close time-out to 30 seconds, so the checks fall at 29 and 31.
        _rig.Host.Host.RunFrames((int)(29f / _rig.Host.Host.StepSeconds));
        Assert.Equal(0, closes);
        _rig.Host.Host.RunFrames((int)(2f / _rig.Host.Host.StepSeconds));
        Assert.Equal(1, closes);

        // A close arriving after the time-out must not run the caller's action a second time.
        _rig.Service.Close(AdRig.Interstitial, rewarded: false);
        Assert.Equal(1, closes);
    }

    [Theory]
    [InlineData(Unit.Plain)]
    [InlineData(Unit.Mixed)]
    public void AnInterstitialThatFailsToDisplayGoesOnOnce(Unit kind)
    {
        _rig.Service.fill[AdRig.Interstitial] = 0.01;
        BaseInterstitialAd unit;
        if (kind == Unit.Plain)
        {
            unit = Plain();
        }
        else
        {
            var handler = _rig.Mixed();
            handler.Init();
            unit = _rig.Ads.AddComponent<MixInterstitialAdApplovinMax>();
            ((MixInterstitialAdApplovinMax)unit).mixAdHandlerApplovinMax = handler;
        }

        unit.Init();
        // Set after Init, so the ad loads normally and only showing it fails.
        _rig.Service.failDisplay = true;
        var closes = 0;
        unit.ShowAd(() => closes++);

        // At the failure itself, not through the close time-out later.
        Assert.Equal(1, closes);
        // Forty seconds outlast the 30 second time-out, so a timer left running after the failure
        // would show up as a second call.
        _rig.Host.Host.RunFrames((int)(40f / _rig.Host.Host.StepSeconds));
        Assert.Equal(1, closes);
        Assert.Equal(0, AdRig.Stats.totalInterstiAdWatched);
    }
}
