/*
 * Covers the developer panel that rewrites a player's progress: currency totals, restaurant
 * records, finished tasks and the reward road. The constructor launches the game under the test
 * profile, and the tests type into the live panel's fields before calling its handlers. A full
 * level change runs over several frames, so RunLevelChange drives the host until it ends, while
 * totals, the level-only change and WalkTasks can be checked at once. The player data is looked up
 * anew on each use, which lets one test launch the game a second time and read the saved values.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using Task = QuarnProj.Task;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>The developer progress panel: the totals, the restaurant records, the tasks the stars pay for and the road.</summary>
public sealed class ProgressPanelTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public ProgressPanelTests() => DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);

    public void Dispose() => _scope.Dispose();

    private static PlayLevelSetView Panel => HomeUIManager.Instance!.panelPlayLevelSetView!;

    private static PlayerData Player => SaveTestScope.Player;

    private static void TypeLevel(int world, int restaurant, int level)
    {
        Panel.worldIdField!.SetTextWithoutNotify(world.ToString());
        Panel.restIdField!.SetTextWithoutNotify(restaurant.ToString());
        Panel.levelIdField!.SetTextWithoutNotify(level.ToString());
    }

    /// <summary>
    /// Presses the button and sees the change through: the loading panel must show at once and be
    /// gone at the end. The flag is asserted after the wait because RunUntil also returns when its
    /// 2000 frames are used up.
    /// </summary>
    private void RunLevelChange()
    {
        Panel.OnButtonClick_SetLevel();
        Assert.True(Panel.loadingPanel!.ActiveSelf);
        _scope.Game.Host.RunUntil(() => !Panel.IsChangingLevel, 2000);
        Assert.False(Panel.IsChangingLevel);
        Assert.False(Panel.loadingPanel.ActiveSelf);
        Assert.Contains(PlayLevelSetView.LevelSetLogLine, _scope.Game.Host.Logs(LogLevel.Log));
    }

    [Fact]
    public void ApplyingThePanelAsItOpensChangesNoTotal()
    {
        Player.Star = 7;
        Player.Grant(CurrencyType.TICKETS, 4);
        // Shown again so that the fields pick up the star and ticket totals set just above;
        // otherwise applying the panel could write older numbers back.
        Panel.ForceShowView();
        var before = (Player.coin, Player.gem, Player.star, Player.tickets);

        Panel.SetPlayerData();
        // Applied twice, because a handler that added the fields to the totals would already have
        // changed them.
        Panel.SetPlayerData();

        Assert.Equal(before, (Player.coin, Player.gem, Player.star, Player.tickets));
    }

    [Fact]
    public void EachTypedTotalBecomesTheTotalAndABadOneLeavesOnlyItselfUnchanged()
    {
        var gems = Player.gem;
        var raised = new List<int>();
        EventManager.onTicketsChange += raised.Add;
        Panel.coinsField!.SetTextWithoutNotify("12345");
        // The unreadable gem text stands between valid fields, which shows that one refused field
        // does not stop those after it. Zero, typed for the leaves, is a valid total and sets the
        // stars to 0.
        Panel.gemsField!.SetTextWithoutNotify("lots");
        Panel.leavesField!.SetTextWithoutNotify("0");
        Panel.ticketsField!.SetTextWithoutNotify("9");

        Panel.SetPlayerData();

        Assert.Equal((12345, gems, 0, 9), (Player.coin, Player.gem, Player.star, Player.tickets));
        // One change of tickets raises one event, and it carries the new total.
        Assert.Equal(new[] { 9 }, raised);

        // Saved: a new launch reads the same totals back.
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        Assert.Equal((12345, gems, 0, 9), (Player.coin, Player.gem, Player.star, Player.tickets));

        // A negative total is refused just like text, and the saved 12345 stays.
        Panel.coinsField!.SetTextWithoutNotify("-5");
        Panel.SetPlayerData();
        Assert.Equal(12345, Player.coin);
    }

    [Fact]
    public void TheFirstLevelLeavesOneRecordWalksTheFirstListOnThreeStarsAndGrantsNoRoadReward()
    {
        // A leftover of 40 spent stars that must not survive: the change recounts the sum from the
        // tasks it completes, ending at 2 and not 42.
        Player.totalSpentStars = 40;
        TypeLevel(1, 1, 1);

        RunLevelChange();

        var progress = Assert.Single(Player.restaurantProgressDatas);
        // The last value is extraShiftLevelIndex: -1 while the restaurant is unfinished, against 0
        // for a finished one in the next test.
        Assert.Equal((1, 1, 1, -1), (progress.currentLevel.worldId, progress.currentLevel.restaurantId, progress.currentLevel.levelNumber, progress.extraShiftLevelIndex));
        var list = Assert.Single(Player.activeTasksData.completedTasksData);
        Assert.Equal((1, 1), (list.taskListWorldId, list.taskListRestaurantId));

        // Three stars buy the 2-star signboard; the 3-star bench is then too dear and blocks the rest.
        Assert.Equal(TaskState.COMPLETED, list.GetTaskStateOf("W1R1_signboard_task"));
        Assert.All(list.currentTasks.Skip(1), t => Assert.NotEqual(TaskState.COMPLETED, t.taskState));
        Assert.Equal((2, 1), (list.totalSpentTaskPoints, list.totalCompletedTasks));
        // The sums must agree: 3 stars less the 2 spent on the signboard leave 1 in hand.
        Assert.Equal(1, Player.star);
        Assert.Equal(2, Player.totalSpentStars);
        Assert.Empty(Player.rewardRoadCollectKeys);
    }

    [Fact]
    public void ALaterRestaurantPutsTheEarlierOnesAtTheirLastLevelAndReplaysTheRoadOnce()
    {
        var catalogue = GameInfoManager.Instance!;
        // Taken from the catalogue, so the test still holds when the first restaurant gets more or
        // fewer levels.
        var lastOfFirst = catalogue.GetInfoOfRestaurant(1, 1)!.numberOfLevelsInRestaurant;
        TypeLevel(1, 2, 3);

        RunLevelChange();

        Assert.Equal(2, Player.restaurantProgressDatas.Count);
        var first = Player.restaurantProgressDatas[0];
        Assert.Equal((1, lastOfFirst, 0), (first.currentLevel.restaurantId, first.currentLevel.levelNumber, first.extraShiftLevelIndex));
        Assert.True(first.IsRestaurantCompleted());
        var target = Player.restaurantProgressDatas[1];
        Assert.Equal((2, 3, -1), (target.currentLevel.restaurantId, target.currentLevel.levelNumber, target.extraShiftLevelIndex));
        var current = DataManager.GetCurrentProgressLevel();
        Assert.Equal((1, 2, 3), (current.worldId, current.restaurantId, current.levelNumber));

        // The road opens for the stars of the whole first restaurant and two levels of the second, each reward once.
        var road = RewardRoadManager.Instance!.rewardRoadDataSO!.rewardRoadDataInfos;
        Assert.NotEmpty(Player.rewardRoadCollectKeys);
        Assert.Equal(Player.rewardRoadCollectKeys.Count, Player.rewardRoadCollectKeys.Distinct().Count());
        // The collected keys must be an unbroken run from the start of the road, in road order, so
        // a skipped or swapped reward fails here.
        Assert.Equal(road.Take(Player.rewardRoadCollectKeys.Count).Select(r => r.GetPrefsKey()), Player.rewardRoadCollectKeys);

        // A second change to the same level grants nothing more than the first did.
        var coins = Player.coin;
        var gems = Player.gem;
        // The level change also applies the total fields, so the panel is initialised again now
        // that the first change has altered the totals.
        Panel.InitValues();
        TypeLevel(1, 2, 3);
        var keys = Player.rewardRoadCollectKeys.ToList();
        var spent = Player.totalSpentStars;
        RunLevelChange();
        Assert.Equal(keys, Player.rewardRoadCollectKeys);
        Assert.Equal(spent, Player.totalSpentStars);
        // Only a lower bound is checked for coins and gems; that no reward is granted twice rests
        // on the unchanged keys and spent stars.
        Assert.True(Player.coin >= coins && Player.gem >= gems);
    }

    [Fact]
    public void AnInvalidLevelIsReportedAndOnlyTheTotalsChange()
    {
        // The error has to be announced to the host before the click that causes it.
        _scope.Game.Host.ExpectError(PlayLevelSetView.InvalidLevelError);
        var records = Player.restaurantProgressDatas.Count;
        TypeLevel(1, 1, 999);
        Panel.coinsField!.SetTextWithoutNotify("77");

        Panel.OnButtonClick_SetLevel();

        Assert.False(Panel.IsChangingLevel);
        // The totals are applied even though the level is refused, so an invalid level does not
        // undo the coins typed with it.
        Assert.Equal(77, Player.coin);
        Assert.Equal(records, Player.restaurantProgressDatas.Count);
        Assert.Contains(PlayLevelSetView.InvalidLevelError, _scope.Game.Host.Logs(LogLevel.Error));
    }

    [Fact]
    public void LevelOnlyMovesTheRecordsAndAnnouncesTheChangeAtOnce()
    {
        var heard = 0;
        PlayLevelSetView.onTestPlayLevelSet += () => heard++;
        var tasks = Player.activeTasksData.completedTasksData.Count;
        TypeLevel(1, 2, 5);

        Panel.OnButtonClick_SetLevelWithTaskCompletion();

        // No frame is run between the click and this check, so the announcement must come from
        // within the handler itself, unlike the full change with its loading panel.
        Assert.Equal(1, heard);
        Assert.Equal(2, Player.restaurantProgressDatas.Count);
        Assert.Equal(5, Player.restaurantProgressDatas[^1].currentLevel.levelNumber);
        // The list count stays as it was: this button moves the records without walking through
        // the tasks.
        Assert.Equal(tasks, Player.activeTasksData.completedTasksData.Count);
    }

    [Fact]
    public void AMultiTaskWhoseFirstStepIsTooDearBlocksEveryLaterTaskEvenCheaperOnes()
    {
        var holder = new TaskDataHolder
        {
            tasks =
            {
                new Task { taskID = "cheap", requiredStarsToComplete = 1 },
                new MultiTask { taskID = "multi", multiTasks = { new Task { taskID = "step1", requiredStarsToComplete = 5 }, new Task { taskID = "step2", requiredStarsToComplete = 1 } } },
                new Task { taskID = "after", requiredStarsToComplete = 1 },
            },
        };
        Player.activeTasksData.completedTasksData.Clear();

        // Walks with 4 stars. "cheap" costs 1 and leaves 3, then step1 costs 5 and stops the walk.
        // step2 and "after" cost 1 each and could be paid, yet they stay open, and the 3 stars
        // left are returned.
        var left = PlayLevelSetView.WalkTasks(Player, holder, 1, 1, 4);

        var list = Assert.Single(Player.activeTasksData.completedTasksData);
        // The steps of a multi task are listed right after their parent, in one flat list, and
        // tasks that were not reached are listed too.
        Assert.Equal(new[] { "cheap", "multi", "step1", "step2", "after" }, list.currentTasks.Select(t => t.taskId));
        Assert.Equal(TaskState.COMPLETED, list.GetTaskStateOf("cheap"));
        Assert.All(new[] { "multi", "step1", "step2", "after" }, id => Assert.NotEqual(TaskState.COMPLETED, list.GetTaskStateOf(id)));
        Assert.Equal(3, left);
    }
}
