using Pantrywick.Engine.Core;
using QuarnProj;
using static Pantrywick.Game.Tests.Daily.Tasks.DailyTaskFixture;

namespace Pantrywick.Game.Tests.Daily.Tasks;

/// <summary>
/// The task day on the game clock: its end (a reboot, equality, strictly after), the day change with its payout
/// of what was earned, the draw from the plan, the swap pool and its prices, and records that name lost kinds.
/// </summary>
public sealed class DailyTaskManagerTests : IDisposable
{
    private DailyTaskFixture? _f;

    public void Dispose() => _f?.Dispose();

    private static List<BaseDailyTask> Kinds(params string[] ids) => ids.Select(id => (BaseDailyTask)new BusTask(
        id,
        id.StartsWith('H') ? DailyTaskType.HABBIT_FORMING : DailyTaskType.GAMEPLAY,
        id switch
        {
            "G1" => EventManager.Sources.onServeDishes,
            "G2" => EventManager.Sources.onServeCustomer,
            "G3" => EventManager.Sources.onServeDrinks,
            "G4" => EventManager.Sources.onServeSnacks,
            "H1" => EventManager.Sources.onSpendCoins,
            "H2" => EventManager.Sources.onSpendGoldenLeaves,
            _ => EventManager.Sources.onUseBooster,
        })).ToList();

    private DailyTaskFixture Start(params string[] ids) => _f = new DailyTaskFixture(Kinds(ids));

    [Theory]
    [InlineData(9_999, true)] // below the day's start: the device restarted
    [InlineData(12_000, false)]
    [InlineData(10_000 + Period, false)] // exactly at the end the day goes on
    [InlineData(10_000 + Period + 1, true)]
    public void TheDayEndsOnARebootOrStrictlyAfterItsPeriod(double now, bool over)
    {
        var f = Start("G1", "G2", "H1");
        Today.currentProgressDay = 1;
        Today.lastTaskResetTime = 10_000;
        f.Now = now;
        f.Scope.Game.Clock.Advance(TimeSpan.FromDays(3)); // the wall clock has no say

        Assert.Equal(over, f.Manager.CheckForResetAllTask());
        f.Tick();
        Assert.Equal(over ? 2 : 1, Today.currentProgressDay);
    }

    [Fact]
    public void ADayChangePaysFinishedTasksDropsUnfinishedOnesAndDrawsTheNextDay()
    {
        var f = Start("G1", "G2", "G3", "H1", "H2");
        var announced = 0;
        using var listen = DailyTaskManager.Sources.onDayChange.Subscribe(() => announced++);
        Assert.Empty(Today.currentTask); // nothing before the first tick

        f.Tick();
        Assert.Equal(1, Today.currentProgressDay);
        Assert.Equal(new[] { "G1", "G2", "H1" }, f.CurrentIds);
        Assert.Equal(new[] { DailyTaskDifficultyType.EASY, DailyTaskDifficultyType.MEDIUM, DailyTaskDifficultyType.HARD }, Today.currentTask.Select(t => t.taskDifficultyType));
        Assert.Equal(new[] { 1, 2, 3 }, Today.currentTask.Select(t => t.arrivalOrder));
        Assert.Equal(new[] { "G3", "H2" }, Today.resetTasks.Select(t => t.taskID));
        Assert.Equal("COIN x100,GEM x3", string.Join(",", Today.chestReward));
        Assert.Equal(1, announced);
        Assert.True(f.Manager.isDayChange);

        EventManager.RaiseOnServeDishes(5); // G1: target 2, clamped
        EventManager.RaiseOnServeDishes(1); // complete: no longer counting
        EventManager.RaiseOnServeCustomer(4); // G2 at MEDIUM: target 4
        f.Kind("G2").GiveReward();
        EventManager.RaiseonSpendCoins(5); // H1 at 5 of 6
        Assert.Equal(2, f.Entry("G1").taskCurrentCount);
        Assert.True(f.Entry("G1").isTaskComplete);
        Assert.Equal(2, Today.totalCompleteTaskCount);
        Assert.Equal(5, f.Entry("H1").taskCurrentCount);
        Assert.Contains("\"totalCompleteTaskCount\":2", Data.SaveTestScope.StoredPlayerData);

        var coins = Player.coin;
        f.Now = Today.lastTaskResetTime + Period + 1;
        f.Tick();

        Assert.Equal(coins + 10, Player.coin); // G1 paid at the day change; G2 was paid already, H1 lapsed, no chest
        Assert.Equal(2, Today.currentProgressDay);
        Assert.Equal(f.Now, Today.lastTaskResetTime);
        Assert.Equal(0, Today.totalCompleteTaskCount);
        Assert.Empty(Today.completedTask);
        Assert.Equal(new[] { "G1", "G2", "H1" }, f.CurrentIds);
        Assert.All(Today.currentTask, t => Assert.Equal(0, t.taskCurrentCount));
        Assert.Equal(2, announced);

        EventManager.RaiseOnServeDishes(1); // the new day's kinds count again
        Assert.Equal(1, f.Entry("G1").taskCurrentCount);
    }

