/*
 * Checks how AssetManager loads, downloads, validates and releases content, and how
 * Utility.MyCustomTransform rewrites content locations. A test adds local or remote entries to
 * _content, calls Start to get the manager, and then lets the host run with Finish, because the
 * handles complete over time. Outcomes are read from the handles and, for failures, from the
 * logged warnings. The address tests first set addressableURL in the remote config, which the
 * location hook reads.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class AssetManagerTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which needs the host's data folder for the
    /// content.
    /// </summary>
    private readonly GameTestHost _host = new();
    private readonly TestContent _content;

    public AssetManagerTests()
    {
        ServiceScene.Build();
        _content = new TestContent(_host.Platform.DataFolder);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The level count serves as a marker: reading back 12 or 7 shows that the entry's own data was
    /// loaded.
    /// </summary>
    private static GameInfoData Info(int levels) => new()
    {
        restaurantLevelCountInfos = { new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1, numberOfLevelsInRestaurant = levels } },
    };

    /// <summary>
    /// Gives up at the limit of 2000, so a handle that never completes cannot hang the run.
    /// </summary>
    private void Finish(Func<bool> isDone) => _host.Host.RunUntil(isDone, 2000);

    [Fact]
    public void ALocalKeyLoadsWithoutDownloadAndIsRegisteredUntilReleased()
    {
        _content.Add("GameInfoData", nameof(GameInfoData), Info(12), remote: false);
        var assets = _content.Start();

        var load = assets.LoadAsset<GameInfoData>("GameInfoData", false);
        // Even local content is not ready when the call returns; callers have to wait for the
        // handle.
        Assert.False(load.IsDone);
        Finish(() => load.IsDone);

        Assert.True(load.IsDownloaded);
        Assert.Equal(12, load.Result!.restaurantLevelCountInfos[0].numberOfLevelsInRestaurant);
        Assert.Single(assets.loadedHandleDict);
        // Releasing takes the handle out of the manager's dictionary and also releases the content
        // handle beneath it.
        assets.ReleaseHandle(load);
        Assert.Empty(assets.loadedHandleDict);
        Assert.True(load.addressableHandle!.IsReleased);
    }

    [Fact]
    public void ARemoteKeyIsRefusedWithoutDownloadAndDownloadedWithRealProgressWhenAllowed()
    {
        _content.Add("W1R2Data", nameof(GameInfoData), Info(7), remote: true);
        var assets = _content.Start();

        // With false as the second argument a remote key is not fetched: the handle still
        // completes, but with no result and a warning.
        var refused = assets.LoadAsset<GameInfoData>("W1R2Data", false);
        Finish(() => refused.IsDone);
        Assert.False(refused.IsDownloaded);
        Assert.Null(refused.Result);
        // Compared with whole log entries, so the message must match to the letter.
        Assert.Contains("Asset - W1R2Dataisn't downloaded. Try downloading it first", _host.Host.Logs(LogLevel.Warning));

        var download = assets.DownloadAsset("W1R2Data");
        var progress = new List<float>();
        Finish(() =>
        {
            // Sampled on each poll, the last one included, to record the course of the download.
            progress.Add(download.progress);
            return download.IsDone;
        });
        Assert.True(download.Result);
        Assert.True(download.downloadSize > 0);
        // At least one value strictly between 0 and 1 rules out a progress that only jumps from
        // start to end.
        Assert.Contains(progress, p => p is > 0f and < 1f);
        // A list equal to its sorted copy never falls; repeated values are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);

        var local = assets.IsAssetDownloaded("W1R2Data");
        Finish(() => local.IsDone);
        Assert.True(local.Result);
        // The same call that was refused above now succeeds, because the content is on the device.
        var load = assets.LoadAsset<GameInfoData>("W1R2Data", false);
        Finish(() => load.IsDone);
        Assert.Equal(7, load.Result!.restaurantLevelCountInfos[0].numberOfLevelsInRestaurant);
    }

    [Fact]
    public void AMissingRemoteFileFailsTheDownloadAndTheLoadEndsEmpty()
    {
        _content.Add("W1R3Data", nameof(GameInfoData), Info(1), remote: true);
        var assets = _content.Start();
        // Deleted after the start, so the key is still known and only its file is gone.
        File.Delete(_content.RemotePath("W1R3Data"));

        var download = assets.DownloadAsset("W1R3Data");
        // Runs alongside the download of the same key, and is itself allowed to download; both
        // must end without content.
        var load = assets.LoadAsset<GameInfoData>("W1R3Data", true);
        Finish(() => download.IsDone && load.IsDone);

        Assert.False(download.Result);
        Assert.False(load.IsDownloaded);
        Assert.Null(load.Result);
        Assert.Contains(_host.Host.Logs(LogLevel.Warning), l => l.Contains("W1R3Data") && l.Contains("missing"));
    }

    [Fact]
    public void OnlyAKeyWithoutContentCountsAsNothingToDownload()
    {
        _content.Add("Broken", nameof(GameInfoData), Info(1), remote: true, "NotInTheCatalogue");
        var assets = _content.Start();
        // The host is told of the error before the calls that cause it.
        _host.Host.ExpectError("NotInTheCatalogue");

        var unknown = assets.DownloadAsset("NoSuchKey");
        var broken = assets.DownloadAsset("Broken");
        var unknownCheck = assets.IsAssetDownloaded("NoSuchKey");
        Finish(() => unknown.IsDone && broken.IsDone && unknownCheck.IsDone);

        // An unknown key has nothing to fetch, so its download succeeds, yet it does not count as
        // downloaded. A known key whose size cannot be read fails instead.
        Assert.True(unknown.Result);
        Assert.False(unknownCheck.Result);
        Assert.False(broken.Result);
        Assert.Contains(_host.Host.Logs(LogLevel.Warning), l => l.Contains("Broken") && l.Contains("size could not be read"));
    }

    [Fact]
    public void TheDownloadCheckCallsItsActionOnlyForLocalContentAndBeforeItIsDone()
    {
        _content.Add("Local", nameof(GameInfoData), Info(1), remote: false);
        _content.Add("Remote", nameof(GameInfoData), Info(1), remote: true);
        var assets = _content.Start();
        var calls = new List<(string Key, bool DoneAtCall)>();
        // Declared first so that the actions can capture them. They are assigned only when the
        // call returns, so an action run inside the call would meet null.
        AssetDownloadHandle? local = null;
        AssetDownloadHandle? remote = null;
        local = assets.IsAssetDownloaded("Local", () => calls.Add(("Local", local!.IsDone)));
        remote = assets.IsAssetDownloaded("Remote", () => calls.Add(("Remote", remote!.IsDone)));

        var validation = assets.IsAssetValid("Remote");
        var invalid = assets.IsAssetValid("Nothing");
        Finish(() => local.IsDone && remote.IsDone && validation.IsDone && invalid.IsDone);

        // Exactly one call, for the local key, made while its handle was not yet done; the remote
        // key's action never ran.
        Assert.Equal(new[] { ("Local", false) }, calls);
        Assert.True(validation.Result);
        Assert.False(invalid.Result);
        // This overload takes the variable by reference and clears it, so the caller keeps no
        // released handle.
        assets.ReleaseHandle(ref validation!);
        Assert.Null(validation);
    }

    [Fact]
    public void TheSecondStartUpStepKeepsTheFirstInstance()
    {
        var first = _content.Start();
        // Goes through the same initialisation as a real second manager, which must not replace
        // the instance already set.
        var second = new Pantrywick.Engine.Core.SceneObject("Second").AddComponent<AssetManager>();
        second.OnInitManager();

        Assert.Same(first, AssetManager.Instance);
    }

    /// <summary>
    /// An allowed address replaces the placeholder host, and its trailing slash is not doubled. The
    /// catalogue hash is rewritten although it is no bundle, while the text file stays as it is.
    /// The last three rows keep their location because the address is plain http, names another
    /// host or carries user details.
    /// </summary>
    public static TheoryData<string, bool, string, string> Locations() => new()
    {
        // location, is a bundle, remote address, rewritten location
        { "data/ProjectURL.json", false, "https://content.pantrywick.example/v1", "data/ProjectURL.json" },
        { "https://ProjectURL/W1R2Data.json", true, "https://content.pantrywick.example/v1", "https://content.pantrywick.example/v1/W1R2Data.json" },
        { "https://ProjectURL/catalog.hash", false, "https://content.pantrywick.example/", "https://content.pantrywick.example/catalog.hash" },
        { "https://ProjectURL/readme.txt", false, "https://content.pantrywick.example/v1", "https://ProjectURL/readme.txt" },
        { "https://ProjectURL/W1R2Data.json", true, "http://content.pantrywick.example/v1", "https://ProjectURL/W1R2Data.json" },
        { "https://ProjectURL/W1R2Data.json", true, "https://elsewhere.example/v1", "https://ProjectURL/W1R2Data.json" },
        { "https://ProjectURL/W1R2Data.json", true, "https://user:pw@content.pantrywick.example/v1", "https://ProjectURL/W1R2Data.json" },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void TheLocationHookRewritesRemoteLocationsOnlyToAnAllowedHttpsAddress(string id, bool bundle, string address, string expected)
    {
        AnalyticsManager.Instance!.firebaseManager!.GetRemoteConfigData<SystemStates>()!.addressableURL = address;
        var entry = new CatalogEntry { key = "K", file = "f", remote = bundle };

        Assert.Equal(expected, Utility.MyCustomTransform(new ContentLocation(entry, id)));
        // Picks the rows left unchanged because of the address. The local path drops out as it
        // does not start with http, and the text file because it is not rewritten for an allowed
        // address either.
        if (expected.Contains("ProjectURL", StringComparison.Ordinal) && id.StartsWith("http", StringComparison.Ordinal) && !id.EndsWith(".txt", StringComparison.Ordinal))
        {
            Assert.Contains(_host.Host.Logs(LogLevel.Warning), l => l.Contains(address) && l.Contains("refused"));
        }
    }

    [Fact]
    public void ARefusedAddressMakesTheDownloadFailInsteadOfFetchingFromIt()
    {
        // Set before the manager starts, so the download meets the refused address from the
        // beginning.
        AnalyticsManager.Instance!.firebaseManager!.GetRemoteConfigData<SystemStates>()!.addressableURL = "https://elsewhere.example/v1";
        var entry = _content.Add("W1R2Data", nameof(GameInfoData), Info(1), remote: true);
        var assets = _content.Start();

        var download = assets.DownloadAsset("W1R2Data");
        Finish(() => download.IsDone);

        Assert.False(download.Result);
        // No cache file may appear: the failure has to leave nothing behind that could later pass
        // for downloaded content.
        Assert.False(File.Exists(_content.Catalog.GetCachePath(entry)));
    }
}
