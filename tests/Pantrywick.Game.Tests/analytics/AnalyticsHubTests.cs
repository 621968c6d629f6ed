/*
 * Checks the static calls of AnalyticsManager end to end: Hub wires a scene to two local services,
 * RunStartUp runs frames until the opening events are out, and the assertions read back what each
 * service wrote to its file. The bucket functions are called directly, without a start-up. Both
 * services are given the host's data folder, so design ids from one start are still in the file at
 * the next start within a test. Tests that look for new events therefore take the last line, skip
 * a counted prefix or skip up to a known name.
 */
using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

/// <summary>The hub with both local services: buckets, design ids, the start-up timeline and the revenue events.</summary>
public sealed class AnalyticsHubTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bounds are exclusive: an amount equal to a bound moves to the next bucket, so 499 coins
    /// give 500 but 500 coins give 1000. Negative amounts land in the lowest bucket, and the last
    /// bound itself already counts as MoreThan.
    /// </summary>
    [Theory]
    [InlineData("coin", -5, "500")]
    [InlineData("coin", 499, "500")]
    [InlineData("coin", 500, "1000")]
    [InlineData("coin", 5000, "7000")]
    [InlineData("coin", 6999, "7000")]
    [InlineData("coin", 89999, "90000")]
    [InlineData("coin", 90000, "MoreThan90k")]
    [InlineData("gem", 29, "30")]
    [InlineData("gem", 30, "50")]
    [InlineData("gem", 600, "1000")]
    [InlineData("gem", 4999, "5000")]
    [InlineData("gem", 5000, "MoreThan5000")]
    [InlineData("ticket", -1, "10")]
    [InlineData("ticket", 6499, "6500")]
    [InlineData("ticket", 6500, "7500")]
    [InlineData("ticket", 7499, "7500")]
    [InlineData("ticket", 9999, "10000")]
    [InlineData("ticket", 10000, "MoreThan10000")]
    public void AmountsFallIntoTheFirstBoundAboveThem(string kind, int amount, string expected)
    {
        // The default arm takes every kind other than coin and gem, so a misspelt kind in the data
        // would be tested as tickets.
        var bucket = kind switch
        {
            "coin" => AnalyticsManager.GetCoinBucket(amount),
            "gem" => AnalyticsManager.GetGemBucket(amount),
            _ => AnalyticsManager.GetTicketBucket(amount),
        };

        Assert.Equal(expected, bucket);
    }

    /// <summary>
    /// A time exactly on a half hour stays, and a single tick beyond it moves on, as
    /// 09:30:00.0000001 gives 10:00. The result is a clock time, so 23:45 wraps to 00:00.
    /// </summary>
    [Theory]
    [InlineData("2024-03-07T10:00:00", "10:00")]
    [InlineData("2024-03-07T10:00:01", "10:30")]
    [InlineData("2024-03-07T09:30:00.0000001", "10:00")]
    [InlineData("2024-03-07T13:59:59.9999999", "14:00")]
    [InlineData("2024-03-07T23:45:00", "00:00")]
    public void LocalTimesRoundUpToTheNextHalfHour(string time, string expected) =>
        Assert.Equal(expected, AnalyticsManager.GetLocalTimeBucket(DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Unlike clock times, durations do not wrap: one tick over 23:30 gives 24:00, and so does
    /// anything longer, such as 31 days. Negative durations stop at 00:00.
    /// </summary>
    [Theory]
    [InlineData("00:00:00", "00:00")]
    [InlineData("00:29:00", "00:30")]
    [InlineData("23:30:00", "23:30")]
    [InlineData("23:30:00.0000001", "24:00")]
    [InlineData("1.01:00:00", "24:00")]
    [InlineData("31.00:00:00", "24:00")]
    [InlineData("-00:05:00", "00:00")]
    public void DurationsRoundUpAndStopAtAWholeDay(string duration, string expected) =>
        Assert.Equal(expected, AnalyticsManager.GetLocalTimeBucket(TimeSpan.Parse(duration, System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData(ConstraintType.TIME, EventBasedConstraintType.NONE, "TIME")]
    [InlineData(ConstraintType.CUSTOMER, EventBasedConstraintType.NONE, "CUSTOMER")]
    [InlineData(ConstraintType.EVENT_BASED, EventBasedConstraintType.NO_DUSTBIN, "NO_DUSTBIN")]
    public void TheFailedConstraintIsTheBrokenEventRuleWhenThereIsOne(ConstraintType constraint, EventBasedConstraintType rule, string expected)
    {
        // GetFailedConstraint takes no argument and reads the violation from the scene's
        // GameplayManager, so the component must exist and be filled before the call.
        var gameplay = new SceneObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.gamePlayData.violatedConstraint = constraint;
        gameplay.gamePlayData.violatedEventBasedConstraint = rule;

        Assert.Equal(expected, AnalyticsManager.GetFailedConstraint());
    }

    /// <summary>
    /// The bounds are in minutes and inclusive, the opposite of the currency buckets: 60 seconds is
    /// exactly 1 and stays in "1", while 60.5 seconds exceeds it and goes to "3".
    /// </summary>
    [Theory]
    [InlineData(0d, "1")]
    [InlineData(60d, "1")]
    [InlineData(60.5d, "3")]
    [InlineData(1800d, "30")]
    [InlineData(1800.1d, "MoreThan30")]
    public void SessionLengthsFallIntoTheFirstBucketOfAtLeastTheirMinutes(double seconds, string expected)
    {
        var hub = new SceneObject("Hub").AddComponent<AnalyticsManager>();
        Assert.Equal(expected, hub.GetSessionLenghtBucket(seconds));
    }

    /// <summary>
    /// An empty part keeps its place as an empty segment, so A, "", C gives Name:A::C and later
    /// parts do not shift.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Name")]
    [InlineData(new[] { "A" }, "Name:A")]
    [InlineData(new[] { "A", "B" }, "Name:A:B")]
    [InlineData(new[] { "A", "B", "C" }, "Name:A:B:C")]
    [InlineData(new[] { "A", "B", "C", "D" }, "Name:A:B:C:D")]
    [InlineData(new[] { "A", "", "C" }, "Name:A::C")]
    public void DesignIdsJoinTheNameAndEveryPartWithColons(string[] parts, string expected)
    {
        var hub = Hub();
        RunStartUp(hub);

        AnalyticsManager.SendDesign("Name", parts);

        // The opening events are already in the file, so only the last id belongs to this call.
        Assert.Equal(expected, hub.DesignIds()[^1]);
    }

    [Fact]
    public void FirstOpenIsSentOnTheFirstRunOnlyAndTheLocalTimeOnEveryRun()
    {
        // Pinning the zone makes the local time 18:05:09, which rounds up to the 18:30 expected
        // below.
        _host.Clock.SetLocalTimeZone(TimeZoneInfo.Utc); // 18:05:09
        var first = Hub();
        RunStartUp(first);
        Assert.Equal(new[] { "FirstOpen", "SessionStartLocalTime:Time-18:30" }, first.DesignIds());
        Assert.Equal(new[] { "Game_Started", "SessionStartLocalTime" }, first.FirstLines().Select(l => l.name));
        Assert.Equal("18:30", first.FirstLines()[1].parameters["Time"]);

        // A second start of the app, on the same preferences.
        first.Destroy();
        var second = Hub();
        RunStartUp(second);
        // The second hub's service uses the same folder, so the list spans both starts: one
        // FirstOpen and one local time from the first, then only a local time from the second.
        Assert.Equal(new[] { "FirstOpen", "SessionStartLocalTime:Time-18:30", "SessionStartLocalTime:Time-18:30" }, second.DesignIds());
        Assert.True(second.Scene.Analytics.IsFirstOpenEventCalled);
    }

    [Fact]
    public void EventsBeforeTheFirstServiceStartsReachOnlyTheSecond()
    {
        // RunStartUp is not used here because the first click has to fall between the start of the
        // routine and the first frame, when only the second service accepts events.
        var hub = Hub();
        hub.Scene.Analytics.OnInitManager();
        AnalyticsManager.LogPlayClicked();
        _host.Host.RunUntil(() => StartedAnalytics.OpeningEventsSent(_host), 100);
        AnalyticsManager.LogPlayClicked();

        // The time zone is not pinned in this test, so NoTime cuts the varying time off before
        // comparing.
        Assert.Equal(new[] { "PlayClicked:IsInternetOn", "FirstOpen", "SessionStartLocalTime", "PlayClicked:IsInternetOn" }, hub.DesignIds().Select(NoTime));
        Assert.Equal(new[] { "Game_Started", "SessionStartLocalTime", "PlayClicked" }, hub.FirstLines().Select(l => l.name));
    }

    [Fact]
    public void WithTheFirstServiceUnavailableTheRunReportsToTheSecondAlone()
    {
        var hub = Hub(DependencyStatus.UnavailableDisabled);
        // The expected error has to be registered before start-up logs it.
        _host.Host.ExpectError("Could not resolve all Firebase dependencies: UnavailableDisabled");
        RunStartUp(hub);
        AnalyticsManager.LogLanguageSelected("Deutsch");

        Assert.False(hub.Scene.Firebase.isInit);
        Assert.Empty(hub.FirstLines());
        Assert.Equal(new[] { "FirstOpen", "SessionStartLocalTime", "LanguageSelected:Deutsch" }, hub.DesignIds().Select(NoTime));
    }

    /// <summary>
    /// An event sent to both services echoes twice, once with its parameters after a space and once
    /// as a colon-joined design id. FirstOpen goes only to the second service and so shows once.
    /// </summary>
    [Fact]
    public void TheDevelopmentEchoShowsEachEventOncePerService()
    {
        _host.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        var hub = Hub();
        // Switched on before start-up so that the opening events are echoed as well.
        hub.Scene.Profile.isLogAnalyticsEvents = true;
        RunStartUp(hub);
        AnalyticsManager.LogBuildInfo();

        var echoes = _host.Host.Logs(LogLevel.Warning).Where(l => l.StartsWith("GameAnalytics Event : ", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            new[]
            {
                "GameAnalytics Event : FirstOpen",
                "GameAnalytics Event : SessionStartLocalTime Time:18:30",
                "GameAnalytics Event : SessionStartLocalTime:Time-18:30",
                "GameAnalytics Event : BuildInfoLog BuildName:Pantrywick ,BuildPackageName:" + _host.Platform.AppId + " ,BuildInstallSource: ,PlayerPlayfabID:",
                "GameAnalytics Event : BuildInfoLog:BuildName-Pantrywick:BuildPackageName-" + _host.Platform.AppId + ":BuildInstallSource-",
            },
            echoes);
    }

    [Fact]
    public void WithTheEchoOffNoAnalyticsLineReachesTheLog()
    {
        var hub = Hub();
        RunStartUp(hub);
        AnalyticsManager.LogBuildInfo();

        // Proves that events were really sent; otherwise the check for an empty log would pass
        // without testing anything.
        Assert.NotEmpty(hub.DesignIds());
        Assert.DoesNotContain(_host.Host.Messages, m => m.Message.Contains("GameAnalytics Event", StringComparison.Ordinal));
    }

    /// <summary>
    /// Thresholds are exceeded strictly and the outlier limit is inclusive. A rate of 1000 does not
    /// pass the 10 threshold but 1500.5 does; 250000 still sends all four events and 250000.1 sends
    /// none.
    /// </summary>
    [Theory]
    [InlineData(100000d, new[] { "CPM_greaterthan_500", "CPM_greaterthan_100", "CPM_greaterthan_10" })]
    [InlineData(250000d, new[] { "CPM_greaterthan_1000", "CPM_greaterthan_500", "CPM_greaterthan_100", "CPM_greaterthan_10" })]
    [InlineData(250000.1d, new string[0])]
    [InlineData(1500.5d, new[] { "CPM_greaterthan_10" })]
    [InlineData(1000d, new string[0])]
    public void AnImpressionSendsEveryThresholdItExceedsUnlessItIsAnOutlier(double ecpm, string[] expected)
    {
        var hub = Hub();
        RunStartUp(hub);
        var before = hub.FirstLines().Count;

        var passed = AnalyticsManager.LogAdRevenueThresholds(ecpm);

        // The return value tells only whether the rate was within the outlier limit: 1000 returns
        // true although it sends no event.
        Assert.Equal(ecpm <= AnalyticsManager.AdRevenueOutlierEcpm, passed);
        Assert.Equal(expected, hub.FirstLines().Skip(before).Select(l => l.name));
        Assert.DoesNotContain(hub.DesignIds(), id => id.StartsWith("CPM_", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rate is divided by 100000 to give dollars, so 1500.5 becomes 0.015005, while revenue
    /// drops the fraction and becomes 1500.
    /// </summary>
    [Fact]
    public void ThresholdEventsCarryTheRateInDollarsAndTheWholeValue()
    {
        var hub = Hub();
        RunStartUp(hub);

        AnalyticsManager.LogAdRevenueThresholds(1500.5d);

        Assert.Equal(new[] { ("ecpmInDollars", "0.015005"), ("revenue", "1500") }, hub.FirstLines()[^1].parameters.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void TheImpressionKeepsItsRevenueAsANumberAndMilestonesGoToTheFirstServiceAlone()
    {
        var hub = Hub();
        RunStartUp(hub);
        var designs = hub.DesignIds().Count;

        AnalyticsManager.LogAdRevenuePaid(new AdInfo { Revenue = 0.6, NetworkName = "LocalNet", AdUnitIdentifier = "unit-1", AdFormat = "REWARDED" });
        AnalyticsManager.Log_LevelClear("LevelClear_12");
        AnalyticsManager.Log_TotalRewardedAd("RewardedVideo_5");
        AnalyticsManager.Log_TotalInterstitialAd("InterstitialVideo_10");

        // Reads the raw JSON because AnalyticsEventLine exposes parameter values as strings, which
        // would hide whether the number was written as a number. Single also fails if the
        // impression was written twice.
        var impression = File.ReadLines(hub.Analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement).Single(e => e.GetProperty("name").GetString() == "ad_impression");
        var parameters = impression.GetProperty("parameters");
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, parameters.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Number, parameters.GetProperty("value").ValueKind);
        Assert.Equal(0.6, parameters.GetProperty("value").GetDouble());
        Assert.Equal("USD", parameters.GetProperty("currency").GetString());
        Assert.Equal(
            new[] { "ad_impression", "CPM_greaterthan_500", "CPM_greaterthan_100", "CPM_greaterthan_10", "LevelClear_12", "RewardedVideo_5", "InterstitialVideo_10" },
            hub.FirstLines().SkipWhile(l => l.name != "ad_impression").Select(l => l.name));
        // An unchanged count shows that none of the four calls reached the second service.
        Assert.Equal(designs, hub.DesignIds().Count);
    }

    /// <summary>
    /// Each increment reads the stored value and writes it back, starting from 0 when the key is
    /// absent, so two increments leave 2. No hub or start-up is needed.
    /// </summary>
    [Fact]
    public void TheLifetimeAdCountersLiveInThePreferencesUnderTheirKeys()
    {
        AnalyticsManager.Watched_RewardedAds += 1;
        AnalyticsManager.Watched_RewardedAds += 1;
        AnalyticsManager.Watched_InterstitialAds = 7;

        Assert.Equal(2, Prefs.GetInt("watchedRewardedAds"));
        Assert.Equal(7, Prefs.GetInt("watchedInterstitialAds"));
    }

    /// <summary>
    /// Turns SessionStartLocalTime:Time-18:30 into SessionStartLocalTime and leaves other ids as
    /// they are.
    /// </summary>
    private static string NoTime(string id) => id.StartsWith("SessionStartLocalTime:", StringComparison.Ordinal) ? "SessionStartLocalTime" : id;

    private void RunStartUp(TwoServices hub)
    {
        // Counted before the start because the log still holds the lines of earlier starts. A
        // second start must wait for the second such line, or it would return at once on the
        // first.
        var runs = _host.Host.Logs(LogLevel.Log).Count(l => l == "Analytics Init Finished!");
        hub.Scene.Analytics.OnInitManager();
        _host.Host.RunUntil(() => StartedAnalytics.OpeningEventsSent(_host, runs + 1), 100);
    }

    /// <summary>
    /// Both services are attached before anything starts, and the status decides how the first
    /// service answers its dependency check.
    /// </summary>
    private TwoServices Hub(DependencyStatus status = DependencyStatus.Available)
    {
        var analytics = new LocalAnalyticsService(_host.Platform.DataFolder, status);
        var scene = ServiceScene.Build(analytics: analytics);
        var second = new LocalGameAnalyticsService(_host.Platform.DataFolder);
        var front = scene.Analytics.SceneObject.AddComponent<GameAnalyticsManager>();
        front.gameAnalyticsService = second;
        scene.Analytics.gameAnalyticsManager = front;
        return new TwoServices(scene, analytics, second);
    }

    private sealed record TwoServices(ServiceScene Scene, LocalAnalyticsService Analytics, LocalGameAnalyticsService Second)
    {
        /// <summary>
        /// A missing file means that nothing was logged and gives an empty list; otherwise each
        /// line is one JSON event, in the order written.
        /// </summary>
        public List<AnalyticsEventLine> FirstLines() =>
            File.Exists(Analytics.FilePath)
                ? File.ReadAllLines(Analytics.FilePath).Select(l => Json.Deserialize<AnalyticsEventLine>(l)!).ToList()
                : new List<AnalyticsEventLine>();

        public List<string> DesignIds() =>
            File.Exists(Second.FilePath)
                ? File.ReadAllLines(Second.FilePath).Select(l => Json.Deserialize<GameAnalyticsLine>(l)!).Where(l => l.kind == "design").Select(l => l.eventId!).ToList()
                : new List<string>();

        /// <summary>
        /// Removes every hub and profile object, inactive ones too, at once rather than at the end
        /// of a frame, so that the next Hub call builds its scene without leftovers.
        /// </summary>
        public void Destroy()
        {
            foreach (var obj in SceneObject.FindObjectsOfType<AnalyticsManager>(includeInactive: true))
            {
                SceneObject.DestroyImmediate(obj.SceneObject);
            }

            foreach (var setter in SceneObject.FindObjectsOfType<DevelopmentProfileSetter>(includeInactive: true))
            {
                SceneObject.DestroyImmediate(setter.SceneObject);
            }
        }
    }
}
