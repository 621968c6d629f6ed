/*
 * Plays the daily task feature through a running game and reads the outcome from the day's record,
 * the manager and the stored save. Both tests swap the shipped tasks for a small BusTask table and
 * the random source for LowestRng, so the day's pick comes out in table order. Both swaps must
 * come before the feature starts, because the first day draws its tasks from them. One test boots
 * through the Home UI scene and lets a level end turn the feature on; the other initialises the
 * manager by hand and drives the ad swap.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Store;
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

    /// <summary>
    /// Waits on both sides of the forced win: the level must really be playing before it can be
    /// won, and the mode's end sequence must finish before the next level is started or the results
    /// are read.
    /// </summary>
    private void WinALevel()
    {
        LevelManagersBuilder.PlayCurrentLevel();
        var game = GameManager.Instance!;
        // GameplayManager may not exist until the level scene has loaded, hence the
        // null-conditional read inside the polled condition.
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
        // Two gameplay tasks and one habit task fill the day exactly, so the expected list below
        // has no other candidates.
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

        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = 7;
        WinALevel();
        Assert.True(manager.isInitialize);
        Assert.Equal(1440, manager.taskResetTime);

        // Initialising does not start a day by itself; the day counter moves to 1 on a later tick,
        // so the test has to run on.
        Run(() => Today.currentProgressDay == 1);
        Assert.Equal(new[] { "WinLevel", "ServeDishes", "SpendCoin" }, Today.currentTask.Select(t => t.taskID));
        var end = manager.GetRemainingTime();
        // The value is a moment on the system clock, not a duration: 1440 minutes times 60 is
        // 86400 seconds from now, compared at zero decimals so that fractions of a second do not
        // matter.
        Assert.Equal(ClockManager.Instance!.systemTime + 1440 * 60, end, 0);

        WinALevel();
        // The count is 1 after two wins, because the win that opened the feature came before the
        // day had any tasks.
        Assert.Equal(1, Today.currentTask[0].taskCurrentCount);
        Assert.Equal(1, Today.currentProgressDay);
        Assert.Contains("\"taskCurrentCount\":1", SaveTestScope.StoredPlayerData);
    }

    /// <summary>
    /// The day picks G1, G2 and H1, which leaves G3 as the one unused gameplay task, so a
    /// successful swap of G1 can only bring G3.
    /// </summary>
    [Theory]
    [InlineData(true, true, "G3")] // watched to its reward: swapped, and the next swap costs a gem
    [InlineData(true, false, "G1")] // closed early: nothing changes
    [InlineData(false, true, "G1")] // the task popup is not open: the ad is not shown
    public void AnAdSwapIsMadeOnlyWhenTheAdIsWatchedToItsRewardWithThePopupOpen(bool popupOpen, bool earned, string firstTask)
    {
        using var started = new StartedGame();
        var manager = DailyTaskManager.Instance!;
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = 7;
        manager.dailyTaskData = new DailyTaskDataHolder
        {
            dailyTasks =
            {
                new BusTask("G1", DailyTaskType.GAMEPLAY, EventManager.Sources.onServeDishes),
                new BusTask("G2", DailyTaskType.GAMEPLAY, EventManager.Sources.onServeDrinks),
                new BusTask("G3", DailyTaskType.GAMEPLAY, EventManager.Sources.onServeCustomer),
                new BusTask("H1", DailyTaskType.HABBIT_FORMING, EventManager.Sources.onSpendCoins),
            },
        };
        manager.random = new LowestRng();
        // Stands in for the level end that normally turns the feature on.
        manager.OnInitManager();
        started.Run(() => Today.currentProgressDay == 1);
        Assert.Equal(new[] { "G1", "G2", "H1" }, Today.currentTask.Select(t => t.taskID));

        var map = new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>();
        map.panelDailyTaskView = new SceneObject("DailyTaskView").AddComponent<BaseView>();
        map.panelDailyTaskView.SceneObject.SetActive(popupOpen);
        var handler = AdManager.Instance!.baseAd!.SceneObject.AddComponent<ScriptedRewardedAdHandler>();
        handler.ready = true;
        handler.autoFinish = earned;
        AdManager.Instance.baseAd.baseRewardedAdHandler = handler;

        var (swapped, done) = (new List<string>(), 0);
        // The done callback is awaited because it comes in all three cases, while the swap
        // callback comes only when a task was replaced.
        manager.SwapForAd(manager.currentTask[0], t => swapped.Add(t.taskID), () => done++);
        started.Run(() => done > 0, 40);

        Assert.Equal(firstTask, Today.currentTask[0].taskID);
        Assert.Equal(firstTask == "G3" ? new[] { "G3" } : Array.Empty<string>(), swapped);
        Assert.Equal(firstTask == "G3" ? DailyTaskChangePrice.GEM : DailyTaskChangePrice.AD, manager.GetTaskChangePrice());
    }
}