    [Theory]
    [InlineData(false, 100 + 10 + 20 + 30)] // earned, never paid: the day change pays the tasks and the chest
    [InlineData(true, 10 + 20 + 30)] // paid during the day: nothing more
    public void AnEarnedChestIsPaidOnceWhetherDuringTheDayOrAtItsEnd(bool paidDuringDay, int coinsAtDayChange)
    {
        var f = Start("G1", "G2", "H1");
        f.Tick();
        EventManager.RaiseOnServeDishes(2);
        EventManager.RaiseOnServeCustomer(4);
        EventManager.RaiseonSpendCoins(6);
        EventManager.RaiseonSpendCoins(6);
        Assert.Equal(3, Today.totalCompleteTaskCount);
        Assert.True(f.Manager.IsChestClaimable());

        if (paidDuringDay)
        {
            var (coins, gems) = (Player.coin, Player.gem);
            f.Manager.PayChestWithAnimation(default); // no map: granted and marked at once
            Assert.Equal((coins + 100, gems + 3), (Player.coin, Player.gem));
            Assert.True(Today.isChestRewardCollected);
        }

        var before = Player.coin;
        f.Now += Period + 1;
        f.Tick();
        Assert.Equal(before + coinsAtDayChange, Player.coin);
        Assert.False(Today.isChestRewardCollected);
    }

    [Fact]
    public void WithTheTaskPopupOpenTheDayChangeLeavesThePayoutToItAndAnnouncesTheDayLater()
    {
        var f = Start("G1", "G2", "H1");
        f.Tick();
        EventManager.RaiseOnServeDishes(2);
        var map = new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>();
        map.panelDailyTaskView = new SceneObject("DailyTaskView").AddComponent<BaseView>();
        var heard = new List<string>();
        using var collect = DailyTaskManager.Sources.onDayChangeCollectReward.Subscribe(() => heard.Add("collect"));
        using var change = DailyTaskManager.Sources.onDayChange.Subscribe(() => heard.Add("day"));

        var coins = Player.coin;
        f.Now += Period + 1;
        f.Tick();
        Assert.Equal(new[] { "collect" }, heard);
        Assert.Equal(coins, Player.coin); // the popup pays, not the manager

        f.Scope.Game.Host.RunFrames(5); // 1.25 s
        Assert.Equal(new[] { "collect" }, heard);
        f.Scope.Game.Host.RunFrames(2);
        Assert.Equal(new[] { "collect", "day" }, heard);
    }

