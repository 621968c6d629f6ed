using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>
/// The daily task popup on the real map with a small set of counting kinds: the home button opening three cards
/// with the countdown, the card states and swaps, claims plain and through the multiplier, the close sequence
/// paying finished tasks a second apart and then the chest, and the day ending with the popup open or closed.
/// </summary>
public sealed class DailyTaskViewTests : IDisposable
{
    /// <summary>Every kind's target (any difficulty) and reward.</summary>
    private const int Target = 3;
    private const int Reward = 10;

    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static DailyTaskSystemData Record => Player.dailyTaskSystemData!;

    private static DailyTaskManager Manager => DailyTaskManager.Instance!;

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static DailyTaskView View => (DailyTaskView)Ui.panelDailyTaskView!;

    private static List<TaskCardView> Cards => View.generatedTaskCards;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private void Seconds(float seconds) => _started.Host.RunFrames((int)Math.Ceiling(seconds / _started.Host.StepSeconds));

    /// <summary>A kind that counts served dishes; what it pays is its own.</summary>
    private sealed class ServeKind : BaseDailyTask
    {
        public override void OnSubscribe() => Listen(EventManager.Sources.onServeDishes);
    }

    private static BaseDailyTask Kind(string id, DailyTaskType type, RewardType reward) => new ServeKind
    {
        taskID = id,
        dailyTaskType = type,
        taskInfoText = "Serve {0} dishes",
        taskRewardType = reward,
        taskDifficultyRewardDatas =
        {
            new TaskDifficultyRewardData(DailyTaskDifficultyType.EASY, Target, Reward),
            new TaskDifficultyRewardData(DailyTaskDifficultyType.MEDIUM, Target, Reward),
            new TaskDifficultyRewardData(DailyTaskDifficultyType.HARD, Target, Reward),
        },
    };

    /// <summary>Into the map at level 7 (the tasks open there; the wheel, which would open by itself, from 8), past the login calendar, with the fixture's kinds.</summary>
    private void EnterMap(bool startDay = true)
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        Player.restaurantProgressDatas[^1].currentLevel.levelNumber = 7;
        var holder = new DailyTaskDataHolder();
        for (var i = 0; i < 4; i++)
        {
            holder.dailyTasks.Add(Kind("Play" + i, DailyTaskType.GAMEPLAY, RewardType.COIN));
            holder.dailyTasks.Add(Kind("Habit" + i, DailyTaskType.HABBIT_FORMING, RewardType.GEM));
        }

