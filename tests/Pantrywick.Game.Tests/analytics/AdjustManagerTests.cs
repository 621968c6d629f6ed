/*
 * Checks what AdjustManager records by reading back the files of a LocalAttributionService, which
 * holds one JSON line per call and a separate file per environment. Build sets up a scene for a
 * profile type, puts the test tokens in place and hands the service to the manager, but leaves
 * OnInitManager to the test, so that calls made before the start can be checked too. Lines then
 * returns the records in the order they were written, and the host's log shows what the manager
 * printed.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

public sealed class AdjustManagerTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly LocalAttributionService _service;

    public AdjustManagerTests()
    {
        _service = new LocalAttributionService(_host.Platform.DataFolder);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Full, empty and missing tokens stand side by side: level 5 has one, level 7 is empty and
    /// level 6 is absent. The lookup table below relies on these entries.
    /// </summary>
    private static AttributionSettings Settings() => new()
    {
        iapNetRevenue = "iaptot",
        adJustLevelEventConfigs = { [5] = "lvl005", [7] = "" },
        adJustTutorialIDs = { [2] = new Dictionary<int, string> { [1] = "tut201" } },
        adjustIAPIds = { ["gems_1"] = "iapgm1", ["gems_2"] = "" },
        rewardedAdWatchEventMapping = { [1] = "rwd001", [3] = "" },
        interstitialAdWatchEventMapping = { [10] = "int010" },
    };

    private (ServiceScene Scene, AdjustManager Adjust) Build(DevelopmentProfileType type = DevelopmentProfileType.TEST)
    {
        var scene = ServiceScene.Build(type);
        // Current is shared static state, so it is replaced after the scene is built, and the
        // manager gets the same object through Configure.
        AttributionSettings.Current = Settings();
        var adjust = new SceneObject("AdjustManager").AddComponent<AdjustManager>();
        adjust.attributionService = _service;
        adjust.Configure(AttributionSettings.Current);
        return (scene, adjust);
    }

    /// <summary>
    /// A missing file means nothing was sent to that environment and gives an empty list, so a test
    /// can ask about the unused environment as well.
    /// </summary>
    private List<AttributionLine> Lines(AdjustEnvironment environment = AdjustEnvironment.Sandbox)
    {
        var path = _service.PathFor(environment);
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => Json.Deserialize<AttributionLine>(l)!).ToList() : new();
    }

    [Theory]
    [InlineData(DevelopmentProfileType.TEST, AdjustEnvironment.Sandbox, "AdjustEnvironment.Sandbox")]
    [InlineData(DevelopmentProfileType.PRODUCTION, AdjustEnvironment.Production, "AdjustEnvironment.Production")]
    [InlineData(DevelopmentProfileType.PRODUCTION_TEST, AdjustEnvironment.Production, null)]
    public void TheServiceStartsInTheEnvironmentOfTheProfileWithEarlierCallsAfterTheStart(
        DevelopmentProfileType type, AdjustEnvironment environment, string? logLine)
    {
        var (_, adjust) = Build(type);
        // Tracked before the start. The call has to be held back and written after the start line,
        // not dropped and not written first.
        adjust.TrackEvent("early1");

        adjust.OnInitManager();

        var lines = Lines(environment);
        Assert.Equal(new[] { "start", "event" }, lines.Select(l => l.kind));
        Assert.Equal((environment.ToString(), true), (lines[0].environment, lines[0].launchDeferredDeeplink));
        Assert.Equal("early1", lines[1].token);
        var other = environment == AdjustEnvironment.Sandbox ? AdjustEnvironment.Production : AdjustEnvironment.Sandbox;
        Assert.Empty(Lines(other));
        var environmentLines = _host.Host.Logs(LogLevel.Log).Where(m => m.StartsWith("AdjustEnvironment.", StringComparison.Ordinal));
        // PRODUCTION_TEST records in the production file like PRODUCTION but prints no environment
        // line, hence the null in its row.
        Assert.Equal(logLine == null ? Array.Empty<string>() : new[] { logLine }, environmentLines);
    }

    /// <summary>
    /// Null expects no event at all, while an empty text expects an event with an empty token.
    /// Rewarded count 3 is therefore still tracked, but level 7 and gems_2 are dropped.
    /// </summary>
    public static TheoryData<string, object, string?> TokenLookups => new()
    {
        { "level", 5, "lvl005" },
        { "level", 6, null },
        { "level", 7, null },
        { "tutorial", 1, "tut201" },
        { "tutorial", 2, null },
        { "iap", "gems_1", "iapgm1" },
        { "iap", "gems_2", null },
        { "iap", "gems_9", null },
        { "rewarded", 1, "rwd001" },
        { "rewarded", 3, "" },
        { "rewarded", 2, null },
        { "interstitial", 10, "int010" },
        { "interstitial", 1, null },
    };

    [Theory]
    [MemberData(nameof(TokenLookups))]
    public void MilestonesTrackTheirSettingsTokenAndOnlyAdCountsKeepAnEmptyOne(string kind, object key, string? expected)
    {
        var (_, adjust) = Build();
        adjust.OnInitManager();

        switch (kind)
        {
            case "level": adjust.AdJust_Level_Event((int)key); break;
            // The start goes to tutorial 2 and the end to tutorial 3, which has no tokens. Step 1
            // must therefore give tut201 once, from the start call alone.
            case "tutorial": adjust.AdJust_Tutorial_Start_Event(2, (int)key); adjust.AdJust_Tutorial_End_Event(3, (int)key); break;
            case "iap": adjust.Adjust_IAP_Event((string)key); break;
            case "rewarded": adjust.TrackRewardedAdWatchEvent((int)key); break;
            case "interstitial": adjust.TrackInterstitialAdWatchEvent((int)key); break;
        }

        var tokens = Lines().Where(l => l.kind == "event").Select(l => l.token).ToList();
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, tokens);
    }

    [Theory]
    [InlineData(false, "Transaction (hidden)")]
    [InlineData(true, "Transaction GPA.1234-5678")]
    public void ThePurchaseTotalCarriesTheSinglePrecisionPriceAndShowsTheTransactionOnlyUnderTheEcho(bool echo, string logTail)
    {
        var (scene, adjust) = Build();
        scene.Profile.isLogAnalyticsEvents = echo;
        adjust.OnInitManager();

        adjust.TrackIapTotalEvent(4.99, "EUR", "GPA.1234-5678");

        var line = Lines().Single(l => l.kind == "event");
        // The price passes through single precision: 4.99 becomes the nearest float, which reads
        // 4.989999771118164 as a double. The log line still prints 4.99. The transaction id is
        // recorded in full with or without the echo, which only changes the log text.
        Assert.Equal(("iaptot", 4.989999771118164, "EUR", "GPA.1234-5678"), (line.token, line.revenue!.Value, line.currency, line.transactionId));
        var log = Assert.Single(_host.Host.Logs(LogLevel.Log), m => m.StartsWith("IAP Total Event", StringComparison.Ordinal));
        Assert.Equal("IAP Total Event :  : Price : 4.99 : ISO Code : EUR " + logTail, log);
        Assert.DoesNotContain(_host.Host.Logs(LogLevel.Log), m => m.StartsWith("AdJustEvent", StringComparison.Ordinal));
    }

    [Fact]
    public void AdRevenueGoesInUsDollarsWithItsNetworkUnitAndPlacement()
    {
        var (_, adjust) = Build();
        adjust.OnInitManager();

        adjust.TrackAdRevenue(new AdInfo { Revenue = 0.0125, NetworkName = "Net", AdUnitIdentifier = "unit1", Placement = "won" });

        // The AdInfo carries neither source nor currency; both are filled in on the way to the
        // file, and the revenue keeps its full double value.
        var line = Lines().Single(l => l.kind == "ad_revenue");
        Assert.Equal(("applovin_max_sdk", 0.0125, "USD", "Net", "unit1", "won"),
            (line.source, line.revenue!.Value, line.currency, line.network, line.adUnit, line.placement));
    }

    [Fact]
    public void FocusLossAndReturnPauseAndResumeOnceEachWhateverSignalsCome()
    {
        var (_, adjust) = Build();
        adjust.OnInitManager();

        // Losing focus and pausing arrive as two signals for one departure, and unpausing and
        // regaining focus as two for one return. Four signals must leave one pause and one resume.
        _host.Host.SetFocus(false);
        _host.Host.SetPaused(true);
        _host.Host.SetPaused(false);
        _host.Host.SetFocus(true);

        Assert.Equal(new[] { "start", "pause", "resume" }, Lines().Select(l => l.kind));
    }

    [Fact]
    public void TheFirstManagerStaysTheInstance()
    {
        var (_, first) = Build();
        // Adding another manager must not take over Instance, or callers would reach one that has
        // no service assigned.
        new SceneObject("Second").AddComponent<AdjustManager>();

        Assert.Same(first, AdjustManager.Instance);
    }

    [Fact]
    public void TokensComeFromTheSettingsFileAndABrokenFileIsReportedWithEmptyTokens()
    {
        var shipped = AttributionSettings.Load(AttributionSettings.DefaultPath);
        Assert.NotEmpty(shipped.iapNetRevenue);
        Assert.NotEmpty(shipped.adJustLevelEventConfigs);

        var path = Path.Combine(_host.Platform.DataFolder, "broken.json");
        Directory.CreateDirectory(_host.Platform.DataFolder);
        // Level keys must be whole numbers, so "one" makes the file unreadable. Load has to log
        // the path and return settings with empty tokens instead of throwing.
        File.WriteAllText(path, """{ "adJustLevelEventConfigs": { "one": "x" } }""");
        _host.Host.ExpectError("Attribution settings");

        var broken = AttributionSettings.Load(path);

        Assert.Contains(_host.Host.Logs(LogLevel.Error), m => m.Contains(path, StringComparison.Ordinal));
        Assert.Equal((string.Empty, 0), (broken.iapNetRevenue, broken.adJustLevelEventConfigs.Count));
    }
}
