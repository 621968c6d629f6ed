using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Renovation;

/// <summary>The renovation loop on the real game's map: the shipped lists, the task manager in the map's start list.</summary>
public sealed class RenovationMapTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    [Fact]
    public void OnTheMapANewPlayerBuysTheFirstTaskAndItsFollowUpsJoinTheActiveList()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        var tasks = TaskManager.Instance!;
        Assert.NotNull(tasks.taskDataHolder);
        Assert.Equal(new[] { "W1R1_signboard_task", "W1R1_bench_task" }, tasks.currentActiveTasks.Select(t => t.taskID));
        Assert.Equal(3, Player.star);

        tasks.OnCompleteTask("W1R1_signboard_task");
        _started.Host.RunFrame();

        Assert.Equal((1, TaskState.COMPLETED), (Player.star, Player.GetTaskStateOf("W1R1_signboard_task")));
        Assert.Equal(new[] { "W1R1_bench_task", "W1R1_flowerbed_task" }, tasks.currentActiveTasks.Select(t => t.taskID));
        Assert.True(MapSceneManager.Instance!.mapInputHandler!.isInteractable);
        Assert.False(CustomPlayableDirector.Instance!.IsRunning);
    }
}
