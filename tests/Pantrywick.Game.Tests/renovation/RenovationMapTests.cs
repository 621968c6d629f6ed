/*
 * Plays the renovation loop in a started game, from loading the map scene to buying tasks with
 * stars. Each test waits until the map has settled, buys through TaskManager.OnCompleteTask, lets
 * TaskClipPlayer run the resulting clip to its end, and then reads the player data and the active
 * list. The first test buys one task; the second empties the bakery's list and follows the reward
 * into the next restaurant.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Renovation;

/// <summary>The renovation loop on the real game's map: the shipped lists, the task manager in the map's start list.</summary>
public sealed class RenovationMapTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the tests do not
    /// share a game.
    /// </summary>
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    [Fact]
    public void OnTheMapANewPlayerBuysTheFirstTaskAndItsFollowUpsJoinTheActiveList()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The order of the conditions matters: MapSceneInit.Instance is touched only after the
        // scene type is the map and loading has ended. The last one waits until the map's
        // automatic opening check has finished, so it cannot interfere with the purchase.
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        var tasks = TaskManager.Instance!;
        Assert.NotNull(tasks.taskDataHolder);
        Assert.Equal(new[] { "W1R1_signboard_task", "W1R1_bench_task" }, tasks.currentActiveTasks.Select(t => t.taskID));
        Assert.Equal(3, Player.star);

        tasks.OnCompleteTask("W1R1_signboard_task");
        TaskClipPlayer.PlayThrough(_started);

        // The signboard costs 2 of the 3 starting stars, which leaves 1.
        Assert.Equal((1, TaskState.COMPLETED), (Player.star, Player.GetTaskStateOf("W1R1_signboard_task")));
        Assert.Equal(new[] { "W1R1_bench_task", "W1R1_flowerbed_task" }, tasks.currentActiveTasks.Select(t => t.taskID));

        // The to-do list opens on the completion; the map takes taps again once it is closed.
        Assert.True(MapSceneUIManager.Instance!.panelToDoTasksView!.SceneObject.ActiveSelf);
        Assert.False(MapSceneManager.Instance!.mapInputHandler!.isInteractable);
        Assert.False(CustomPlayableDirector.Instance!.IsRunning);
    }

    [Fact]
    public void BuyingTheWholeBakeryListCompletesTheRestaurantGrantsItsBoxAndOpensTheNoodleBarsList()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        var tasks = TaskManager.Instance!;
        // An index of 0 marks the restaurant's levels as played, which the completion task needs
        // besides having the other tasks done.
        Player.restaurantProgressDatas[0].extraShiftLevelIndex = 0;
        Player.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 1));
        Player.star = 40;

        // The completion task is held back because it ends the list. A multi task can come up
        // several times, as one call books one step. The limit of 20 turns a purchase that changes
        // nothing into a failed check instead of an endless loop.
        for (var i = 0; i < 20 && tasks.currentActiveTasks.Find(t => t is not RestaurantCompletionTask) is { } next; i++)
        {
            tasks.OnCompleteTask(next.taskID);
            TaskClipPlayer.PlayThrough(_started);
        }

        Assert.Equal(new[] { "W1R1_restaurant_complete_task" }, tasks.currentActiveTasks.Select(t => t.taskID));
        Assert.Equal(40 - 28, Player.star);
        var coins = Player.coin;

        tasks.OnCompleteTask("W1R1_restaurant_complete_task");
        // The reward is granted over several frames, so the test runs until none is owed any more.
        _started.Run(() => TaskManager.GetPendingRestaurantReward() == null, 1200);

        // The 12 stars left over are gone as well: completing a restaurant empties the star
        // balance although the task's price is 0.
        Assert.Equal(0, Player.star);
        Assert.True(Player.coin > coins);
        Assert.True(Player.GetActiveTaskListData(1, 1)!.AreAllTaskCompleted());
        var noodle = Player.activeTasksData.GetCurrentActiveTasksListData();
        Assert.Equal((1, 2), (noodle.taskListWorldId, noodle.taskListRestaurantId));
        Assert.Equal(TaskState.PENDING, noodle.GetTaskStateOf("W1R2_signboard_task"));
    }
}
