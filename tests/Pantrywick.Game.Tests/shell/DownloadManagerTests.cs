/*
 * Checks how restaurant content is fetched, cached and listed as present on the device, for a
 * first start, a later start and fetches that fail. One test boots the whole game and then boots
 * it again over the same data folders. The other two build a small catalog, delete some remote
 * files after it is made, and start only the managers that the downloads need. Those must come up
 * in order: content, game info and player data, then the DownloadManager. Progress is judged by
 * its active task list and its list of downloaded bundles.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class DownloadManagerTests : IDisposable
{
    /// <summary>
    /// The keys that must be cached for world 1, restaurant 2.
    /// </summary>
    private static readonly string[] TestRestaurantKeys = { "W1R2Data", "W1R2MetaData", "W1R2MetaAreaData", "W1R2MetaTaskData", "W1R2Levels" };

    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private void StartGame() => StartedGame.Boot(_host);

    [Fact]
    public void TheTestRestaurantIsDownloadedOnTheFirstStartAndReadFromTheCacheAfterwards()
    {
        var started = new List<(int, int)>();
        var ended = new List<(int, int)>();
        // Handlers are attached before the boot, because the download starts during it.
        DownloadManager.onRestaurantDownloadStarted += (w, r) => started.Add((w, r));
        DownloadManager.onRestaurantDownloaded += (w, r) => ended.Add((w, r));

        StartGame();
        _host.Host.RunUntil(() => ended.Count > 0, 400);

        var downloads = DownloadManager.Instance!;
        Assert.Equal(new[] { (1, 2) }, started);
        Assert.Equal(new[] { (1, 2) }, ended);
        // The arguments are restaurant then world, the reverse of the order in the events above.
        Assert.True(downloads.IsRestaurantDownloaded(2, 1));
        Assert.Empty(downloads.currentActiveDownloadTasks);
        var catalog = ContentCatalog.Current;
        foreach (var key in TestRestaurantKeys)
        {
            Assert.True(catalog.TryGetEntry(key, out var entry));
            // Looks for the file itself, so the result does not rest on the manager's own list.
            Assert.True(File.Exists(catalog.GetCachePath(entry)), key);
        }

        // The next start of the game finds the restaurant on the device.
        Runtime.Reset();
        started.Clear();
        // In place before the second boot; otherwise the empty list checked below would prove
        // nothing.
        DownloadManager.onRestaurantDownloadStarted += (w, r) => started.Add((w, r));
        StartGame();
        _host.Host.RunUntil(() => DownloadManager.Instance!.IsRestaurantDownloaded(2, 1), 200);
        // Extra frames give a late, unwanted download the chance to show itself.
        _host.Host.RunFrames(20);
        Assert.Empty(started);

        var levels = AssetManager.Instance!.LoadAsset<LevelsInfo>("W1R2Levels", false);
        _host.Host.RunUntil(() => levels.IsDone, 20);
        Assert.True(levels.IsDownloaded);
        Assert.Equal(20, levels.Result!.levelsOfInfo.Count);
    }

    /// <summary>
    /// Breaks one file of the surrounding area and one of restaurant 3, while the restaurant's
    /// levels can still be fetched. A failed key must stay off the list, and a restaurant with only
    /// part of its files must not count as downloaded.
    /// </summary>
    [Fact]
    public void AFailedFetchIsNotListedAndAFailedSurroundingAreaLeavesNoTask()
    {
        ServiceScene.Build();
        var content = new TestContent(_host.Platform.DataFolder);
        content.Add("GameInfoData", nameof(GameInfoData), new GameInfoData
        {
            restaurantLevelCountInfos = { new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1, numberOfLevelsInRestaurant = 5 } },
        }, remote: false);
        content.Add("W1R1SurroundingArea", "SurroundingAreaSO", "{}", remote: true);
        content.Add("W1R3Data", "RestaurantData", "{}", remote: true);
        content.Add("W1R3Levels", nameof(LevelsInfo), "{}", remote: true);
        content.Start();
        // Deleted only after Start, so the catalog still lists both keys and the failure comes
        // from the fetch, not from the look-up.
        File.Delete(content.RemotePath("W1R1SurroundingArea"));
        File.Delete(content.RemotePath("W1R3Data"));
        var gameInfo = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.playerData = new PlayerData();
        data.playerData.OnSetInitialPlayerData();
        var init = gameInfo.OnInitManager()!;
        // The game info must be loaded before the DownloadManager is created and started.
        _host.Host.RunUntil(() => !init.IsRunning, 50);
        var downloads = new SceneObject("DownloadManager").AddComponent<DownloadManager>();

        downloads.OnInitManager();
        downloads.DownloadRestaurant(3, 1);
        // The count reaches zero only if failed downloads are taken off the list as finished ones
        // are.
        _host.Host.RunUntil(() => downloads.currentActiveDownloadTasks.Count == 0, 400);

        Assert.DoesNotContain("W1R1SurroundingArea", downloads.downloadedBundleList);
        Assert.DoesNotContain("W1R3Data", downloads.downloadedBundleList);
        Assert.Contains("W1R3Levels", downloads.downloadedBundleList);
        Assert.False(downloads.IsRestaurantDownloaded(3, 1));
        // The failure must leave a warning that names the key, not pass silently.
        Assert.Contains(_host.Host.Logs(LogLevel.Warning), l => l.Contains("W1R1SurroundingArea") && l.Contains("missing"));
    }

    /// <summary>
    /// Covers two routes to the downloaded list, the start-up check of the current restaurant and
    /// the fetch of the previous one. On either, a key may be listed only once its file has really
    /// arrived.
    /// </summary>
    [Fact]
    public void TheStartUpReCheckAndThePreviousRestaurantsListOnlyKeysThatAreOnTheDevice()
    {
        ServiceScene.Build();
        var content = new TestContent(_host.Platform.DataFolder);
        content.Add("GameInfoData", nameof(GameInfoData), new GameInfoData
        {
            restaurantLevelCountInfos =
            {
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1, numberOfLevelsInRestaurant = 5 },
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 2, numberOfLevelsInRestaurant = 5 },
            },
        }, remote: false);

        // The current restaurant (2): its data cannot be downloaded, its levels can. The previous one (1) is
        // not on the device and cannot be fetched either.
        foreach (var key in new[] { "W1R2Data", "W1R2Levels", "W1R1MetaData", "W1R1Data", "W1R1Levels" })
        {
            // The type follows the key's ending: the Levels keys are registered as LevelsInfo, the
            // others as RestaurantData.
            content.Add(key, key.EndsWith("Levels", StringComparison.Ordinal) ? nameof(LevelsInfo) : "RestaurantData", "{}", remote: true);
        }

        content.Start();
        // This leaves W1R2Levels as the only remote file that can still be fetched.
        foreach (var key in new[] { "W1R2Data", "W1R1MetaData", "W1R1Data", "W1R1Levels" })
        {
            File.Delete(content.RemotePath(key));
        }

        var gameInfo = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.playerData = new PlayerData();
        data.playerData.OnSetInitialPlayerData();
        // Progress in world 1, restaurant 2 makes that restaurant the current one and restaurant 1
        // the previous one.
        data.playerData.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 1));
        data.playerData.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = 2 });
        var init = gameInfo.OnInitManager()!;
        _host.Host.RunUntil(() => !init.IsRunning, 50);
        var downloads = new SceneObject("DownloadManager").AddComponent<DownloadManager>();

        var start = downloads.OnInitManager()!;
        // Waits for the start-up routine alone, which settles the current restaurant's keys.
        _host.Host.RunUntil(() => !start.IsRunning, 400);
        Assert.Contains("W1R2Levels", downloads.downloadedBundleList);
        Assert.DoesNotContain("W1R2Data", downloads.downloadedBundleList);

        // The previous restaurant's downloads are waited for separately, through the task list,
        // before their keys are checked.
        _host.Host.RunUntil(() => downloads.currentActiveDownloadTasks.Count == 0, 400);
        foreach (var key in new[] { "W1R1MetaData", "W1R1Data", "W1R1Levels" })
        {
            Assert.DoesNotContain(key, downloads.downloadedBundleList);
        }

        Assert.False(downloads.IsRestaurantDownloaded(1, 1));
    }
}
