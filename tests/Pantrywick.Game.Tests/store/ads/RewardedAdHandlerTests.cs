/*
 * Drives the plain and mixed rewarded-ad handlers from load to close and checks what the caller
 * hears, which unit shows, and what analytics and attribution receive. A test puts revenues into
 * the scripted service's fill, builds a handler, calls Init and lets the loads run; it then asks
 * for a show and raises the reward, revenue and close callbacks by hand. The mixed handler chooses
 * by the revenues in the static revenuMapping, which two tests also write directly. Order matters:
 * fill must be set before the loads run, and failDisplay before the show.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Ads;

/// <summary>The rewarded handlers over a scripted service: what the caller hears, which unit shows, what is reported.</summary>
public sealed class RewardedAdHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so every row gets its own rig and Dispose ends
    /// it.
    /// </summary>
    private readonly AdRig _rig;

    public RewardedAdHandlerTests() => _rig = new AdRig(1, 3);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Both mixed values use the same handler; they differ only in the revenues set, which decide
    /// the kind of unit that shows.
    /// </summary>
    public enum Handler { Plain, MixedRewarded, MixedRewardedInterstitial }

    /// <summary>
    /// Watched raises the reward and then the close, Skipped only the close. After DisplayFailed
    /// neither is due, since the ad never appeared.
    /// </summary>
    public enum Outcome { Watched, Skipped, DisplayFailed }

    /// <summary><paramref name="completed"/>: "RewardedAdCompleted" and the lifetime count; a rewarded interstitial completes at every close.</summary>
    [Theory]
    [InlineData(Handler.Plain, Outcome.Watched, "success", 0)]
    [InlineData(Handler.Plain, Outcome.Skipped, "shown", 0)]
    [InlineData(Handler.Plain, Outcome.DisplayFailed, "not shown", 0)]
    [InlineData(Handler.MixedRewarded, Outcome.Watched, "success,shown", 1)]
    [InlineData(Handler.MixedRewarded, Outcome.Skipped, "shown", 0)]
    [InlineData(Handler.MixedRewarded, Outcome.DisplayFailed, "not shown", 0)]
    [InlineData(Handler.MixedRewardedInterstitial, Outcome.Watched, "success,shown", 1)]
    [InlineData(Handler.MixedRewardedInterstitial, Outcome.Skipped, "shown", 1)]
    [InlineData(Handler.MixedRewardedInterstitial, Outcome.DisplayFailed, "not shown", 0)]
    public void TheCallerHearsOneOutcomeAndIsPaidOnlyForTheReward(Handler kind, Outcome outcome, string expected, int completed)
    {
        // The rewarded interstitial pays more, so the mixed handler shows it when the rewarded units are empty of fill.
        var interstitial = kind == Handler.MixedRewardedInterstitial;
        // Both kinds have fill here, so revenue decides: 0.002 against 0.003 shows the rewarded
        // interstitial, 0.004 against 0.003 the rewarded unit.
        _rig.Service.fill[AdRig.Rewarded1] = interstitial ? 0.002 : 0.004;
        _rig.Service.fill[AdRig.RewardedInter1] = 0.003;
        BaseRewardedAdHandler handler = kind == Handler.Plain ? _rig.Plain() : _rig.Mixed();
        // Fill alone is not a loaded ad: the answer turns true only after Init and the load
        // frames.
        Assert.False(handler.IsAdLoaded());
        handler.Init();
        _rig.LetLoadsRun();
        // The service reads this flag inside the show call, so it has to be set before the
        // request.
        _rig.Service.failDisplay = outcome == Outcome.DisplayFailed;

        var heard = new List<string>();
        Assert.True(handler.IsAdLoaded());
        _rig.Ask(heard);
        // Single returns the only element, so this also proves that one request led to exactly one
        // show.
        var shown = Assert.Single(_rig.Service.shows);
        Assert.Equal(interstitial ? AdRig.RewardedInter1 : AdRig.Rewarded1, shown);
        if (outcome != Outcome.DisplayFailed)
        {
            if (outcome == Outcome.Watched)
            {
                // The reward comes before the close, because the handler settles the outcome when
                // the ad is hidden. For an interstitial the service raises revenue paid instead,
                // and that is what earns "success" there.
                _rig.Service.Reward(shown, rewarded: !interstitial);
            }

            _rig.Service.Close(shown, rewarded: !interstitial);
        }

        // A stray second close pays nothing more.
        var completions = _rig.Events().Count(e => e == "RewardedAdCompleted");
        // Both completion counts are taken before the stray close, so they describe the first show
        // only; the heard list and totalVideoAdWatched are read after it. After a failed display
        // the stray close is the only one.
        var watched = AnalyticsManager.Watched_RewardedAds;
        _rig.Service.Close(shown, rewarded: !interstitial);

        Assert.Equal(expected, string.Join(",", heard));
        Assert.Equal(outcome == Outcome.DisplayFailed ? 0 : 1, AdRig.Stats.totalVideoAdWatched);
        Assert.Equal(completed, completions);
        Assert.Equal(completed, watched);
    }

    /// <summary>
    /// No reward is raised in any row. With the switch on, 20 seconds on screen earns "success" and
    /// 10 does not; with it off, 20 seconds earns only "shown".
    /// </summary>
    [Theory]
    [InlineData(false, 20, "shown")]
    [InlineData(true, 20, "success,shown")]
    [InlineData(true, 10, "shown")]
    public void ALongShowWithoutRewardPaysOnlyUnderTheOlderBuildsSwitch(bool parity, int seconds, string expected)
    {
        _rig.Service.fill[AdRig.Rewarded1] = 0.004;
        var handler = _rig.Mixed(AdRig.Settings(parity));
        handler.Init();
        _rig.LetLoadsRun();

        var heard = new List<string>();
        _rig.Ask(heard);
        // The clock moves between show and close, so the handler sees this as time spent on
        // screen.
        _rig.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        _rig.Service.Close(AdRig.Rewarded1, rewarded: true);

        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void AChosenUnitWithoutAnAdGivesWayToTheReadyKindElseEndsTheRequestAsNotShown()
    {
        // The better paying rewarded interstitial failed to load: the ready rewarded unit shows in its place.
        _rig.Service.fill[AdRig.Rewarded1] = 0.004;
        var handler = _rig.Mixed();
        handler.Init();
        _rig.LetLoadsRun();
        // Written after the loads ran, this makes a unit that holds no ad look like the best
        // payer, which forces the fallback.
        MixAdHandlerApplovinMax.revenuMapping[AdRig.RewardedInter1] = 0.009;
        handler.ShowAd(null, null);
        Assert.Equal(AdRig.Rewarded1, Assert.Single(_rig.Service.shows));

        // Nothing ready when the provider hands over: the caller hears "not shown" at once.
        var heard = new List<string>();
        // The first show used up the ad of the only unit given fill, and no frames run in between
        // to reload it. "Not shown" arrives through the provider's action, as ShowAd itself takes
        // only the success and shown callbacks.
        _rig.Provider.actionOnNoAds = () => heard.Add("not shown");
        handler.ShowAd(() => heard.Add("success"), () => heard.Add("shown"));
        Assert.Equal("not shown", string.Join(",", heard));
        Assert.Single(_rig.Service.shows);
    }

    /// <summary>
    /// In the last row a fill of 0.0 still loads, since the service looks for the key and not the
    /// amount. The rewarded unit therefore loses on revenue, not for want of an ad.
    /// </summary>
    [Theory]
    [InlineData(0.002, 0.003, AdRig.RewardedInter1)]
    [InlineData(0.003, 0.003, AdRig.Rewarded1)]
    [InlineData(0.003, 0.002, AdRig.Rewarded1)]
    [InlineData(0.0, 0.003, AdRig.RewardedInter1)]
    public void TheBetterPayingKindShowsAndEqualRevenueKeepsTheRewardedUnit(double rewarded, double interstitial, string expected)
    {
        _rig.Service.fill[AdRig.Rewarded1] = rewarded;
        _rig.Service.fill[AdRig.RewardedInter1] = interstitial;
        var handler = _rig.Mixed();
        handler.Init();
        _rig.LetLoadsRun();

        handler.ShowAd(null, null);

        Assert.Equal(expected, Assert.Single(_rig.Service.shows));
    }

    [Fact]
    public void TheBestUnitBeatsTheBestSoFarStrictlySoRevenueZeroNeverWins()
    {
        var ids = new[] { "u1", "u2", "u3" };
        // The map is static and may hold revenues from other handlers, so it is emptied before
        // exact results are checked.
        MixAdHandlerApplovinMax.revenuMapping.Clear();
        MixAdHandlerApplovinMax.revenuMapping["u2"] = 0d;
        Assert.Equal("u1", MixAdHandlerApplovinMax.GetHighestCPMId(ids));

        MixAdHandlerApplovinMax.revenuMapping["u3"] = 0.002;
        MixAdHandlerApplovinMax.revenuMapping["u1"] = 0.002;
        MixAdHandlerApplovinMax.revenuMapping["other"] = 0.009;
        // u1 and u3 tie at 0.002, and u3, entered in the map first, wins although u1 leads the
        // ids. "other" pays most but is not among the ids, so it is ignored.
        Assert.Equal("u3", MixAdHandlerApplovinMax.GetHighestCPMId(ids));
    }

    [Fact]
    public void LoadsSkipUnitsThatHoldAnAdAndRetryNoFillTwoSecondsApartWithoutMultiplying()
    {
        _rig.Service.fill[AdRig.Rewarded1] = 0.004;
        var handler = _rig.Mixed();
        handler.Init();
        // The run must stop before the next retry falls due, or the expected list would gain
        // another Rewarded2.
        _rig.Host.Host.RunFrames(8 * 4 - 1);

        // Both once, then only the unit without fill, every 2 seconds, by one routine: at 0, 2, 4 and 6 seconds.
        Assert.Equal(new[] { AdRig.Rewarded1, AdRig.Rewarded2, AdRig.Rewarded2, AdRig.Rewarded2 }, _rig.Service.loads.Where(id => id.StartsWith("a", StringComparison.Ordinal)));
    }

    /// <summary>
    /// CPM is revenue per thousand impressions: 0.6 gives 600 and passes 500, 100 and 10, while
    /// 0.006 gives 6 and passes none. 3.0 would pass all three, but as an outlier it sends no CPM
    /// event and no attribution line.
    /// </summary>
    public static TheoryData<double, string[], int> Revenues => new()
    {
        { 3.0, new[] { "ad_impression" }, 0 },
        { 0.006, new[] { "ad_impression" }, 1 },
        { 0.6, new[] { "ad_impression", "CPM_greaterthan_500", "CPM_greaterthan_100", "CPM_greaterthan_10" }, 1 },
    };

    [Theory]
    [MemberData(nameof(Revenues))]
    public void AnImpressionsRevenueIsReportedOnceAndAnOutlierNotToAttribution(double revenue, string[] events, int attributed)
    {
        var handler = _rig.Mixed();
        handler.Init();
        // Init may already have sent events, so only those after this count are compared.
        var before = _rig.Events().Count;

        _rig.Service.PayRevenue(AdRig.Rewarded1, revenue);

        Assert.Equal(events, _rig.Events().Skip(before).Where(e => e == "ad_impression" || e.StartsWith("CPM_", StringComparison.Ordinal)));
        Assert.Equal(attributed, _rig.AttributionLines().Count(l => l.kind == "ad_revenue"));
    }

    [Fact]
    public void MilestoneCountsSendTheirEventsWithoutASecondRevenueReport()
    {
        _rig.Service.fill[AdRig.Rewarded1] = 0.004;
        var handler = _rig.Mixed();
        handler.Init();
        for (var i = 0; i < 3; i++)
        {
            // Each show uses up the loaded ad, so every round needs a fresh load before it can
            // show again.
            _rig.LetLoadsRun();
            handler.ShowAd(null, null);
            _rig.Service.PayRevenue(AdRig.Rewarded1, 0.004);
            _rig.Service.Reward(AdRig.Rewarded1, rewarded: true);
            _rig.Service.Close(AdRig.Rewarded1, rewarded: true);
        }

        Assert.Equal(3, AnalyticsManager.Watched_RewardedAds);
        Assert.Equal(new[] { "RewardedVideo_1", "RewardedVideo_3" }, _rig.Events().Where(e => e.StartsWith("RewardedVideo_", StringComparison.Ordinal)));
        Assert.Equal(new[] { "rwd003" }, _rig.AttributionLines().Where(l => l.kind == "event").Select(l => l.token));
        // Three payments give three revenue lines; a milestone event that also reported revenue
        // would raise this count.
        Assert.Equal(3, _rig.AttributionLines().Count(l => l.kind == "ad_revenue"));
        Assert.Equal(3, AdRig.Stats.totalVideoAdWatched);
    }
}
