/*
 * Checks how completed levels, finished tasks and the restaurant catalogue together decide which
 * restaurant and level the player has reached. The constructor starts a save run first, then
 * registers a clock and the four-row catalogue that the progress code consults. Each test replaces
 * or edits the progress list of the shared player record, calls the code under test, and reads the
 * last entry, because a newly opened restaurant is appended there. Several tests also look at the
 * stored text, to see whether the change was saved.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>Progress services on a small catalogue: world 1 with two restaurants of 3 levels and a coming-soon third, world 2 with one.</summary>
public sealed class ProgressTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly GameInfoManager _catalogue;

    public ProgressTests()
    {
        _scope.StartRun();
        new SceneObject("Clock").AddComponent<ClockManager>().systemTime = 10_000;
        _catalogue = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        // Row order and level counts carry the expected numbers below; adding a row or changing a
        // count shifts the global level and the next restaurant.
        _catalogue.gameInfoData = new GameInfoData
        {
            restaurantLevelCountInfos =
            {
                Row(1, 1, 3), Row(1, 2, 3), Row(1, 3, 3, soon: true), Row(2, 1, 3),
            },
        };
    }

    public void Dispose() => _scope.Dispose();

    private static PlayerData Player => SaveTestScope.Player;

    private static RestaurantLevelCountInfo Row(int w, int r, int levels, bool soon = false) => new()
    {
        worldId = w, restaurantId = r, numberOfLevelsInRestaurant = levels,
        restaurantAvailabilityState = soon ? RestaurantAvailabilityState.COMMING_SOON : RestaurantAvailabilityState.AVAILABLE,
    };

    /// <summary>
    /// Level 3 is the last of each catalogue row, and together with extraShiftLevelIndex 0 it makes
    /// the entry count as completed. The list is replaced, so this restaurant is the only progress.
    /// </summary>
    private static void Completed(int w, int r)
    {
        Player.restaurantProgressDatas = new List<RestaurantProgressData> { new(w, r, 3) { extraShiftLevelIndex = 0 } };
    }

    /// <summary>
    /// World 1 contributes 3 + 3 levels and the current level is the second of world 2, which gives
    /// 8. The coming-soon restaurant is not counted; with its 3 levels the result would be 11.
    /// </summary>
    [Fact]
    public void TheReachedGlobalLevelIsTheCataloguesNumberOfTheCurrentLevel()
    {
        Player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 3) { extraShiftLevelIndex = 0 }, new(1, 2, 3) { extraShiftLevelIndex = 0 }, new(2, 1, 2) };
        Assert.Equal(8, Player.GetCurrentReachedGlobalLevel());
        Assert.Equal(8, Utility.GetCurrentReachedGlobalLevel());
    }

    [Fact]
    public void ANextRestaurantThatArrivedLaterOpensOnceTheLastIsCompletedAndRenovated()
    {
        Completed(1, 1);
        // One pending task in the restaurant's list is enough to hold the next restaurant back,
        // even though its levels are done.
        Player.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = 1, currentTasks = { new TaskStateInfo { taskId = "t", taskState = TaskState.PENDING } } });
        DataManager.CheckForNextRestaurantLevelAdd();
        Assert.Single(Player.restaurantProgressDatas);

        Player.activeTasksData.completedTasksData[0].currentTasks[0].taskState = TaskState.COMPLETED;
        DataManager.CheckForNextRestaurantLevelAdd();
        Assert.Equal((1, 2, 1), (Player.restaurantProgressDatas[^1].currentLevel.worldId, Player.restaurantProgressDatas[^1].currentLevel.restaurantId, Player.restaurantProgressDatas[^1].currentLevel.levelNumber));
        Assert.Contains("\"restaurantId\":2", SaveTestScope.StoredPlayerData);
    }

    /// <summary>
    /// After restaurant 2 of world 1 comes only a coming-soon one, so the search passes on to world
    /// 2. After world 2 the catalogue has nothing more; a nextWorld of 0 marks that case, where
    /// neither the progress nor the stored text may change.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, 1)]
    [InlineData(2, 1, 0, 0)]
    public void AfterTheLastRestaurantOfAWorldTheNextWorldOpensWhenTheCatalogueHasIt(int w, int r, int nextWorld, int nextRestaurant)
    {
        Completed(w, r);
        // Taken before the call, so the comparison below shows that nothing new was written.
        var stored = SaveTestScope.StoredPlayerData;
        DataManager.CheckForNextRestaurantLevelAdd();
        if (nextWorld == 0)
        {
            Assert.Single(Player.restaurantProgressDatas);
            Assert.Equal(stored, SaveTestScope.StoredPlayerData);
        }
        else
        {
            Assert.Equal((nextWorld, nextRestaurant), (Player.restaurantProgressDatas[^1].currentLevel.worldId, Player.restaurantProgressDatas[^1].currentLevel.restaurantId));
        }
    }

    [Fact]
    public void ARecordWithoutProgressGetsTheFirstRestaurantBackAndKeepsItsCoins()
    {
        Player.coin = 777;
        Player.restaurantProgressDatas.Clear();
        // The empty list is reported as an error and then repaired with level 1, so the
        // expectation has to be set before the call.
        _scope.Game.Host.ExpectError("restaurantProgressDatas");
        Assert.NotNull(DataManager.GetLastUncompletedRestaurantProgressData());
        Assert.Equal(777, Player.coin);
        Assert.Equal(1, Player.restaurantProgressDatas[0].currentLevel.levelNumber);
    }

    // The save record is told the won level, its restaurant's list and the result; no live level is up here.
    [Theory]
    [InlineData(2, 2, "1,1,3", true)]
    [InlineData(3, 3, "1,2,1", true)]
    [InlineData(2, 1, "1,1,2", false)]
    public void AWonLevelMovesTheProgressItIsToldOf(int current, int played, string expected, bool firstWin)
    {
        // The rows cover three paths: winning current level 2 moves to 3, winning last level 3
        // opens restaurant 2 at level 1, and replaying level 1 while level 2 is current moves
        // nothing.
        Player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, current) };
        var levels = new LevelsInfo();
        for (var n = 1; n <= 3; n++)
        {
            levels.levelsOfInfo.Add(new LevelInfo { level = new Level(1, 1, n) });
        }

        var result = new GamePlayData();
        Player.OnLevelWin(levels.GetLevel(played), levels, result);

        var now = Player.restaurantProgressDatas[^1].currentLevel;
        Assert.Equal(expected, $"{now.worldId},{now.restaurantId},{now.levelNumber}");
        // A star is given only when the played level is the current one, so the replay row expects
        // none.
        Assert.Equal(firstWin, result.levelRewards.Exists(r => r.rewardType == RewardType.STAR));
        Assert.Contains($"\"levelNumber\":{now.levelNumber}", SaveTestScope.StoredPlayerData);
    }

    /// <summary>
    /// Level 3 would finish the restaurant, as the test above shows, but with a null list the win
    /// is reported as an error and neither the level nor the number of entries changes.
    /// </summary>
    [Fact]
    public void AWinToldWithoutTheRestaurantsLevelListLeavesTheProgressAndSaysSo()
    {
        Player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 3) };
        _scope.Game.Host.ExpectError("level list");
        Player.OnLevelWin(new LevelInfo { level = new Level(1, 1, 3) }, null, new GamePlayData());
        Assert.Single(Player.restaurantProgressDatas);
        Assert.Equal(3, Player.restaurantProgressDatas[0].currentLevel.levelNumber);
    }

    /// <summary>
    /// Both lists hold a task with the same id in different states. The state lookup returns the
    /// first list's COMPLETED, while IsTaskCompleted answers false with the second copy still
    /// pending. An id found in no list reads as LOCKED.
    /// </summary>
    [Fact]
    public void TaskLookUpsSearchTheListsFromTheFront()
    {
        Player.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = 1, currentTasks = { new TaskStateInfo { taskId = "paint", taskState = TaskState.COMPLETED } } });
        Player.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = 2, currentTasks = { new TaskStateInfo { taskId = "paint", taskState = TaskState.PENDING } } });
        Assert.Equal(TaskState.COMPLETED, Player.GetTaskStateOf("paint"));
        Assert.False(Player.IsTaskCompleted("paint"));
        Assert.Equal(TaskState.LOCKED, Player.GetTaskStateOf("nothing"));
        // The restaurant comes first and the world second: (2, 1) finds the list of world 1,
        // restaurant 2, with its one pending task. A restaurant without a list gives -1, which
        // keeps it apart from a list with 0 tasks left.
        Assert.Equal(-1, Player.GetRemainingTaskCount(5, 1));
        Assert.Equal(1, Player.GetRemainingTaskCount(2, 1));
    }
}
