/*
 * Tests what a purchase does to the live save and to the stored one, and in which order. Each test
 * starts a list, builds a manager over it and drives it through OnCompleteTask, or through the
 * held state that a clip uses. StoredState parses the stored text again, because the live player
 * data cannot show what would survive a closed game. The last test carries an owed restaurant
 * reward over into a second run.
 */
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using static Pantrywick.Game.Tests.Renovation.RenovationFixture;

namespace Pantrywick.Game.Tests.Renovation;

public sealed class TaskManagerTests : IDisposable
{
    private readonly RenovationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gives stars and task state as one string, such as "12:PENDING", so that a save holding one
    /// without the other shows up in a single comparison.
    /// </summary>
    private static string StoredState(string id)
    {
        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!;
        return $"{stored.star}:{stored.GetTaskStateOf(id)}";
    }

    [Fact]
    public void CompletingATaskSavesTheRestoredStateFirstThenTheBookingAndUnlocksFollowUps()
    {
        // The follow-up needs a bought and 10 points spent. The price of a is exactly 10, so one
        // purchase meets both.
        var holder = Holder(Plain("a", 10, batch: 2), Plain("b", 3, batch: 1), Plain("after-a", 1, batch: 0, threshold: 10, deps: Group(0, "a")));
        StartList(holder);
        Player.star = 12;
        var manager = Manager(holder);
        DataManager.SavePlayerData();
        string? atFirstSave = null;
        // The handler runs in the middle of OnCompleteTask and notes what is stored at that
        // moment. The using declaration ends the subscription with the test.
        using var _ = EventManager.Sources.onCompleteToDoTask.Subscribe(_ => atFirstSave = StoredState("a"));

        manager.OnCompleteTask("a");

        // At the event neither the payment nor the completion has been stored; a game closed here
        // would still have 12 stars and the task to buy.
        Assert.Equal("12:PENDING", atFirstSave);
        Assert.Equal("2:COMPLETED", StoredState("a"));
        Assert.Equal((10, 10), (Player.totalSpentStars, Player.activeTasksData.GetCurrentActiveTasksListData().totalSpentTaskPoints));
        Assert.Equal(new[] { "after-a", "b" }, manager.currentActiveTasks.Select(t => t.taskID));
        // The tasks still active come first in their sorted order, and the completed one is added
        // at the end although it has left the active list.
        Assert.Equal(
            new[] { ("after-a", TaskAnimationType.NEW_TASK), ("b", TaskAnimationType.NONE), ("a", TaskAnimationType.COMPLETED_TASK) },
            manager.taskCompleteAnimationDatas.Select(d => (d.targetTask!.taskID, d.taskAnimationType)));
        Assert.Null(manager.currentCompletingTask);
        Assert.False(TaskStateOverlay.HasAny);
    }

    [Fact]
    public void TheHeldStateDuringAClipShowsOnTheMapButNeverReachesTheSaveAndAnAbortDropsIt()
    {
        var holder = Holder(Plain("a", 5));
        StartList(holder);
        Player.star = 5;
        var manager = Manager(holder);
        // FakeCompleteTask takes no argument and works on this field, so the test sets it by hand.
        manager.currentCompletingTask = manager.currentActiveTasks[0];

        manager.FakeCompleteTask();
        // Saving while the state is held is the case that matters: the overlay lies outside the
        // player data, so the stored record still says 5 stars and PENDING.
        DataManager.SavePlayerData();

        Assert.True(TaskStateOverlay.IsTaskCompleted("a"));
        Assert.Equal(TaskState.COMPLETED, TaskStateOverlay.GetTaskStateOf("a"));
        Assert.Equal("5:PENDING", StoredState("a"));

        manager.OnTaskAbort();
        Assert.False(TaskStateOverlay.IsTaskCompleted("a"));
        Assert.Equal("5:PENDING", StoredState("a"));
        Assert.Null(manager.currentCompletingTask);
    }

    [Fact]
    public void TooFewStarsLeaveTheTaskPendingAndSpendNothing()
    {
        var holder = Holder(Plain("a", 5));
        StartList(holder);
        Player.star = 4;
        var manager = Manager(holder);

        manager.OnCompleteTask("a");

        Assert.Equal((4, TaskState.PENDING), (Player.star, StateOf("a")));
        Assert.Single(manager.currentActiveTasks);
    }

    [Fact]
    public void TheRestaurantCompletionStoresTheOwedRewardWithTheCompletionAndALaterLaunchGrantsIt()
    {
        var holder = Holder(Completion("done"));
        // Manager takes in pending entries alone, so the state is set here to make the completion
        // task active.
        StartList(holder).currentTasks[0].taskState = TaskState.PENDING;
        Player.restaurantProgressDatas[0].extraShiftLevelIndex = 0;
        Player.star = 7;
        // The box holds a single item with probability 100, so the reward is known beforehand: 10
        // gems.
        DataManager.Instance!.gameData = new GameData
        {
            restuarntUnlockMysteryBoxData = new MysteryBoxData
            {
                mysteryBoxRewardItemDatas =
                {
                    new RewardItemDataWithQuantity { rewardProbabilityInfoWithQuantities = { new RewardProbabilityInfoWithQuantity { rewardType = RewardType.GEM, probability = 100, quanitity = 10 } } },
                },
            },
        };
        var gems = Player.gem;
        var manager = Manager(holder);

        // The reward routine stops at its first wait (the processing popup): the game closes here.
        manager.OnCompleteTask("done");
        // Flushing makes the stored text below include what was saved before the routine stopped.
        // No gems have been granted yet, while the completion and the debt are both on record.
        Prefs.Flush();
        Assert.Equal(gems, Player.gem);

        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!;
        Assert.Equal((0, TaskState.COMPLETED), (stored.star, stored.GetTaskStateOf("done")));
        Assert.NotNull(TaskManager.GetPendingRestaurantReward());

        // Starting another run stands for the later launch; the debt has to come from storage, as
        // the first routine did not finish.
        _f.Scope.StartRun();
        var resume = new Pantrywick.Engine.Core.SceneObject("Resume").AddComponent<RestaurantTaskFixes>();
        var routine = resume.OnInitManager()!;
        _f.Scope.Game.Host.RunUntil(() => routine.IsCompleted, 100);

        // An exact sum rather than a minimum also catches a reward granted twice.
        Assert.Equal(gems + 10, Player.gem);
        Assert.Null(TaskManager.GetPendingRestaurantReward());
    }
}