    [Fact]
    public void SwapsTakeThePoolInOrderSameTypeFirstForAnAdThenAGem()
    {
        var f = Start("G1", "G2", "G3", "G4", "H1", "H2");
        f.Tick();
        var spent = 0;
        using var spend = EventManager.Sources.onSpendGems.Subscribe(v => spent += v);
        EventManager.RaiseOnServeCustomer(3); // G2 at 3 of 4, MEDIUM
        Assert.Equal(DailyTaskChangePrice.AD, f.Manager.GetTaskChangePrice());

        var g2 = f.Kind("G2");
        var swapped = f.Manager.SwapTask(g2)!;
        Assert.Equal("G3", swapped.taskID);
        Assert.Equal(new[] { "G1", "G3", "H1" }, f.CurrentIds);
        Assert.Equal(DailyTaskDifficultyType.EASY, f.Entry("G3").taskDifficultyType); // swapped in: always EASY
        Assert.Equal(4, f.Entry("G3").arrivalOrder);
        Assert.Equal(DailyTaskChangePrice.GEM, f.Manager.GetTaskChangePrice());
        EventManager.RaiseOnServeCustomer(9); // the old kind no longer counts
        EventManager.RaiseOnServeDrinks(1);
        Assert.Equal(1, f.Entry("G3").taskCurrentCount);

        Player.Gem = 5;
        Assert.Equal("G4", f.Manager.SwapForGem(f.Kind("G3"))!.taskID);
        Assert.Equal(4, Player.gem);
        Assert.Equal(0, spent); // the swap's gem is no spending

        // No gameplay kind is left in the pool: the other type comes in, and the emptied pool is rebuilt
        // from every kind neither current nor collected (swapped-out kinds come back).
        Assert.Equal("H2", f.Manager.SwapForGem(f.Kind("G4"))!.taskID);
        Assert.Equal(new[] { "G1", "H2", "H1" }, f.CurrentIds);
        Assert.Equal(new[] { "G2", "G3", "G4" }, Today.resetTasks.Select(t => t.taskID));
        Assert.Equal(new[] { "G2", "G3", "G4" }, f.Manager.resetTasks.Select(t => t.taskID));

        Player.Gem = 0;
        Assert.Null(f.Manager.SwapForGem(f.Kind("H1")));
        Assert.Equal(new[] { "G1", "H2", "H1" }, f.CurrentIds);
    }

    [Fact]
    public void AnAdSwapHappensOnlyWhenTheAdPays()
    {
        var f = Start("G1", "G2", "G3", "H1");
        f.Tick();
        var done = 0;
        f.Manager.SwapForAd(f.Kind("G2"), _ => Assert.Fail("no ad was shown"), () => done++); // ads are off here

        Assert.Equal(1, done);
        Assert.Equal(new[] { "G1", "G2", "H1" }, f.CurrentIds);
        Assert.Equal(DailyTaskChangePrice.AD, f.Manager.GetTaskChangePrice());
    }

    [Fact]
    public void TooFewKindsOfATypeAreFilledFromTheOtherType()
    {
        var f = Start("G1", "H1", "H2");
        f.Tick();
        Assert.Equal(new[] { "G1", "H1", "H2" }, f.CurrentIds);
        Assert.Empty(Today.resetTasks);
        Assert.False(f.Manager.HasTaskToChange());
        Assert.Null(f.Manager.SwapTask(f.Kind("G1"))); // nothing to swap in: the task is kept as it is
        Assert.Equal("G1", f.CurrentIds[0]);
    }

    [Fact]
    public void ARecordNamingAKindTheGameNoLongerHasLoadsWithoutIt()
    {
        var f = Start("G1", "G2", "H1");
        f.Tick();
        Today.currentTask.Insert(1, new DailyTaskData { taskID = "Retired", taskCurrentCount = 3 });
        Today.resetTasks.Add(new DailyTaskData { taskID = "Gone" });

        f.Manager.OnLoadTask();

        Assert.Equal(new[] { "G1", "G2", "H1" }, f.Manager.currentTask.Select(t => t.taskID));
        Assert.Equal(new[] { "G1", "G2", "H1" }, f.CurrentIds);
        Assert.Empty(f.Manager.resetTasks);
        Assert.DoesNotContain("Retired", Data.SaveTestScope.StoredPlayerData);
        EventManager.RaiseOnServeCustomer(1);
        Assert.Equal(1, f.Entry("G2").taskCurrentCount);
    }
}
