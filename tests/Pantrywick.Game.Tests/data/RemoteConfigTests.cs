/*
 * Checks how remote configuration is loaded, chosen and replaced: the shipped defaults, the test
 * twins picked by profile type, and a local service that fetches from an override file in the data
 * folder. Tests write their files first, build a ServiceScene around the service, then start
 * initialisation. Fetch results arrive only as the host runs frames, so the tests pump frames
 * before they look at status, records or logs. The host's clock drives the cache time and the
 * throttling.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Built from the same data folder that NewService passes on, so a file written here is the one
    /// that the service reads.
    /// </summary>
    private string OverridePath => Path.Combine(_host.Platform.DataFolder, LocalRemoteConfigService.OverrideFileName);

    private LocalRemoteConfigService NewService() => new(_host.Platform.DataFolder);

    [Fact]
    public void TheShippedDefaultsHoldEveryKeyAndParseWithoutAMessage()
    {
        var defaults = RemoteConfigData.LoadDefaults(ServiceScene.DefaultsPath);
        var texts = defaults.GetDefaultValues();

        // Two lists of 15 records make 30 entries but only 29 keys. That agrees with the AB record
        // having no test twin: it is served as itself for test profiles too.
        Assert.Equal(29, RemoteConfigData.Keys.Count);
        Assert.Equal(RemoteConfigData.Keys, texts.Keys);
        Assert.Equal(15, defaults.remoteConfigDataObjs.Count);
        Assert.Equal(15, defaults.remoteConfigTestDataObjs.Count);
        Assert.Empty(_host.Host.Messages);
        Assert.StartsWith("https://", defaults.SystemStates.addressableURL, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(DevelopmentProfileType.PRODUCTION, false)]
    [InlineData(DevelopmentProfileType.TEST, true)]
    [InlineData(DevelopmentProfileType.PRODUCTION_TEST, true)]
    public void TheProfileTypeChoosesTheTestTwinExceptForTheABRecord(DevelopmentProfileType type, bool twin)
    {
        var scene = ServiceScene.Build(type);
        var data = scene.RemoteConfig.RemoteConfigData;

        // Assert.Same compares references, so the lookup has to return the very object held by the
        // config data; an equal copy would fail.
        Assert.Same(twin ? data.SystemStates_Test : data.SystemStates, scene.Firebase.GetRemoteConfigData<SystemStates>());
        Assert.Same(twin ? data.DailyDealsConfigData_Test : data.DailyDealsConfigData, scene.Firebase.GetRemoteConfigData<DailyDealsConfigData>());
        Assert.Same(data.ABTestData, scene.Firebase.GetRemoteConfigData<ABTestData>());
    }

    [Fact]
    public void ADefaultRecordThatDoesNotParseStartsEmptyAndIsNamed()
    {
        var path = Path.Combine(_host.Platform.DataFolder, "defaults.json");
        // WriteAllText does not create missing folders, so the data folder has to exist first.
        Directory.CreateDirectory(_host.Platform.DataFolder);
        // The text "yes" does not fit a boolean member, which breaks the SystemStates record
        // alone. The file as a whole is still valid JSON.
        File.WriteAllText(path, """{ "SystemStates": { "isOnlineOnlyGame": "yes" }, "ABTestData": { "launchOfferUIVersion": "B" } }""");
        _host.Host.ExpectError("SystemStates");

        var data = RemoteConfigData.LoadDefaults(path);

        // The broken record falls back to an empty instance, hence false, while its neighbour from
        // the same file keeps the value "B". One bad record does not cost the others.
        Assert.False(data.SystemStates.isOnlineOnlyGame);
        Assert.Equal("B", data.ABTestData.launchOfferUIVersion);
        Assert.Contains(_host.Host.Logs(LogLevel.Error), l => l.Contains(path) && l.Contains("\"SystemStates\""));
    }

    [Fact]
    public void AFetchedOverrideIsActivatedWhileABrokenRecordKeepsItsDefault()
    {
        Directory.CreateDirectory(_host.Platform.DataFolder);
        // A record may be given as a JSON object or as a string that itself contains JSON, and the
        // file uses both forms. The AdRemoteConfigData string does not parse, so only that record
        // is turned down.
        File.WriteAllText(OverridePath, """
            {
              "SystemStates": { "isOnlineOnlyGame": true, "liveVersions": ["1.0.0"] },
              "AdRemoteConfigData": "{ not json",
              "LiveOpsData": "{\"isRetainedAnalyticsEventOn\": false}"
            }
            """);
        var scene = ServiceScene.Build(service: NewService());
        // Read before the fetch starts, so it holds the shipped value that the rejected record
        // must still have at the end.
        var defaultAds = scene.RemoteConfig.defaultRemoteConfigData.AdRemoteConfigData.addGemButtonShowLevel;

        scene.RemoteConfig.InitializeFirebaseRemoteConfig();
        // Initialisation only starts the fetch. The default stays in force until frames have run
        // and the fetched values are activated.
        Assert.False(scene.States.isOnlineOnlyGame);
        _host.Host.RunUntil(() => scene.RemoteConfig.remoteConfigFetchTaskStatus == RemoteConfigFetchTaskStatus.COMPLETED, 20);

        Assert.True(scene.States.isOnlineOnlyGame);
        Assert.Equal(new[] { "1.0.0" }, scene.States.liveVersions);
        // An activated record replaces its default whole and is not merged with it. The override
        // leaves out addressableURL, so the member ends up empty rather than keeping the shipped
        // address.
        Assert.Equal(string.Empty, scene.States.addressableURL);
        Assert.False(scene.Firebase.GetRemoteConfigData<LiveOpsData>()!.isRetainedAnalyticsEventOn);
        Assert.Equal(defaultAds, scene.Firebase.GetRemoteConfigData<AdRemoteConfigData>()!.addGemButtonShowLevel);
        Assert.Contains(_host.Host.Logs(LogLevel.Warning), l => l.Contains(OverridePath) && l.Contains("\"AdRemoteConfigData\""));
        // A record that the override does not mention stays available.
        Assert.True(scene.Firebase.GetRemoteConfigData<TermsAndConditionData>() is not null);
        // Only the first three log lines are compared, in order, so later messages may be added
        // without breaking the test.
        Assert.Equal(
            new[] { "RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!" },
            _host.Host.Logs(LogLevel.Log).Take(3));
    }

    [Fact]
    public void AnOverrideFileThatIsNotJsonFailsTheFetchAndLeavesTheDefaults()
    {
        Directory.CreateDirectory(_host.Platform.DataFolder);
        File.WriteAllText(OverridePath, "[1, 2");
        var scene = ServiceScene.Build(service: NewService());
        var before = scene.States.addressableURL;

        scene.RemoteConfig.InitializeFirebaseRemoteConfig();
        // Waits on the flag rather than on COMPLETED, because this fetch ends with ERROR. The flag
        // is set after a failure too, so code waiting for it does not hang.
        _host.Host.RunUntil(() => scene.RemoteConfig.isRemoteDataFetched, 20);

        Assert.Equal(RemoteConfigFetchTaskStatus.ERROR, scene.RemoteConfig.remoteConfigFetchTaskStatus);
        // A failed fetch activates nothing, so the address is the one read before initialisation.
        Assert.Equal(before, scene.States.addressableURL);
        Assert.Contains("Fetch failed for unknown reason", _host.Host.Logs(LogLevel.Log));
    }

    [Fact]
    public void FetchesWithinTheCacheTimeAreServedFromTheLastFetchAndTooManyAreThrottled()
    {
        var results = new List<RemoteConfigFetchResult>();
        var service = NewService();
        service.SetDefaultsAsync(new Dictionary<string, string>(), () => { });
        // Runs one fetch more than the hourly limit, so the last is the one to be refused.
        for (var i = 0; i < LocalRemoteConfigService.MaxFetchesPerHour + 1; i++)
        {
            // A cache time of zero stops earlier results from being reused, so each turn counts as
            // a real fetch.
            service.FetchAsync(TimeSpan.Zero, results.Add);
            _host.Host.RunFrames(2);
            // One minute per turn keeps the attempts inside a single hour as long as the limit
            // stays below 60. With a larger limit the earliest fetches would leave the hour and
            // the last one might be let through.
            _host.Clock.Advance(TimeSpan.FromMinutes(1));
        }

        Assert.All(results.Take(LocalRemoteConfigService.MaxFetchesPerHour), r => Assert.Equal(RemoteConfigLastFetchStatus.Success, r.LastFetchStatus));
        var throttled = results[^1];
        Assert.Equal((RemoteConfigLastFetchStatus.Failure, RemoteConfigFetchFailureReason.Throttled), (throttled.LastFetchStatus, throttled.FailureReason));
        // The throttled result tells when fetching is possible again, and that moment must still
        // lie ahead after the clock's last step.
        Assert.True(throttled.ThrottledEndTime > _host.Clock.GetUtcNow().UtcDateTime);

        // A new run within the cache time serves the kept values without counting a fetch.
        var again = new LocalRemoteConfigService(_host.Platform.DataFolder);
        RemoteConfigFetchResult? cached = null;
        // The last successful fetch is minutes old, well within two hours. The call therefore
        // succeeds although the hour's allowance is used up, and a new service instance can know
        // this only from what was kept in the data folder.
        again.FetchAsync(TimeSpan.FromHours(2), r => cached = r);
        _host.Host.RunFrames(2);
        Assert.Equal(RemoteConfigLastFetchStatus.Success, cached!.LastFetchStatus);
    }
}