        Manager.dailyTaskData = holder;
        Manager.OnInitManager();
        Assert.True(Manager.isInitialize);
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        var calendarTaken = false;
        Run(() =>
        {
            calendarTaken |= StartedGame.ClaimLoginRewardIfShown();
            return calendarTaken && DailyRewardUIManager.Instance?.dailyRewardView is not { SceneObject.ActiveSelf: true };
        }, 1800);
        Run(() => !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone(), 1800);
        Seconds(2f);
        if (startDay)
        {
            Run(() => Record.currentProgressDay >= 1 && Manager.currentTask.Count == Manager.currentTaskCount, 40);
            Assert.Equal(Manager.currentTaskCount, Record.currentTask.Count);
        }
    }

    private void OpenFromTheHomeButton()
    {
        Run(() => Ui.panelHomeView!.SceneObject.ActiveSelf && Ui.OnGetUIInputState());
        var button = SceneObject.Find("DailyTaskButton")!;
        Assert.True(button.ActiveInHierarchy);
        UiTap.Tap(button.GetComponent<Button>()!);
        Assert.True(Run(() => View.SceneObject.ActiveSelf) < 400);
        Run(() => View.cg is { Interactable: true });
    }

    /// <summary>The day ends at the next tick.</summary>
    private void EndTheDay()
    {
        var day = Record.currentProgressDay;
        Record.lastTaskResetTime = ClockManager.Instance!.systemTime - (Manager.taskResetTime * 60d) - 1d;
        Run(() => Record.currentProgressDay > day, 20);
    }

    /// <summary>A tap: pressed in one frame, released (and clicked) in the next.</summary>
    private void Tap(Behaviour element)
    {
        UiTap.Tap(element);
        _started.Host.RunFrames(2);
    }

    private static bool Shown(Behaviour? part) => part != null && part.SceneObject.ActiveSelf;

    private static bool Shown(SceneObject? part) => part != null && part.ActiveSelf;

    [Fact]
    public void TheHomeButtonOpensThreeCardsWithTheCountdownAndTheBackKeyLeavesThePopupOpen()
    {
        EnterMap();
        OpenFromTheHomeButton();

        Assert.Equal(3, Cards.Count(c => c.SceneObject.ActiveSelf));
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(Manager.currentTask[i], Cards[i].dailyTask);
            Assert.Equal("Serve 3 dishes", Cards[i].taskInfoText!.Value);
            Assert.Equal("0/3", Cards[i].taskCurrentProgressAmount!.Value);
            Assert.Equal("x10", Cards[i].rewardQuantityText!.Value);
        }

        Assert.Equal("3", View.todayRemainingTaskCount!.Value);
        Assert.Equal(Utility.GetTime(Manager.GetRemainingTime() - ClockManager.Instance!.systemTime), View.timerText!.Value);
        Assert.StartsWith("23:59:", View.timerText.Value);
        var before = View.timerText.Value;
        Seconds(2f);
        Assert.NotEqual(before, View.timerText.Value);

        // One dish of three: the card shows 1/3 and a third of its bar in whole percents.
        EventManager.RaiseOnServeDishes(1);
        View.RefreshTask();
        Seconds(1.5f);
        Assert.Equal("1/3", Cards[0].taskCurrentProgressAmount!.Value);
        Assert.Equal(0.33f, Cards[0].commonImageFillAnimation!.uiPerfectFill!.fill, 3);

        InputSimulator.Back();
        Seconds(1f);
        Assert.True(View.SceneObject.ActiveSelf);

        // Go leaves for the pre-level popup, with the home view still under it for when that popup closes.
        Tap(Cards[0].completeButton!);
        Assert.True(Run(() => !View.SceneObject.ActiveSelf && Ui.panelPreLevelView!.SceneObject.ActiveSelf, 200) < 200);
        Assert.True(Ui.panelHomeView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CardsOfferGoClaimOrTheirDoneMarkAndTheFirstSwapCostsAnAdAndLaterOnesAGem()
    {
        EnterMap();
        Manager.currentTask[1].OnTaskFinish();
        Manager.currentTask[2].OnTaskFinish();
        Manager.currentTask[2].GiveReward();
        OpenFromTheHomeButton();

        // (Go, Claim, done mark, swap area) per card: unfinished, finished, claimed.
        var states = Cards.Take(3).Select(c => (Shown(c.completeButton), Shown(c.ClaimButton), Shown(c.taskCompleteParent), Shown(c.changeTaskAdParent))).ToArray();
        Assert.Equal(new[] { (true, false, false, true), (false, true, false, false), (false, false, true, false) }, states);
        Assert.True(Shown(Cards[0].changeTaskAdButton));
        Assert.False(Shown(Cards[0].changeTaskGemButton));
        Assert.Equal(1f, Cards[2].commonImageFillAnimation!.uiPerfectFill!.fill, 3);

        // The ad that is not shown changes nothing and gives the buttons back.
        var ads = ScriptedRewardedAdHandler.Install();
        var first = Cards[0].dailyTask!;
        Tap(Cards[0].changeTaskAdButton!);
        Assert.False(Cards[0].completeButton!.Interactable);
        ads.Finish(earned: false);
        Assert.Same(first, Cards[0].dailyTask);
        Assert.True(Cards[0].completeButton!.Interactable);
        Assert.False(Record.isTaskChange);

        // Watched: the next kind of the same type, EASY, at 0, subscribed; the old one hears nothing more.
        Tap(Cards[0].changeTaskAdButton!);
        ads.Finish(earned: true);
        var second = Cards[0].dailyTask!;
        Assert.NotSame(first, second);
        Assert.Same(second, Manager.currentTask[0]);
        Assert.Equal(first.dailyTaskType, second.dailyTaskType);
        Assert.True(Record.isTaskChange);
        Assert.True(second.IsSubscribed);
        Assert.False(first.IsSubscribed);
        Assert.Equal("0/3", Cards[0].taskCurrentProgressAmount!.Value);
        Assert.False(Shown(Cards[0].changeTaskAdButton));
        Assert.True(Shown(Cards[0].changeTaskGemButton));
        Assert.True(Cards[0].changeTaskGemButton!.Interactable);
        Seconds(1f);

        // Then a gem: none, a toast and nothing else; one, spent and the task swapped.
        Player.gem = 0;
        Tap(Cards[0].changeTaskGemButton!);
        Assert.Same(second, Cards[0].dailyTask);
        Assert.Equal(TaskCardView.NotEnoughGemsText, CommonUIManger.Instance!.panelToastMessageView!.generatedToasts.LastOrDefault(t => t.SceneObject.ActiveSelf)?.textMessage?.Value);
        Player.gem = 2;
        Tap(Cards[0].changeTaskGemButton!);
        Assert.NotSame(second, Cards[0].dailyTask);
        Assert.Equal(1, Player.gem);
        Assert.Equal(2, ads.shows);
    }

    [Fact]
    public void ClaimGoesThroughTheMultiplierWhereItsTypeHasAFactorAndTheLastClaimOpensTheChest()
    {
        EnterMap();
        for (var i = 0; i < 3; i++)
        {
            Manager.currentTask[i].OnTaskFinish();
        }

        OpenFromTheHomeButton();
        var multiplier = Ui.panelMultipliersView!;

        // A type with a factor: the multiplier popup pays; the card keeps its claim until then.
        var coins = Player.coin;
        var withFactor = Cards.FindIndex(c => c.dailyTask!.taskRewardType == RewardType.COIN);
        Tap(Cards[withFactor].ClaimButton!);
        Assert.True(Run(() => multiplier.SceneObject.ActiveSelf && multiplier.isBackButtonAllowed, 200) < 200);
        Assert.Equal((RewardType.COIN, Reward), (multiplier.rewardType, multiplier.quantity));
        Assert.False(Record.currentTask[withFactor].isRewardCollected);
        multiplier.OnButtonClick_ClaimReward();
        Assert.True(Record.currentTask[withFactor].isRewardCollected);
        Assert.Equal(coins + Reward, Player.coin);
        Assert.True(Run(() => !multiplier.SceneObject.ActiveSelf, 200) < 200);
        Seconds(1.5f);
        Assert.True(Shown(Cards[withFactor].taskCompleteParent));

        // Types without a factor are paid at once, each with one refresh of the bar.
        AdMultiplierManager.Instance!.adMultiplierDataSO.adMultiplierDataInfos.RemoveAll(r => r.rewardType is RewardType.COIN or RewardType.GEM);
        var others = Enumerable.Range(0, 3).Where(i => i != withFactor).ToArray();
        Tap(Cards[others[0]].ClaimButton!);
        Assert.True(Record.currentTask[others[0]].isRewardCollected);
        Assert.False(Cards[others[0]].ClaimButton!.Interactable);
        Seconds(3.5f);
        Assert.False(Record.isChestRewardCollected);

        // The last claim: the card refreshes two seconds later, its bar a second after that, and the chest a second later still.
        var last = Cards[others[1]].dailyTask!;
        int Chest(RewardType type) => Record.chestReward.Where(r => r.rewardType == type).Sum(r => r.quantity);
        coins = Player.coin + Chest(RewardType.COIN) + (last.taskRewardType == RewardType.COIN ? Reward : 0);
        var gems = Player.gem + Chest(RewardType.GEM) + (last.taskRewardType == RewardType.GEM ? Reward : 0);
        Tap(Cards[others[1]].ClaimButton!);
        Seconds(3.75f);
        Assert.False(Record.isChestRewardCollected);
        Assert.True(View.SceneObject.ActiveSelf);
        Seconds(0.5f);
        Assert.True(Record.isChestRewardCollected);
        Assert.Equal((coins, gems), (Player.coin, Player.gem));
        Assert.True(Ui.panelCommonChestAnimationView!.SceneObject.ActiveSelf);
        Assert.True(Run(() => !View.SceneObject.ActiveSelf, 200) < 200);
    }

    [Fact]
    public void ClosingInTheSecondBeforeTheLastClaimsChestPaysTheChestOnce()
    {
        EnterMap();
        for (var i = 0; i < 3; i++)
        {
            Manager.currentTask[i].OnTaskFinish();
        }

        Manager.currentTask[0].GiveReward();
        Manager.currentTask[1].GiveReward();
        AdMultiplierManager.Instance!.adMultiplierDataSO.adMultiplierDataInfos.Clear();
        OpenFromTheHomeButton();
        int Chest(RewardType type) => Record.chestReward.Where(r => r.rewardType == type).Sum(r => r.quantity);
        var last = Manager.currentTask[2];
        var coins = Player.coin + Chest(RewardType.COIN) + (last.taskRewardType == RewardType.COIN ? Reward : 0);
        var gems = Player.gem + Chest(RewardType.GEM) + (last.taskRewardType == RewardType.GEM ? Reward : 0);

        // The bar has moved on and the chest waits its second: the close pays it at once, and the wait finds it paid.
        Tap(Cards[2].ClaimButton!);
        Seconds(3.25f);
        Assert.False(Record.isChestRewardCollected);
        View.OnButtonClick_Close();
        Assert.True(Record.isChestRewardCollected);
        Seconds(2f);
        Assert.Equal((coins, gems), (Player.coin, Player.gem));
    }

    [Fact]
    public void ClosingPaysTwoFinishedTasksOneSecondApartThenTheChestAndTheHomeViewReturnsAfterIt()
    {
        EnterMap();
        Manager.currentTask[0].OnTaskFinish();
        Manager.currentTask[0].GiveReward();
        Manager.currentTask[1].OnTaskFinish();
        Manager.currentTask[2].OnTaskFinish();
        OpenFromTheHomeButton();

        View.OnButtonClick_Close();
        View.OnButtonClick_Close();
        Assert.True(Record.currentTask[1].isRewardCollected);
        Assert.False(Record.currentTask[2].isRewardCollected);
        Seconds(0.75f);
        Assert.False(Record.currentTask[2].isRewardCollected);
        Seconds(0.5f);
        Assert.True(Record.currentTask[2].isRewardCollected);
        Assert.False(Record.isChestRewardCollected);
        Seconds(1f);
        Assert.True(Record.isChestRewardCollected);
        Assert.Equal(3, Record.completedTask.Count);

        // The popup gives way to the chest view; once its rewards are taken the map is back.
        var chest = Ui.panelCommonChestAnimationView!;
        Assert.True(Run(() => !View.SceneObject.ActiveSelf, 200) < 200);
        Assert.True(chest.SceneObject.ActiveSelf);
        Seconds(3f);
        chest.OnTaptoOpenButtonClick();
        Seconds(4f);
        chest.OnTaptoContinueButtonClick();
        Assert.True(Run(() => Ui.panelHomeView!.SceneObject.ActiveSelf && !chest.SceneObject.ActiveSelf, 400) < 400);

        // Everything is paid: opening and closing again pays nothing.
        var coins = Player.coin;
        OpenFromTheHomeButton();
        View.OnButtonClick_Close();
        Assert.True(Run(() => !View.SceneObject.ActiveSelf && Ui.panelHomeView!.SceneObject.ActiveSelf, 200) < 200);
        Assert.Equal(coins, Player.coin);
    }

    [Fact]
    public void ADayEndingWithThePopupOpenPaysAtOnceAndItsCardsTurnToTheNewDay()
    {
        EnterMap();
        OpenFromTheHomeButton();
        Manager.currentTask[0].OnTaskFinish();
        var paid = Manager.currentTask[0];
        var balance = PaidBalance(paid);
        var before = balance();

        EndTheDay();
        Assert.Equal(before + Reward, balance());
        Assert.Equal(2, Record.currentProgressDay);
        Assert.Same(paid, Cards[0].dailyTask);

        // The cards follow a moment later, with the new day's tasks at 0.
        Seconds(2f);
        Assert.True(View.SceneObject.ActiveSelf);
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(Manager.currentTask[i], Cards[i].dailyTask);
            Assert.True(Shown(Cards[i].completeButton));
            Assert.Equal("0/3", Cards[i].taskCurrentProgressAmount!.Value);
        }

        Assert.Equal("3", View.todayRemainingTaskCount!.Value);
        Assert.All(View.dailyTaskProgressView!.dailyTaskProgressSlotViews, s => Assert.False(s.IsReached));
    }

    /// <summary>
    /// The day ends while a card's multiplier is open: the day-end claim pays the task once and closes the
    /// multiplier, whose Claim, back key or ad (one already running included) then pays nothing more.
    /// </summary>
    [Theory]
    [InlineData("claim")]
    [InlineData("back")]
    [InlineData("ad running")]
    public void ADayEndingUnderAnOpenMultiplierPaysTheTaskOnce(string thenPress)
    {
        EnterMap();
        var provider = AdManager.Instance!.baseAd!;
        var ads = provider.SceneObject.AddComponent<ScriptedRewardedAdHandler>();
        provider.baseRewardedAdHandler = ads;
        Manager.currentTask[0].OnTaskFinish();
        OpenFromTheHomeButton();
        var paid = Manager.currentTask[0];
        var balance = PaidBalance(paid);
        var before = balance();
        var multiplier = Ui.panelMultipliersView!;
        Tap(Cards[0].ClaimButton!);
        Assert.True(Run(() => multiplier.SceneObject.ActiveSelf && multiplier.isBackButtonAllowed, 200) < 200);
        if (thenPress == "ad running")
        {
            multiplier.OnButtonClick_Ad();
            Assert.Equal(1, ads.shows);
        }

        EndTheDay();
        Assert.Equal(before + Reward, balance());
        switch (thenPress)
        {
            case "claim":
                multiplier.OnButtonClick_ClaimReward();
                break;
            case "back":
                multiplier.OnBackButtonPressed();
                break;
            default:
                ads.Finish(earned: true);
                break;
        }

        Assert.Equal(before + Reward, balance());
        Assert.True(Run(() => !multiplier.SceneObject.ActiveSelf, 200) < 200);
        Seconds(4f);
        Assert.Equal(before + Reward, balance());
        Assert.True(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADayEndingWithThePopupClosedPaysSilentlyAndTheNextOpeningShowsTheNewDay()
    {
        EnterMap();
        OpenFromTheHomeButton();
        View.OnButtonClick_Close();
        Assert.True(Run(() => !View.SceneObject.ActiveSelf, 200) < 200);
        var finished = Manager.currentTask[1];
        finished.OnTaskFinish();
        var balance = PaidBalance(finished);
        var before = balance();

        EndTheDay();
        Assert.Equal(before + Reward, balance());
        Assert.False(View.SceneObject.ActiveSelf);
        OpenFromTheHomeButton();
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(Manager.currentTask[i], Cards[i].dailyTask);
            Assert.Equal("0/3", Cards[i].taskCurrentProgressAmount!.Value);
        }
    }

    [Fact]
    public void BeforeTheFirstDayThePopupOpensWithoutCards()
    {
        EnterMap(startDay: false);

        // The clock has not ticked a day in yet: no tasks, and the popup shows none rather than failing.
        Record.currentTask.Clear();
        Manager.currentTask.Clear();
        View.ShowView();
        Seconds(1f);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.All(Cards, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.True(Shown(View.noTasksParent));
        View.OnButtonClick_Close();
        Assert.True(Run(() => !View.SceneObject.ActiveSelf, 200) < 200);
    }

    [Fact]
    public void TheTaskButtonShowsWhileTheFeatureIsOnAndMarksThePlayerEligibleOnce()
    {
        EnterMap();
        var holder = SceneObject.Find("DailyTaskButtonHolder")!;
        Assert.True(holder.ActiveInHierarchy);
        Assert.Equal(1, Prefs.GetInt(DailyTaskViewUIButtonEnabler.QuestEligibleStatePrefsKey));

        // Below the open level the button goes; the flag stays set.
        Player.restaurantProgressDatas[^1].currentLevel.levelNumber = 6;
        Ui.panelHomeView!.OnCheckForEnableButtons();
        Assert.False(holder.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(DailyTaskViewUIButtonEnabler.QuestEligibleStatePrefsKey));
    }

    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(4, true, 2)]
    [InlineData(5, true, 3)]
    public void TheChestPreviewShowsOneIconPerRewardWithItsPlusMarks(int rewards, bool secondRow, int plusMarks)
    {
        EnterMap();
        Record.chestReward = Enumerable.Range(0, rewards).Select(i => new RewardQuantityInfo(RewardType.COIN, 10 + i)).ToList();
        OpenFromTheHomeButton();
        var progress = View.dailyTaskProgressView!;
        var preview = progress.chestInfoPopupView!;

        progress.OnButtonClick_InfoPopupView();
        Assert.Equal(rewards, preview.rewardImages.Count(i => i.SceneObject.ActiveSelf));
        Assert.Equal("x" + (10 + rewards - 1), preview.rewardImages[rewards - 1].SceneObject.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(secondRow, preview.horizontalLayout!.ActiveSelf);
        Assert.Equal(plusMarks, preview.plusImage.Count(i => i.SceneObject.ActiveSelf));

        // It hides itself after eight seconds; a second tap closes it at once.
        Seconds(7.5f);
        Assert.True(preview.SceneObject.ActiveSelf);
        Seconds(1f);
        Assert.False(preview.SceneObject.ActiveSelf);
        progress.OnButtonClick_InfoPopupView();
        progress.OnButtonClick_InfoPopupView();
        Assert.False(preview.SceneObject.ActiveSelf);
    }

    private static Func<int> PaidBalance(BaseDailyTask task) =>
        task.taskRewardType == RewardType.COIN ? () => Player.coin : () => Player.gem;
}
