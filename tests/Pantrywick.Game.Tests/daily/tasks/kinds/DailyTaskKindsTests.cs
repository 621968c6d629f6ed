/*
 * Checks how the daily task kinds count, against a loaded save but without playing a level. The
 * constructor starts the save, adds a DailyTaskManager and loads the shipped kinds. A counting
 * test then adds an entry with the kind's taskID to the player's record, subscribes the kind,
 * raises bus events through the Raisers table and reads the count back from the record. The entry
 * goes in before the kind subscribes, and the taskID is what ties the two together. The last test
 * feeds the loader faulty files instead.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Tasks.Kinds;

/// <summary>The task kinds headless over a loaded save: which bus event each counts, by how much, and their own rules.</summary>
public sealed class DailyTaskKindsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    /// <summary>
    /// Loaded anew for each test case, since xUnit builds a new instance of the class every time,
    /// so a subscription or changed kind does not carry over through this list.
    /// </summary>
    private readonly List<DailyTaskKind> _kinds;

    /// <summary>
    /// The save has to be running before the manager component is added, and the kinds come from
    /// the same file the game ships, so a change to that file can change the results here.
    /// </summary>
    public DailyTaskKindsTests()
    {
        _scope.StartManager();
        var manager = new SceneObject("DailyTaskManager").AddComponent<DailyTaskManager>();
        manager.currentTaskCount = 3;
        _kinds = DailyTaskDataHolder.LoadKinds(DailyTaskDataHolder.KindsPath);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept, so it follows the player data that the scope holds
    /// at that moment.
    /// </summary>
    private static DailyTaskSystemData Record => SaveTestScope.Player.dailyTaskSystemData!;

    /// <summary>The bus's raisers by event name, as the owning subsystems call them.</summary>
    private static readonly Dictionary<string, Action<int>> Raisers = new()
    {
        ["onServeCustomer"] = EventManager.RaiseOnServeCustomer,
        ["onServeDishes"] = EventManager.RaiseOnServeDishes,
        ["onServeDrinks"] = EventManager.RaiseOnServeDrinks,
        ["onServeMainDishes"] = EventManager.RaiseOnServeMainDishes,
        ["onServeSnacks"] = EventManager.RaiseOnServeSnacks,
        ["onEarnCoinFromLevels"] = EventManager.RaiseOnEarnCoinFromLevels,
        ["onGetCombo"] = EventManager.RaiseOnGetCombo,
        ["onWinLevels"] = EventManager.RaiseOnWinLevels,
        ["onWinLevelsBackToBackWithoutLosing"] = EventManager.RaiseonWinLevelsBackToBackWithoutLosing,
        ["onCompleteToDoTask"] = EventManager.RaiseOnCompleteToDoTask,
        ["onSpendGoldenLeaves"] = EventManager.RaiseonSpendGoldenLeaves,
        ["onSpendCoins"] = EventManager.RaiseonSpendCoins,
        ["onSpendGems"] = EventManager.RaiseonSpendGems,
        ["onPurchaseKichenUpgrades"] = EventManager.RaiseOnPurchaseKichenUpgrades,
        ["onInstantDeliveryOrSpeedUp"] = EventManager.RaiseOnInstantDeliveryOrSpeedUp,
        ["onUseBooster"] = EventManager.RaiseOnUseBooster,
        ["onUseBurnProofBooster"] = EventManager.RaiseOnUseBurnProofBooster,
        ["onUseDoubleCoinBooster"] = EventManager.RaiseOnUseDoubleCoinBooster,
        ["onUseFlashBooster"] = EventManager.RaiseOnUseFlashBooster,
        ["onUseInstaCookBooster"] = EventManager.RaiseOnUseInstaCookBooster,
        ["onUseLollipopBooster"] = EventManager.RaiseOnUseLollipopBooster,
        ["onUseMagicDishBooster"] = EventManager.RaiseOnUseMagicDishBooster,
        ["onSpinWheel"] = EventManager.RaiseOnSpinWheel,
        ["onShareOutfitScreenShot"] = EventManager.RaiseOnShareOutfitScreenShot,
    };

    /// <summary>Every kind of the table as one of today's HARD tasks, listening as the manager subscribes them.</summary>
    private List<DailyTaskKind> AllToday()
    {
        // Shipped kinds are taken first, with their real targets; a row without one is built by
        // hand. With 27 rows and 26 shipped kinds, that leaves only the outfit share to build.
        var all = DailyTaskKinds.All.Select(row => _kinds.Find(k => k.kind == row.kind) ?? Built(row)).ToList();
        foreach (var kind in all)
        {
            // Counts stop at the target, so the amounts raised in the tests must fit within the
            // HARD target of the kind that counts them.
            Record.currentTask.Add(new DailyTaskData { taskID = kind.taskID, taskDifficultyType = DailyTaskDifficultyType.HARD });
            kind.OnSubscribe();
        }

        return all;
    }

    /// <summary>A kind the game does not ship yet, made from its row with a large target.</summary>
    private static DailyTaskKind Built(DailyTaskKindRow row) => new(row, row.kind)
    {
        taskDifficultyRewardDatas = { new TaskDifficultyRewardData(DailyTaskDifficultyType.HARD, 1000, 1) },
    };

    /// <summary>
    /// Leaves out tasks still at zero, so comparing the whole dictionary also proves that no other
    /// kind moved. The taskIDs must be distinct, or ToDictionary throws.
    /// </summary>
    private static Dictionary<string, int> Counts() =>
        Record.currentTask.Where(t => t.taskCurrentCount != 0).ToDictionary(t => t.taskID, t => t.taskCurrentCount);

    /// <summary>
    /// One raise of each bus event moves exactly the kinds that count it, by the kind's own amount rule. Outside a
    /// level there is no result record, so a win counts for no "without" kind.
    /// </summary>
    [Theory]
    [InlineData("onServeCustomer", 1, "ServeCustomers=1")]
    [InlineData("onServeDishes", 2, "ServeDishes=2")]
    [InlineData("onServeDrinks", 1, "ServeDrinks=1")]
    [InlineData("onServeMainDishes", 1, "ServeMainDishes=1")]
    [InlineData("onServeSnacks", 1, "ServeSnacks=1")]
    [InlineData("onEarnCoinFromLevels", 37, "EarnCoinFromLevel=37")]
    [InlineData("onWinLevels", 1, "WinLevel=1")]
    [InlineData("onWinLevelsBackToBackWithoutLosing", 1, "Winlevelsbacktobackwithoutlosing=1")]
    [InlineData("onGetCombo", 3, "GetCombo=1")]
    [InlineData("onGetCombo", 4, "")]
    [InlineData("onCompleteToDoTask", 1, "CompleteToDoTaskList=1")]
    [InlineData("onSpendGoldenLeaves", 4, "SpendGoldenLeaves=4")]
    [InlineData("onSpendCoins", 150, "SpendCoin=150")]
    [InlineData("onSpendGems", 3, "SpendGem=3")]
    [InlineData("onPurchaseKichenUpgrades", 1, "PurchaseKitchenUpgrade=1")]
    [InlineData("onInstantDeliveryOrSpeedUp", 1, "UseInstantDeliveryOrSpeedUpTimes=1")]
    [InlineData("onUseBooster", 1, "UseBoosters=1")]
    [InlineData("onUseBurnProofBooster", 1, "UseBurnProofBooster=1")]
    [InlineData("onUseDoubleCoinBooster", 1, "UseDoubleCoinBooster=1")]
    [InlineData("onUseFlashBooster", 1, "UseFlashBooster=1")]
    [InlineData("onUseInstaCookBooster", 1, "UseInstaCookBooster=1")]
    [InlineData("onUseLollipopBooster", 1, "UseLollipopBooster=1")]
    [InlineData("onUseMagicDishBooster", 1, "UseMagicDishBooster=1")]
    [InlineData("onSpinWheel", 1, "UseSpinWheel=1")]
    [InlineData("onShareOutfitScreenShot", 1, "ShareOutfitScreenshot=1")]
    public void EachBusEventMovesOnlyTheKindsThatCountIt(string busEvent, int amount, string expected)
    {
        // All the kinds listen at once, so one that is tied to the wrong event shows up as an
        // extra entry in the counts.
        var kinds = AllToday();
        // The amount raised is not always the amount counted: 37 coins count as 37, but a combo of
        // 3 counts as one combo.
        Raisers[busEvent](amount);

        // Turns "SpendCoin=150" into a dictionary with SpendCoin at 150. A row that expects no
        // movement has its own branch, since splitting it would leave a part with no number to
        // parse.
        var want = expected.Length == 0 ? new Dictionary<string, int>()
            : expected.Split(',').Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        Assert.Equal(want, Counts());

        // Unsubscribed, no kind hears anything.
        kinds.ForEach(k => k.OnDiSubscribe());
        // A kind still listening would count again here, for example ServeDishes going from 2 to
        // 4.
        Raisers[busEvent](amount);
        Assert.Equal(want, Counts());
    }

    [Fact]
    public void TheTableHasEveryKindOnceAndEveryShippedKindNamesARow()
    {
        Assert.Equal(27, DailyTaskKinds.All.Select(r => r.kind).Distinct().Count());
        // There are 24 events for 27 kinds, so some events serve more than one kind. A row with a
        // new event needs an entry in Raisers too.
        Assert.Equal(Raisers.Count, DailyTaskKinds.All.Select(r => r.busEvent).Distinct().Count());
        // A null row would mean that the file names a kind the table does not have.
        Assert.All(_kinds, k => Assert.NotNull(k.Row));
        // Progress is found by taskID, so two kinds sharing one could not be told apart in the
        // record.
        Assert.Equal(_kinds.Count, _kinds.Select(k => k.taskID).Distinct().Count());
        // Until the closet exists nothing raises the outfit share, so its task is not shipped.
        Assert.DoesNotContain(_kinds, k => k.kind == DailyTaskKinds.ShareOutfitScreenshot);
        // The 27 rows of the table less the outfit share.
        Assert.Equal(26, _kinds.Count);
    }

    /// <summary>Combos count when a streak reaches the target, not above it; a broken win streak starts again.</summary>
    [Theory]
    [InlineData("GetCombo", "onGetCombo", new[] { 1, 2, 3, 4, 5, 1, 2, 3, 3 }, 3)]
    [InlineData("Winlevelsbacktobackwithoutlosing", "onWinLevelsBackToBackWithoutLosing", new[] { 1, 1, 0, 1 }, 1)]
    [InlineData("Winlevelsbacktobackwithoutlosing", "onWinLevelsBackToBackWithoutLosing", new[] { 1, 0, 0, 1, 1 }, 2)]
    public void StreakKindsCountOnlyTheStreakThatCounts(string kindName, string busEvent, int[] raises, int expected)
    {
        var kind = _kinds.Single(k => k.kind == kindName);
        Record.currentTask.Add(new DailyTaskData { taskID = kind.taskID, taskDifficultyType = DailyTaskDifficultyType.HARD });
        kind.OnSubscribe();
        // For GetCombo, the raises 1, 2, 3, 4, 5, 1, 2, 3, 3 hold three 3s and so count 3. For the
        // win streak the raised value is a step or a break: 1, 1, 0, 1 runs through 1, 2, 0, 1 and
        // ends at 1, while 1, 0, 0, 1, 1 ends at 2.
        foreach (var value in raises)
        {
            Raisers[busEvent](value);
        }

        Assert.Equal(expected, Record.currentTask[0].taskCurrentCount);
        // A completed task stops listening, so this makes sure the count was not cut short by
        // reaching the target.
        Assert.False(Record.currentTask[0].isTaskComplete);
    }

    /// <summary>The payment that reaches the target completes the task at the target, and nothing counts after.</summary>
    [Fact]
    public void ACoinTargetCompletesOnThePaymentThatReachesItAndShowsTheTarget()
    {
        var kind = _kinds.Single(k => k.kind == DailyTaskKinds.EarnCoinFromLevel);
        Record.currentTask.Add(new DailyTaskData { taskID = kind.taskID, taskDifficultyType = DailyTaskDifficultyType.EASY });
        kind.OnSubscribe();
        // Read from the shipped kind instead of written as a number, so the test follows a change
        // of the target as long as it stays above 10.
        var target = kind.GetTaskTargetAmount(DailyTaskDifficultyType.EASY);

        EventManager.RaiseOnEarnCoinFromLevels(target - 10);
        Assert.False(Record.currentTask[0].isTaskComplete);
        // Only 10 coins are missing, so this payment goes 35 over; the count must stop at the
        // target instead of keeping the surplus.
        EventManager.RaiseOnEarnCoinFromLevels(45);
        // Comes after completion, so it must change neither the count nor the total of completed
        // tasks.
        EventManager.RaiseOnEarnCoinFromLevels(45);

        Assert.True(Record.currentTask[0].isTaskComplete);
        Assert.Equal(target, Record.currentTask[0].taskCurrentCount);
        Assert.Equal(1, Record.totalCompleteTaskCount);
        // The kind takes itself off the bus on completion; the test never unsubscribes it.
        Assert.False(kind.IsSubscribed);
        Assert.Contains("\"isTaskComplete\":true", SaveTestScope.StoredPlayerData);
    }

    [Fact]
    public void AKindsFileWithFaultyEntriesLoadsTheRestAndNamesTheFileAndEntry()
    {
        var path = Path.Combine(_scope.Game.Platform.DataFolder, "kinds.json");
        // Entries are numbered from 0. Entry 0 is valid, 1 names an unknown kind, 2 has a known
        // kind but reuses the taskID of entry 0, and 3 has a target of zero. Each faulty entry has
        // one fault, so each expected error has one cause.
        File.WriteAllText(path, """
            [
              { "kind": "WinLevel", "taskID": "Win", "taskDifficultyRewardDatas": [ { "dailyTaskDifficultyType": 0, "rewardQuantity": 5, "dailyTaskTargetAmount": 1 } ] },
              { "kind": "FlyToTheMoon", "taskID": "Moon", "taskDifficultyRewardDatas": [ { "dailyTaskDifficultyType": 0, "rewardQuantity": 5, "dailyTaskTargetAmount": 1 } ] },
              { "kind": "ServeDishes", "taskID": "Win", "taskDifficultyRewardDatas": [ { "dailyTaskDifficultyType": 0, "rewardQuantity": 5, "dailyTaskTargetAmount": 1 } ] },
              { "kind": "ServeDishes", "taskID": "Dishes", "taskDifficultyRewardDatas": [ { "dailyTaskDifficultyType": 0, "rewardQuantity": 5, "dailyTaskTargetAmount": 0 } ] }
            ]
            """);
        // The expected errors are registered before the load that logs them.
        _scope.Game.Host.ExpectError("entry 1 names the kind \"FlyToTheMoon\"");
        _scope.Game.Host.ExpectError("entry 2 repeats the \"taskID\" \"Win\"");
        _scope.Game.Host.ExpectError("entry 3 needs a \"taskDifficultyRewardDatas\"");

        var kinds = DailyTaskDataHolder.LoadKinds(path);

        Assert.Equal(new[] { "Win" }, kinds.Select(k => k.taskID));

        // When the text cannot be parsed at all there is no entry to keep, so the result is an
        // empty list and an error naming the file, not an exception.
        File.WriteAllText(path, "{ not json");
        _scope.Game.Host.ExpectError("kinds.json' is not valid");
        Assert.Empty(DailyTaskDataHolder.LoadKinds(path));
    }
}
