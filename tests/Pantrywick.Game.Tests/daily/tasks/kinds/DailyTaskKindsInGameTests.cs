using System.Text.Json;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Tasks.Kinds;

/// <summary>The shipped kinds in the whole game headless: their unlocks against the real content and their counting through real levels.</summary>
public sealed class DailyTaskKindsInGameTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static DailyTaskSystemData Record => DataManager.Instance!.playerData.dailyTaskSystemData!;

    private static List<BaseDailyTask> Shipped => DailyTaskManager.Instance!.dailyTaskData.dailyTasks;

    private static void SetProgress(int levelNumber) =>
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = levelNumber;

    /// <summary>The booster kinds open with their boosters, the wheel's with the wheel, the outfit share at its level.</summary>
    [Theory]
    [InlineData(1, "UseBurnProofBooster,UseDoubleCoinBooster,UseInstaCookBooster,UseMagicDishBooster,UseSpinWheel,ShareOutfitScreenshot")]
    [InlineData(4, "UseDoubleCoinBooster,UseSpinWheel,ShareOutfitScreenshot")]
    [InlineData(8, "ShareOutfitScreenshot")]
    [InlineData(10, "")]
    public void KindsUnlockWithWhatTheyCount(int levelNumber, string locked)
    {
        SetProgress(levelNumber);
        var share = new DailyTaskKind(DailyTaskKinds.Find(DailyTaskKinds.ShareOutfitScreenshot)!, "Share")
        {
            levelNumberData = new LevelNumberData { levelNumber = new Level(1, 1, 10) },
        };

        var kinds = Shipped.Cast<DailyTaskKind>().Append(share).ToList();
        var lockedNow = kinds.Where(k => !k.IsDailyTaskUnlock()).Select(k => k.kind);

        Assert.Equal(locked.Length == 0 ? Array.Empty<string>() : locked.Split(','), lockedNow);
    }

    /// <summary>
    /// Real levels: a win with burnt food counts as a win but not as a burn-free one; quitting a level breaks the
    /// win streak, and the next win starts it again at 1.
    /// </summary>
    [Fact]
    public void RealLevelsCountWinsCleanWinsAndBreakTheStreakOnAQuit()
    {
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkStoryPlayed();
        var ids = new[]
        {
            DailyTaskKinds.WinLevel, DailyTaskKinds.Winlevelsbacktobackwithoutlosing, DailyTaskKinds.CompleteLevelsWithoutBurningAnyDishes,
            DailyTaskKinds.CompleteLevelsWithoutLosingCustomer, DailyTaskKinds.CompleteLevelsWithoutThrowingAnyDishInTrash,
        };
        foreach (var id in ids)
        {
            Record.currentTask.Add(new DailyTaskData { taskID = id, taskDifficultyType = DailyTaskDifficultyType.HARD });
        }

        DailyTaskManager.Instance!.OnLoadTask();
        int[] Counts() => ids.Select(id => Record.currentTask.Single(t => t.taskID == id).taskCurrentCount).ToArray();

        _started.PlayLevel();
        GameplayManager.Instance!.gamePlayData.noFoodBurnCount = 1;
        _started.WinLevel();
        Assert.Equal(new[] { 1, 1, 0, 1, 1 }, Counts());

        _started.PlayLevel();
        GameManager.Instance!.OnQuitGame();
        _started.Run(() => GameManager.Instance?.currentMode is not { IsSequenceRunning: true });
        Assert.Equal(new[] { 1, 0, 0, 1, 1 }, Counts());

        // The next Play is pressed on the map, once the quit's load has brought it up (a load asked for during it is refused).
        _started.Run(() => SceneLoader.Instance is { sceneType: SceneType.Map_Scene, isSceneLoadingProcess: false }, 600);

        _started.PlayLevel();
        _started.WinLevel();
        Assert.Equal(new[] { 2, 1, 1, 2, 2 }, Counts());
        Assert.Contains("\"taskCurrentCount\":2", SaveTestScopeStored());
    }

    /// <summary>Go on the map opens the place where the task is done.</summary>
    [Theory]
    [InlineData("ServeDishes", "pre-level")]
    [InlineData("CompleteToDoTaskList", "to-do")]
    [InlineData("SpendCoin", "upgrade shop")]
    [InlineData("UseSpinWheel", "spin")]
    public void GoOnTheMapOpensWhereTheTaskIsDone(string kindName, string expected)
    {
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 600);
        _started.Host.RunFrames(20);
        var ui = MapSceneUIManager.Instance!;
        Assert.True(ui.panelHomeView!.SceneObject.ActiveSelf);

        Shipped.Single(k => ((DailyTaskKind)k).kind == kindName).OnButtonClick_TaskComplete();
        _started.Host.RunFrames(20);

        var open = new Dictionary<string, bool>
        {
            ["pre-level"] = PreLevelViewBuilder.View?.SceneObject.ActiveSelf == true,
            ["to-do"] = ui.panelToDoTasksView!.SceneObject.ActiveSelf,
            ["upgrade shop"] = UpgradeShop.IsOpen,
            ["spin"] = ui.panelDailySpinView!.SceneObject.ActiveSelf,
        };
        Assert.Equal(new[] { expected }, open.Where(p => p.Value).Select(p => p.Key));
        if (expected is "spin" or "upgrade shop")
        {
            // The home view makes way, as its own buttons for these screens do.
            Assert.False(ui.panelHomeView.SceneObject.ActiveSelf);
        }
    }

    /// <summary>Gems spent in the booster shop count for the gem task; the gem a task swap costs does not.</summary>
    [Fact]
    public void BoosterShopGemsCountForSpendGemButTheSwapGemDoesNot()
    {
        var player = DataManager.Instance!.playerData;
        player.Gem = 200;
        Record.currentTask.Add(new DailyTaskData { taskID = DailyTaskKinds.SpendGem, dailyTaskType = DailyTaskType.HABBIT_FORMING, taskDifficultyType = DailyTaskDifficultyType.HARD });
        Record.currentTask.Add(new DailyTaskData { taskID = DailyTaskKinds.WinLevel });
        Record.resetTasks.Add(new DailyTaskData { taskID = DailyTaskKinds.ServeDishes });
        var manager = DailyTaskManager.Instance!;
        manager.OnLoadTask();
        var spendGem = Record.currentTask[0];

        var gemsBefore = player.Gem;
        Assert.NotNull(manager.SwapForGem(manager.currentTask[1]));
        Assert.True(player.Gem < gemsBefore);
        Assert.Equal(0, spendGem.taskCurrentCount);

        // A booster costs more than the task asks: the purchase completes it.
        var item = BoosterShopManager.Instance!.boosterShopData.boosterShopDataInfos.First(i => i.boosterPurchaseCost > 0);
        BoosterShopManager.Instance.CollectReward(item, 1);
        Assert.True(spendGem.isTaskComplete);
        Assert.Equal(manager.currentTask[0].GetTaskTargetAmount(DailyTaskDifficultyType.HARD), spendGem.taskCurrentCount);
    }

    /// <summary>Every shipped kind's card text is translated into every language and keeps the target's place.</summary>
    [Fact]
    public void EveryKindsTextIsTranslatedWithItsTarget()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetPaths.Root, "texts", "translations.json")));
        var languages = table.RootElement.GetProperty("languages").EnumerateArray().Select(l => l.GetProperty("name").GetString()!).ToList();
        var terms = table.RootElement.GetProperty("terms");
        Assert.All(Shipped, kind =>
        {
            Assert.True(terms.TryGetProperty(kind.taskInfoText, out var term), kind.taskInfoText);
            Assert.All(languages, language => Assert.Contains("{0}", term.GetProperty(language).GetString()));

            // A target of one has its own wording where the plural would read wrong ("Win 1 levels").
            if (kind.taskDifficultyRewardDatas.Any(d => d.dailyTaskTargetAmount == 1) && kind.taskInfoText.Contains("{0} ", StringComparison.Ordinal))
            {
                Assert.True(terms.TryGetProperty(kind.taskInfoTextOne, out var one), kind.taskID + " has no wording for one");
                Assert.All(languages, language => Assert.False(string.IsNullOrEmpty(one.GetProperty(language).GetString())));
            }
        });
    }

    private static string SaveTestScopeStored() => Pantrywick.Game.Tests.Data.SaveTestScope.StoredPlayerData;
}
