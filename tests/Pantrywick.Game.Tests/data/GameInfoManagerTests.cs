/*
 * Checks how restaurants and levels are counted across worlds, and how the catalogue behind those
 * counts is loaded. The counting tests use Manager(), which assigns a small table directly and so
 * skips loading. The loading tests instead run OnInitManager and step frames until its routine
 * ends, or until a prompt blocks it. A restaurant's listed state and the presence of its content
 * are separate matters here, and several tests turn on that difference.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class GameInfoManagerTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static RestaurantLevelCountInfo Row(int w, int r, int levels, bool soon = false) => new()
    {
        worldId = w, restaurantId = r, numberOfLevelsInRestaurant = levels,
        restaurantAvailabilityState = soon ? RestaurantAvailabilityState.COMMING_SOON : RestaurantAvailabilityState.AVAILABLE,
    };

    /// <summary>World 1: 30, 25 and 20 levels; world 2: 10 levels, then a coming-soon restaurant.</summary>
    private static GameInfoManager Manager()
    {
        var manager = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        manager.gameInfoData = new GameInfoData
        {
            restaurantLevelCountInfos = { Row(1, 1, 30), Row(1, 2, 25), Row(1, 3, 20), Row(2, 1, 10), Row(2, 2, 15, soon: true) },
        };
        return manager;
    }

    /// <summary>
    /// Numbers run on through the rows in order. World 1, restaurant 2, level 4 is 30 + 4 = 34; the
    /// first level of world 2 is 30 + 25 + 20 + 1 = 76, in the fourth restaurant.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(1, 2, 4, 2, 34)]
    [InlineData(1, 3, 20, 3, 75)]
    [InlineData(2, 1, 1, 4, 76)]
    [InlineData(2, 1, 10, 4, 85)]
    public void LevelsAndRestaurantsAreNumberedAcrossTheGame(int w, int r, int level, int restaurantNumber, int levelNumber)
    {
        var manager = Manager();

        Assert.Equal(restaurantNumber, manager.GetGlobalRestaurantNumber(new Level(w, r, level)));
        Assert.Equal(levelNumber, manager.GetGlobalLevelNumber(new Level(w, r, level)));
    }

    /// <summary>
    /// Restaurant 1 has levels 1 to 30, so 0 and 31 fall just outside. World 2, restaurant 2 has
    /// levels but is coming soon, and world 3 has no row.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, false)]
    [InlineData(1, 1, 1, true)]
    [InlineData(1, 1, 30, true)]
    [InlineData(1, 1, 31, false)]
    [InlineData(2, 2, 1, false)]
    [InlineData(3, 1, 1, false)]
    public void HasLevelNeedsAnAvailableRestaurantAndALevelInItsRange(int w, int r, int level, bool expected) =>
        Assert.Equal(expected, Manager().HasLevel(new Level(w, r, level)));

    [Fact]
    public void ARestaurantListedAsOpenWithoutItsContentCountsAsComingSoon()
    {
        var data = Manager().gameInfoData!;

        // The shipped catalogue holds world 1's three restaurants and nothing of world 2.
        Assert.Equal(new[] { false, false, false, true, true }, data.restaurantLevelCountInfos.Select(GameInfoManager.IsComingSoon));
        // Asks again about a row already judged above, so that the check below can show the
        // warning is logged once and not per query.
        Assert.True(GameInfoManager.IsComingSoon(data.restaurantLevelCountInfos[3]));
        Assert.Single(_host.Host.Logs(LogLevel.Warning), l => l.Contains("world 2 restaurant 1", StringComparison.Ordinal) && l.Contains("W2R1Data", StringComparison.Ordinal));
    }

    [Fact]
    public void ComingSoonRestaurantsCountAsNextButNotAsAvailable()
    {
        var manager = Manager();
        var data = manager.gameInfoData!;

        // This count goes by the listed state alone, so world 2's restaurant 1 is included
        // although its content is absent: 3 + 1 = 4.
        Assert.Equal(4, data.GetNumberOfAvailableRestaurantCount());
        // World 2 has two rows, but the coming-soon one is not counted.
        Assert.Equal(1, manager.GetRestaurantsCountInWorld(2));
        // After the last restaurant of world 1 the next row is the first of world 2.
        Assert.Same(data.restaurantLevelCountInfos[3], manager.GetNextRestaurantInfo(1, 3));
        Assert.Same(data.restaurantLevelCountInfos[4], manager.GetNextRestaurantInfo(2, 1));
        // Despite its name this is true for a coming-soon row; use IsRestaurantAvailable to learn
        // whether it can be played.
        Assert.True(manager.IsNextRestaurantAvailable(2, 1));
        Assert.False(data.IsRestaurantAvailable(2, 2));
        // Nothing follows the last row, so the result is null.
        Assert.Null(manager.GetNextRestaurantInfo(2, 2));
        Assert.Equal(new[] { 1, 2, 3 }, data.GetAllAvailableRestaurants(1).Select(i => i.restaurantId));
    }

    [Fact]
    public void TheShippedCatalogueLoadsDuringStartUp()
    {
        ServiceScene.Build();
        // The asset manager is initialised first, as the catalogue is loaded through it.
        var assets = new SceneObject("AssetManager").AddComponent<AssetManager>();
        assets.OnInitManager();
        var manager = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();

        var routine = manager.OnInitManager()!;
        _host.Host.RunUntil(() => !routine.IsRunning, 100);

        var data = manager.gameInfoData!;
        Assert.Equal(6, data.restaurantLevelCountInfos.Count);
        Assert.Equal(3, data.GetNumberOfAvailableRestaurantCount());
        // Coming-soon rows need a name as well as the open ones.
        Assert.All(data.restaurantLevelCountInfos, r => Assert.False(string.IsNullOrEmpty(r.restaurantName)));

        // What the catalogue lists as open, the content catalogue can deliver.
        Assert.All(data.restaurantLevelCountInfos.Where(r => r.IsAvailable), r => Assert.False(GameInfoManager.IsComingSoon(r)));
        Assert.Contains(data.restaurantLevelCountInfos, r => r.restaurantAvailabilityState == RestaurantAvailabilityState.COMMING_SOON);
    }

    [Fact]
    public void ACatalogueThatWillNotLoadIsRetriedThenAsksThePlayerAndRetryGoesOn()
    {
        ServiceScene.Build();
        var content = new TestContent(_host.Platform.DataFolder);
        // Malformed JSON, so the entry is found but cannot be read and each attempt logs an error.
        content.Add("GameInfoData", nameof(GameInfoData), "{ broken", remote: false);
        content.Start();
        _host.Host.ExpectError("GameInfoData");
        _host.Host.ExpectError(GameInfoManager.LoadFailedMessage);
        var manager = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();

        var routine = manager.OnInitManager()!;
        _host.Host.RunUntil(() => BlockingErrorPrompt.IsShowing, 200);
        var attempts = _host.Host.Logs(LogLevel.Error).Count(l => l.Contains("could not be read"));
        // Extra frames after the prompt appears, to show that attempts stop while the player is
        // being asked: the count must not grow.
        _host.Host.RunFrames(40);

        Assert.Equal(RetryWithBackoff.DefaultAttempts, attempts);
        Assert.Equal(attempts, _host.Host.Logs(LogLevel.Error).Count(l => l.Contains("could not be read")));
        Assert.True(routine.IsRunning);
        Assert.Equal(GameInfoManager.LoadFailedMessage, BlockingErrorPrompt.CurrentMessage);

        // An empty list is still a valid catalogue, so it is enough for the load to succeed.
        File.WriteAllText(Path.Combine(content.Assets, "data", "GameInfoData.json"), """{ "restaurantLevelCountInfos": [] }""");
        // The catalogue is rebuilt over the mended file, and the asset manager has to be given the
        // same instance or it would go on using its old one.
        ContentCatalog.Current = new ContentCatalog(content.Assets, _host.Platform.CacheFolder);
        AssetManager.Instance!.catalog = ContentCatalog.Current;
        // Resumes the routine that was already waiting; OnInitManager is not called again.
        BlockingErrorPrompt.Retry();
        _host.Host.RunUntil(() => !routine.IsRunning, 100);

        Assert.NotNull(manager.gameInfoData);
        Assert.False(BlockingErrorPrompt.IsShowing);
    }
}
