using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using static Pantrywick.Game.Tests.Daily.Tasks.DailyTaskFixture;

namespace Pantrywick.Game.Tests.Daily.Tasks;

/// <summary>
/// The whole game headless with the shipped remote defaults: the feature turns on at the level end that reaches
/// its open level, the first day starts at the next clock tick, and its tasks count a level won in the
/// level scene, across the scene loads.
/// </summary>
public sealed class DailyTaskPlayTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private void Run(Func<bool> until) => _scope.Game.Host.RunUntil(until, 600);

    private void WinALevel()
    {
        LevelManagersBuilder.PlayCurrentLevel();
        var game = GameManager.Instance!;
        Run(() => game.gameState == GameState.GAMEPLAY && !game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING);
        game.OnForceGameWin();
        Run(() => game.gameState == GameState.NONE && !game.currentMode!.IsSequenceRunning);
    }

    [Fact]
    public void TheFeatureOpensAtALevelEndAndItsTasksCountTheNextWin()
    {
        Runtime.Reset();
        _scope.ReopenPrefs();
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Home UI");
        _scope.Game.RunUntilAnsweringFirstLaunch(() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true, 400);

        var manager = DailyTaskManager.Instance!;
        Assert.False(manager.isDailyTaskOn()); // a new player is before the open level
        Assert.False(manager.isInitialize);
        manager.dailyTaskData = new DailyTaskDataHolder
        {
            dailyTasks =
            {
                new BusTask("WinLevel", DailyTaskType.GAMEPLAY, EventManager.Sources.onWinLevels),
                new BusTask("ServeDishes", DailyTaskType.GAMEPLAY, EventManager.Sources.onServeDishes),
                new BusTask("SpendCoin", DailyTaskType.HABBIT_FORMING, EventManager.Sources.onSpendCoins),
            },
        };
        manager.random = new LowestRng();

        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = 6;
        WinALevel();
        Assert.True(manager.isInitialize);
        Assert.Equal(1440, manager.taskResetTime);

        Run(() => Today.currentProgressDay == 1);
        Assert.Equal(new[] { "WinLevel", "ServeDishes", "SpendCoin" }, Today.currentTask.Select(t => t.taskID));
        var end = manager.GetRemainingTime();
        Assert.Equal(ClockManager.Instance!.systemTime + 1440 * 60, end, 0);

        WinALevel();
        Assert.Equal(1, Today.currentTask[0].taskCurrentCount);
        Assert.Equal(1, Today.currentProgressDay);
        Assert.Contains("\"taskCurrentCount\":1", SaveTestScope.StoredPlayerData);
    }
}
