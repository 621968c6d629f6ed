/*
 * Runs RestaurantLoader against real content and checks what it leaves in RestaurantManager and
 * GameManager. The constructor builds the managers the loader works with, after the save run has
 * started. Requests return a routine, which RunToEnd drives frame by frame until it completes; the
 * results are then read from the managers, not from the routine.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>The restaurant loader over the shipped content: one restaurant held at a time, the level chosen from the progress.</summary>
public sealed class RestaurantLoaderTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly RestaurantLoader _loader;
    private readonly GameManager _game;

    public RestaurantLoaderTests()
    {
        _scope.StartRun();
        new SceneObject("AssetManager").AddComponent<AssetManager>().OnInitManager();
        new SceneObject("RestaurantManager").AddComponent<RestaurantManager>();
        new SceneObject("EpisodeManager").AddComponent<EpisodeManager>();
        _loader = new SceneObject("RestaurantLoader").AddComponent<RestaurantLoader>();
        var gameObject = new SceneObject("GameManager");
        _game = gameObject.AddComponent<GameManager>();
        // Both mode fields point to the same component, so normal mode is the one in play.
        _game.normalMode = _game.currentMode = gameObject.AddComponent<NormalMode>();
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Stepping is bounded at 200 frames, so a load that hangs cannot run forever.
    /// </summary>
    private int RunToEnd(Routine routine) => _scope.Game.Host.RunUntil(() => routine.IsCompleted, 200);

    [Fact]
    public void ASecondRequestForTheSameRestaurantLoadsNothingAndCallsBackInTheSameFrame()
    {
        var calls = 0;
        RunToEnd(_loader.OnLoadRestaurantDataOfLevel(() => calls++));
        var data = RestaurantManager.Instance!.currentRestaurantData;
        Assert.Equal("Honeycrumb Bakery", data!.restaurantName);
        Assert.Equal(20, RestaurantManager.Instance.currentRestaurantLevelsData!.levelsOfInfo.Count);
        Assert.Equal(1, calls);

        // No frames are run here, so completion must come within the call itself. Adding 10
        // instead of 1 tells the callbacks apart: 11 means each ran once, while a repeat of the
        // first would give 2 or 12.
        var again = _loader.OnLoadRestaurantDataOfLevel(() => calls += 10);
        Assert.True(again.IsCompleted);
        Assert.Equal(11, calls);
        Assert.Same(data, RestaurantManager.Instance.currentRestaurantData);
    }

    [Fact]
    public void TheRestaurantsProgressLevelIsPlayedWhateverLevelOfItIsAskedFor()
    {
        // Level 2 is requested but the progress stands at 7, so 7 is played. The game gets its own
        // level object, separate from the one in the save record, whereas the upgrade state is the
        // record's own object.
        SaveTestScope.Player.restaurantProgressDatas[0].currentLevel.levelNumber = 7;
        RunToEnd(_loader.OnLoadRestaurantDataOfLevel(new QuarnProj.Level(1, 1, 2), null));
        Assert.Equal(7, _game.currentLevel.levelNumber);
        Assert.NotSame(SaveTestScope.Player.restaurantProgressDatas[0].currentLevel, _game.currentLevel);
        Assert.Same(SaveTestScope.Player.GetUpgradeStateData(1, 1), RestaurantManager.Instance!.upgradeStateData);
    }

    [Fact]
    public void LoadingTheCurrentRestaurantOnlyNeverCallsAnEarlierRequestBack()
    {
        var calls = 0;
        RunToEnd(_loader.OnLoadRestaurantDataOfLevel(() => calls++));
        // The count stays at 1 because this load does not reuse the earlier callback. Unlike a
        // level request, it hands the game the progress entry's own level object, so a change to
        // one shows in the other.
        RunToEnd(_loader.LoadCurrentRestaurantDataOnly());
        Assert.Equal(1, calls);
        Assert.Same(SaveTestScope.Player.restaurantProgressDatas[0].currentLevel, _game.currentLevel);
    }

    [Fact]
    public void AnotherRestaurantReleasesTheHeldOneAndAContentThatDoesNotLoadKeepsIt()
    {
        // A null callback is accepted; the bakery is loaded first so that there is something to
        // keep.
        RunToEnd(_loader.OnLoadRestaurantDataOfLevel(null));
        var bakery = RestaurantManager.Instance!.currentRestaurantData;

        // World 2's content is not in the catalogue: the bakery's records stay in place.
        _scope.Game.Host.ExpectError("did not load");
        // The failed request reports two errors, one for the content and one for the progress that
        // lacks world 2. Afterwards the asset handle is null, yet the manager still holds the same
        // bakery data.
        _scope.Game.Host.ExpectError("has not reached world 2");
        RunToEnd(_loader.OnLoadRestaurantDataOfLevel(new QuarnProj.Level(2, 1, 1), null));
        Assert.Null(_loader.currentRestAssetHandle);
        Assert.Same(bakery, RestaurantManager.Instance.currentRestaurantData);
    }
}
