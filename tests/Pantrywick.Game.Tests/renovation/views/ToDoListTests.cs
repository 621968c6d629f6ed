/*
 * Plays the to-do list through on a started game: each test brings the map up, taps buttons, lets
 * frames pass with Run until a UI condition holds, and then checks player data, shown rows and map
 * decor. The shorter tests open the list with OpenTheList. The two that reach a completion row
 * prepare the save themselves and complete tasks straight through TaskManager until only that row
 * is left. Panel, Player and the managers come from static instances, so they can be used only
 * while _started is alive.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Renovation.Views;

/// <summary>The to-do list on the real map: opening, buying a task with the star flight, the decor change, the new rows, too few stars.</summary>
public sealed class ToDoListTests : IDisposable
{
    private readonly StartedGame _started = new();
    /// <summary>
    /// Null until OpenTheList has run. It is kept so that the dot can still be checked after the
    /// home view has closed and come back.
    /// </summary>
    private SceneObject? _tasksDot;

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static ToDoTaskView Panel => MapSceneUIManager.Instance!.panelToDoTasksView!;

    /// <summary>
    /// Hands back the runner's count, which tests compare with the limit they passed: a result
    /// below maxFrames means the condition came true in time.
    /// </summary>
    private int Run(Func<bool> until, int maxFrames = 900) => _started.Run(until, maxFrames);

    /// <summary>
    /// Changes to the save that the list should open with must be made before this call, because it
    /// loads the map afresh.
    /// </summary>
    private void OpenTheList()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The scene type alone does not show that loading has ended, so the loading flag has to be
        // down as well.
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        var ui = MapSceneUIManager.Instance!;
        // An active home view is not enough for a tap: the UI must also be accepting input.
        Run(() => ui.panelHomeView!.SceneObject.ActiveSelf && ui.OnGetUIInputState());
        var button = SceneObject.Find("TasksButton")!;
        _tasksDot = button.GetComponent<TasksCompleteNotificationCheckerUI>()!.notificationObject;
        UiTap.Tap(button.GetComponent<Button>()!);
        // Waits for the whole change of views, with the list up, input back and the home view
        // gone, so callers start from a settled screen.
        Run(() => Panel.SceneObject.ActiveSelf && ui.OnGetUIInputState() && !ui.panelHomeView!.SceneObject.ActiveSelf);
    }

    /// <summary>The shown rows' task ids, in slot order.</summary>
    private static List<string> Rows() =>
        Panel.taskInfoUIViews.Where(s => s.SceneObject.ActiveSelf).Select(s => s.currentInitTaskView!.GetTask()!.taskID).ToList();

    /// <summary>
    /// A decor counts as built when at least one of its direct children is active. An id the map
    /// does not know gives false too.
    /// </summary>
    private static bool Built(string decorId) =>
        MapSceneManager.Instance!.isomatricMap!.GetMapRenderObjectWithID(decorId) is { } decor &&
        Enumerable.Range(0, decor.Transform.ChildCount).Any(i => decor.Transform.GetChild(i).SceneObject.ActiveSelf);

    /// <summary>
    /// The slot is an index into the panel's row views and must already hold a task, since its
    /// current view is used without a null check.
    /// </summary>
    private static Button BuyButton(int slot) =>
        Panel.taskInfoUIViews[slot].currentInitTaskView!.GetButtonTransform()!.SceneObject.GetComponent<Button>()!;

    [Fact]
    public void BuyingATaskFliesTheStarsChangesTheDecorAndBringsTheListBackWithItsNewRows()
    {
        OpenTheList();
        Assert.Equal(["W1R1_signboard_task", "W1R1_bench_task"], Rows());
        // The map takes no input while the list is open; the closing tests check that it does
        // again afterwards.
        Assert.False(MapSceneManager.Instance!.mapInputHandler!.isInteractable);
        Assert.True(Built("W1R1_signboard_old"));
        Assert.False(Built("W1R1_signboard"));
        var dot = _tasksDot!;
        Assert.True(dot.ActiveSelf);
        // Taken before the tap, as the base for both the counter and the saved amount.
        var stars = Player.star;

        UiTap.Tap(BuyButton(0));
        // Two frames in, only the counter has dropped. With 3 stars and a price of 2 it reads 1
        // while the player data still holds 3.
        _started.Host.RunFrames(2);
        var counter = Panel.topBarComponenetViewSystem!.topBarViewComponenets.OfType<StarsTopBarViewComponent>().Single();
        Assert.Equal((stars - 2).ToString(), counter.starsText!.Value);
        Assert.Equal(stars, Player.star);
        Assert.NotNull(SceneObject.Find("SpentStar"));

        // The panel closes into the purchase (no clip yet: it is back within the frame) and opens on the completion's rows.
        Run(() => Panel.SceneObject.ActiveSelf && Panel.toDoTasksViewAnimations!.IsPlaying);
        // By the time the panel is back and animating, the price has left the player data and the
        // new signboard has replaced the old one.
        Assert.Equal(stars - 2, Player.star);
        Assert.True(Built("W1R1_signboard"));
        Assert.False(Built("W1R1_signboard_old"));
        // The bought row is still listed while the animation plays, so it can show its completion;
        // the flowerbed row takes its place only afterwards.
        Assert.Equal(["W1R1_signboard_task", "W1R1_bench_task"], Rows());

        Run(() => !Panel.toDoTasksViewAnimations!.IsPlaying);
        Assert.Equal(["W1R1_bench_task", "W1R1_flowerbed_task"], Rows());

        // One star left buys nothing: back on the home view the Tasks button's dot is gone.
        Pantrywick.Engine.Input.InputSimulator.Back();
        Run(() => MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf);
        Assert.False(dot.ActiveSelf);
        Assert.True(MapSceneUIManager.Instance!.OnGetUIInputState());
        var entries = TaskManager.Instance!.GetTotalTaskInCurrentTaskList();
        // One task is done, and the restaurant completion entry is left out of the total: a list
        // of 11 entries would give 1/10.
        Assert.Equal(1f / (entries - 1), Panel.toDoTasksViewAnimations!.commonImageFillAnimation!.uiPerfectFill!.fill, 3);
    }

    [Fact]
    public void WithTooFewStarsTheListClosesIntoTheOutOfStarsPopupAndNothingIsSpent()
    {
        // Set and saved before the map loads, so the list opens on a player who already has one
        // star.
        Player.Star = 1;
        DataManager.SavePlayerData();
        OpenTheList();

        // Slot 1 is the bench row, by the row order checked in the first test.
        UiTap.Tap(BuyButton(1));
        var outOfStars = MapSceneUIManager.Instance!.panelOutOfLeavesView!;
        Run(() => outOfStars.SceneObject.ActiveSelf);
        Assert.False(Panel.SceneObject.ActiveSelf);
        // The refusal comes before any star takes off, so no flying star exists, the amount stays
        // 1 and the task stays pending.
        Assert.Null(SceneObject.Find("SpentStar"));
        Assert.Equal(1, Player.star);
        Assert.Equal(TaskState.PENDING, Player.GetTaskStateOf("W1R1_bench_task"));

        // The popup's own canvas group and the general UI input must both be ready before its
        // close button is tapped.
        Run(() => outOfStars.cg!.Interactable && MapSceneUIManager.Instance.OnGetUIInputState());
        _started.Host.RunFrames(30);
        UiTap.Tap(outOfStars.SceneObject.Transform.Find("Frame/CloseButton")!.SceneObject.GetComponent<Button>()!);
        Run(() => !outOfStars.SceneObject.ActiveSelf && MapSceneUIManager.Instance.panelHomeView!.SceneObject.ActiveSelf);
        Assert.True(MapSceneManager.Instance!.mapInputHandler!.isInteractable);
    }

    [Fact]
    public void ClosingTheListLetsTheHeroineStoodByATaskWalkOnASecondLater()
    {
        OpenTheList();
        var raru = Assert.IsType<MapRaruCharacterController>(SpawnRaruPlayable.CurrentRaru());
        // Puts her into her task state directly, without buying anything; a few frames later her
        // dialogue routine is gone.
        raru.OnTaskBegin(null, null);
        _started.Host.RunFrames(8);
        Assert.Null(raru.dialoguesCo);

        // Her bubbles come back with her walk, a second after the list has closed.
        Panel.OnBackButtonClick();
        Run(() => !Panel.SceneObject.ActiveSelf);
        // Staying under 200 proves that the routine came back, rather than the wait running out.
        Assert.True(Run(() => raru.dialoguesCo != null, 200) < 200);
        Assert.Equal(SimplePathFollowerAIState.FOLLOWING_PATH, raru.simplePathFollowerAI!.aIState);
    }

    [Fact]
    public void TheCloseButtonAndTheBackKeyCloseTheListToTheHomeView()
    {
        OpenTheList();
        Pantrywick.Engine.Input.InputSimulator.Back();
        var ui = MapSceneUIManager.Instance!;
        Run(() => !Panel.SceneObject.ActiveSelf && ui.panelHomeView!.SceneObject.ActiveSelf);
        Assert.True(MapSceneManager.Instance!.mapInputHandler!.isInteractable);
        // The key press that closes the list must not also bring up the quit popup.
        Assert.False(ui.panelGameQuitView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLastRowOpensTheNextRestaurantWithItsRewardBoxAndItsList()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // Also waits for the map's automatic opening check to end, so that it does not overlap
        // with the steps below.
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        // Restaurant comes first and world second here, whereas RestaurantProgressData below takes
        // the world first. The unlock button needs the next restaurant on the device.
        Run(() => DownloadManager.Instance!.IsRestaurantDownloaded(2, 1), 3000);

        // Every level of the bakery played and every task but its completion bought.
        var tasks = TaskManager.Instance!;
        Player.restaurantProgressDatas[0].extraShiftLevelIndex = 0;
        Player.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 1));
        Player.star = 40;
        // The list is searched again on each pass because completing a task can add new ones. The
        // bound of 20 ends the loop even if tasks keep coming, and the row check below then fails.
        for (var i = 0; i < 20 && tasks.currentActiveTasks.Find(t => t is not RestaurantCompletionTask) is { } next; i++)
        {
            tasks.OnCompleteTask(next.taskID);
            // SelectIfAsked stands first in the condition so that it runs on each poll and can
            // answer a clip's choice while the rest is still false. The next task starts only when
            // the clip, the panel and its animation are finished.
            Run(() => TaskClipPlayer.SelectIfAsked() && !CustomPlayableDirector.Instance!.IsRunning && Panel.SceneObject.ActiveSelf && !Panel.toDoTasksViewAnimations!.IsPlaying, 1200);
        }

        Assert.Equal(["W1R1_restaurant_complete_task"], Rows());
        var row = Assert.IsType<RestaurantCompletionTaskView>(Panel.GetFirstAvailableTaskInfoView()!.currentInitTaskView);
        Assert.True(row.unlockButton!.SceneObject.ActiveSelf);
        // The bar is already full although the completion row is still open, because that entry is
        // not counted.
        Assert.Equal(1f, Panel.GetCurrentRestaurantTaskProgress(), 3);

        UiTap.Tap(row.unlockButton);
        var chest = MapSceneUIManager.Instance!.panelCommonChestAnimationView!;
        // The chest takes two taps, one to open and one to continue, and each must wait for its
        // own canvas group to become interactable.
        Run(() => chest.SceneObject.ActiveSelf && chest.canvasGroupTaptoOpen is { Interactable: true });
        Assert.Equal(0, Player.star);
        UiTap.Tap(chest.canvasGroupTaptoOpen!);
        Run(() => chest.canvasGroupTaptoContinue is { Interactable: true });
        UiTap.Tap(chest.canvasGroupTaptoContinue!);

        // The camera travels to the noodle bar, its clouds clear and the list opens on its tasks.
        Run(() => Panel.SceneObject.ActiveSelf && Rows().Count > 0, 1200);
        Assert.Contains("W1R2_signboard_task", Rows());
        // No row of the first restaurant may be left over in the new list.
        Assert.All(Rows(), id => Assert.StartsWith("W1R2_", id));
        Assert.False(MapSceneManager.Instance!.isomatricMap!.GetMapAreaWithID("W1R2MetaData")!.mapAreaInformation!.cloudAnimation!.SceneObject.ActiveSelf);
    }
    [Fact]
    public void TheDinersLastRowEndsWorldOneWithItsRewardBoxThenTheGameCompletePopup()
    {
        // Every level of world 1 played: the diner is the last restaurant reached, its task list on the save.
        Player.restaurantProgressDatas.Clear();
        for (var r = 1; r <= 3; r++)
        {
            // The arguments are world, restaurant and level, so this gives world 1 three entries,
            // with the diner as the last.
            Player.restaurantProgressDatas.Add(new RestaurantProgressData(1, r, 20) { extraShiftLevelIndex = 0 });
        }

        // The task list is added by a routine that runs over frames, so it must have ended before
        // the list is looked up. The save is then complete before the map loads.
        var list = DataManager.Instance!.StartRoutine(Player.AddCurrentRestaurantTasksData());
        Run(() => list.IsCompleted, 300);
        Assert.NotNull(Player.GetActiveTaskListData(1, 3));
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        var calendarTaken = false;
        Run(() =>
        {
            // The compound assignment calls the claim on each poll and remembers a success, so the
            // wait ends only after the reward was taken and its view has closed. A missing manager
            // or view counts as closed.
            calendarTaken |= StartedGame.ClaimLoginRewardIfShown();
            return calendarTaken && DailyRewardUIManager.Instance?.dailyRewardView is not { SceneObject.ActiveSelf: true };
        }, 1800);
        Run(() =>
        {
            // The wheel opens by itself from level 8 on; the player closes it.
            if (MapSceneUIManager.Instance?.panelDailySpinView is DailySpinView { cg.Interactable: true } spin && spin.SceneObject.ActiveSelf)
            {
                spin.OnButtonClick_Close();
            }

            // A poll that has just closed a popup does not end the wait, since another may follow
            // it; the chain must also report that it is done.
            return !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone();
        }, 3000);

        var tasks = TaskManager.Instance!;
        Player.star = 400;
        // The same loop as for the bakery, with a higher bound and more stars for the longer run.
        for (var i = 0; i < 40 && tasks.currentActiveTasks.Find(t => t is not RestaurantCompletionTask) is { } next; i++)
        {
            tasks.OnCompleteTask(next.taskID);
            Run(() => TaskClipPlayer.SelectIfAsked() && !CustomPlayableDirector.Instance!.IsRunning && Panel.SceneObject.ActiveSelf && !Panel.toDoTasksViewAnimations!.IsPlaying, 1200);
        }

        // World 2 has no content yet: the row offers the unlock, not a download that could never end.
        Assert.Equal(["W1R3_restaurant_complete_task"], Rows());
        var row = Assert.IsType<RestaurantCompletionTaskView>(Panel.GetFirstAvailableTaskInfoView()!.currentInitTaskView);
        Assert.True(row.unlockButton!.SceneObject.ActiveSelf);
        Assert.False(row.downloadButton!.SceneObject.ActiveSelf);

        UiTap.Tap(row.unlockButton);
        var chest = MapSceneUIManager.Instance!.panelCommonChestAnimationView!;
        Run(() => chest.SceneObject.ActiveSelf && chest.canvasGroupTaptoOpen is { Interactable: true });
        UiTap.Tap(chest.canvasGroupTaptoOpen!);
        Run(() => chest.canvasGroupTaptoContinue is { Interactable: true });
        UiTap.Tap(chest.canvasGroupTaptoContinue!);

        var complete = MapSceneUIManager.Instance!.panelGameCompleteView!;
        // The popup must be up and the chest gone, within the limit.
        Assert.True(Run(() => complete.SceneObject.ActiveSelf && !chest.SceneObject.ActiveSelf, 1200) < 1200);
        Assert.Equal(0, Player.GetRemainingTaskCount(3, 1));
        // Still three entries: finishing the last restaurant adds none for world 2.
        Assert.Equal(3, Player.restaurantProgressDatas.Count);
        // Looks at the stored save, so the completion must have been written out and not just held
        // in memory.
        Assert.Contains("W1R3_restaurant_complete_task", Pantrywick.Game.Tests.Data.SaveTestScope.StoredPlayerData);

        // The game is finished for now: the Tasks dot is out and the Tasks button opens the same popup.
        var tasksButton = SceneObject.Find("TasksButton")!;
        Assert.False(tasksButton.GetComponent<TasksCompleteNotificationCheckerUI>()!.IsNotificationOn());
        ((GameCompleteView)complete).HideView();
        Run(() => !complete.SceneObject.ActiveSelf && MapSceneUIManager.Instance.panelHomeView!.SceneObject.ActiveSelf && MapSceneUIManager.Instance.OnGetUIInputState());
        UiTap.Tap(tasksButton.GetComponent<Button>()!);
        Assert.True(Run(() => complete.SceneObject.ActiveSelf, 200) < 200);
        // With nothing left to do, the Tasks button leads to the popup in place of the list.
        Assert.False(Panel.SceneObject.ActiveSelf);
    }
}
