/*
 * Plays the bench task on the loaded map and checks what the theme panel changes in the scene, the
 * live player data, the saved data and the analytics file. Completing the task starts a clip,
 * which stops at the panel and goes on only after a choice; cancelling aborts the whole task.
 * Selecting a theme previews it in the live record straight away, while saving depends on whether
 * the choice is made inside the clip or later. The tests therefore compare the live record with
 * the one read back from storage.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map.Themes;

/// <summary>
/// The theme panel on the real map: the bench task's clip asks for the new bench's theme (plain wood, or iron
/// unlocked by an ad); a long press asks again later.
/// </summary>
public sealed class ThemePanelTests : IDisposable
{
    private const string Bench = "W1R1_bench";
    private const string BenchTask = "W1R1_bench_task";
    private readonly StartedGame _started = new();

    public ThemePanelTests()
    {
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // Waits until the map is the current scene, its loading is over and its automatic opening
        // check has ended, so the tests begin on a settled map.
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        // The step is set once loading is done. From here 60 frames are one second, so the 120
        // frames run after a cancel are 2 s.
        _started.Host.StepSeconds = 1f / 60f;
        _started.Host.RunFrame();
    }

    public void Dispose() => _started.Dispose();

    private static RenderElementChangeView Panel => MapSceneUIManager.Instance!.panelRenderElementChangeView!;

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static IsomatricMapArea Bakery => MapSceneManager.Instance!.isomatricMap!.GetMapAreaWithID("W1R1MetaData")!;

    /// <summary>
    /// The live record, which a preview already changes. Use Stored to see what has been saved.
    /// </summary>
    private static MetaObjectThemeInfo BenchRecord => Bakery.GetMetaObjectThemeInfoOf(Bench)!;

    /// <summary>
    /// Parses the stored text anew at each read, so it shows what was last saved. A result kept in
    /// a variable does not follow later saves.
    /// </summary>
    private static PlayerData Stored => Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!;

    /// <summary>
    /// Reads the analytics file from the start and returns the matching event names in the order
    /// written, or an empty list when no file exists yet. A rewarded ad gets its type appended, as
    /// in "RewardedAdShow MetaThemeSelect", so that a test can tell which offer led to it.
    /// </summary>
    private List<string> Events()
    {
        var file = Path.Combine(_started.Game.Platform.DataFolder, LocalAnalyticsService.FileName);
        return (File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>())
            .Select(l => Pantrywick.Engine.Serialization.Json.Deserialize<AnalyticsEventLine>(l)!)
            .Where(e => e.name.Contains("Meta") || e.name == "RewardedAdShow")
            .Select(e => e.name == "RewardedAdShow" ? "RewardedAdShow " + e.parameters["RewardedAdShowType"] : e.name)
            .ToList();
    }

    /// <summary>Buys the bench and runs its clip up to the theme question.</summary>
    private void BuyBenchUpToTheThemeChoice()
    {
        // Returns while the clip is still running and waiting for an answer, so the caller must
        // choose or cancel before the clip can end.
        TaskManager.Instance!.OnCompleteTask(BenchTask);
        Assert.True(CustomPlayableDirector.Instance!.IsRunning);
        _started.Run(() => Panel.SceneObject.ActiveSelf, 900);
        Assert.True(Panel.isFirstTimeSelection);
    }

    /// <summary>
    /// Reuses the scripted ad handler if one is in place and installs it otherwise. The outcome has
    /// to be set before the button is pressed, because the press starts the ad.
    /// </summary>
    private void WatchAd(bool earned)
    {
        (QuarnProj.AdManager.Instance?.baseAd?.baseRewardedAdHandler as ScriptedRewardedAdHandler ?? ScriptedRewardedAdHandler.Install()).autoFinish = earned;
        Panel.OnButtonClick_WatchAd();
    }

    /// <summary>
    /// Follows one purchase from start to finish, with a failed ad on the way. It runs the clip
    /// itself instead of using the helper, because it also checks the camera and the old bench
    /// before the panel opens.
    /// </summary>
    [Fact]
    public void BuyingATaskPlaysItsClipAndTheThemeUnlockedByAnAdIsKeptInTheSavedRecord()
    {
        var stars = Player.star;
        var camera = MapInputHandler.Instance!.panAndZoomCamera!;
        var viewAt = camera.Transform.Position;
        var old = Bakery.GetMapRenderObjectWithID("W1R1_bench_old")!;
        TaskManager.Instance!.OnCompleteTask(BenchTask);
        // Waits for the old bench's object to be gone, which happens before the question. By then
        // the camera must have left its starting position.
        _started.Run(() => old.currentObjectRenderBehaviour is StaticRenderBehaviour { instantiatedObject: null }, 300);
        Assert.NotEqual(viewAt, camera.Transform.Position);
        _started.Run(() => Panel.SceneObject.ActiveSelf, 900);

        // Two themes; the iron one wears the ad badge; the plain one is in force and can be kept.
        var buttons = Panel.renderStyleUIViews.Where(b => b.SceneObject.ActiveSelf).ToList();
        Assert.Equal(2, buttons.Count);
        Assert.Equal((false, true), (buttons[0].adImage!.SceneObject.ActiveSelf, buttons[1].adImage!.SceneObject.ActiveSelf));
        Assert.True(Panel.selectButton!.SceneObject.ActiveSelf);
        Assert.False(Panel.watchAdButton!.SceneObject.ActiveSelf);

        // The index counts from 0, so 1 picks the second theme. It shows on the bench at once, but
        // the select button gives way to the ad button until the ad has been earned.
        Panel.OnButtonClick_ThemeSelect(1);
        Assert.Equal(DynamicRenderObjectState.THEME_2, Panel.GetSelectedObjectCurrentDynamicRenderState());
        Assert.Equal((false, true), (Panel.selectButton.SceneObject.ActiveSelf, Panel.watchAdButton.SceneObject.ActiveSelf));

        // No ad to show: nothing is unlocked and the button can be pressed again.
        WatchAd(earned: false);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(Panel.watchAdButton.Interactable);
        Assert.Empty(BenchRecord.watchedAdStates);

        WatchAd(earned: true);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.True(CustomPlayableDirector.Instance!.IsRunning);
        // The saved record is read only after the clip has ended, since the task's completion does
        // the saving.
        _started.Run(() => !CustomPlayableDirector.Instance.IsRunning, 600);

        // The task costs 3 stars.
        Assert.Equal(stars - 3, Player.star);
        var stored = Stored;
        Assert.Equal(TaskState.COMPLETED, stored.GetTaskStateOf(BenchTask));
        var record = stored.playerMetaProgressData!.metaAreaDatas.Find(a => a.metaAreaID == "W1R1MetaData")!.metaObjectThemeInfos.Find(i => i.metaObjectID == Bench)!;
        Assert.Equal(DynamicRenderObjectState.THEME_2, record.dynamicRenderObjectState);
        Assert.Equal(new[] { DynamicRenderObjectState.THEME_2 }, record.watchedAdStates);
        Assert.Equal(DynamicRenderObjectState.THEME_2, ((DynamicRenderBehaviour)Bakery.GetMapRenderObjectWithID(Bench)!.currentObjectRenderBehaviour!).currentDynamicRenderObjectState);
    }

    /// <summary>
    /// The second theme is previewed before the cancel, so the record must go back to THEME_1 as
    /// well as the task to PENDING. Stars, task state and both benches have to end as they were
    /// before the purchase.
    /// </summary>
    [Fact]
    public void CancellingTheThemeChoiceOfAClipAbortsTheTaskWithoutItsContinuation()
    {
        var stars = Player.star;
        BuyBenchUpToTheThemeChoice();
        Panel.OnButtonClick_ThemeSelect(1);

        Panel.OnButtonClick_Close();
        // Two seconds give a continuation time to show itself: the task list would open if the
        // abort were treated as a normal end.
        _started.Host.RunFrames(120);

        Assert.False(CustomPlayableDirector.Instance!.IsRunning);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal(stars, Player.star);
        Assert.Equal(TaskState.PENDING, Player.GetTaskStateOf(BenchTask));
        Assert.Equal(TaskState.PENDING, Stored.GetTaskStateOf(BenchTask));
        Assert.Equal(DynamicRenderObjectState.THEME_1, BenchRecord.dynamicRenderObjectState);
        // Opening the task list is what follows a completed task, so it must stay closed here.
        Assert.False(MapSceneUIManager.Instance!.panelToDoTasksView!.SceneObject.ActiveSelf);
        Assert.True(MapInputHandler.Instance!.isInteractable);

        // The old bench is back; the new one is gone.
        Assert.NotNull(((StaticRenderBehaviour)Bakery.GetMapRenderObjectWithID("W1R1_bench_old")!.currentObjectRenderBehaviour!).instantiatedObject);
        Assert.Empty(((DynamicRenderBehaviour)Bakery.GetMapRenderObjectWithID(Bench)!.currentObjectRenderBehaviour!).instantiatedObjects);
    }

    /// <summary>
    /// The four cases cross first choice or reselection with free or ad-unlocked. An ad choice logs
    /// the click and the reward before the ad's own event. The names are compared letter by letter
    /// and in order, so their spelling here has to match what is sent.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "MetaDecorSelection" })]
    [InlineData(true, true, new[] { "AdMetaTaskClicked", "AdMetaTaskReceived", "RewardedAdShow MetaThemeSelect" })]
    [InlineData(false, false, new[] { "MetaDecorReSelection" })]
    [InlineData(false, true, new[] { "AdMetaTaskReseclectionClicked", "AdMetaTaskReselectionRecevied", "RewardedAdShow MetaThemeSelect" })]
    public void EachChoiceSendsTheFirstTimeOrTheReselectionEventOfItsPair(bool firstTime, bool byAd, string[] expected)
    {
        BuyBenchUpToTheThemeChoice();
        // A reselection needs a finished first choice, so the default theme is kept and the clip
        // runs out. The bench is then selected on the map before the panel is shown, as no clip is
        // there to name the object.
        if (!firstTime)
        {
            Panel.OnButtonClick_Select();
            _started.Run(() => !CustomPlayableDirector.Instance!.IsRunning, 600);
            MapInputHandler.Instance!.selectedMapRenderObject = Bakery.GetMapRenderObjectWithID(Bench);
            Panel.ShowView();
            Assert.False(Panel.isFirstTimeSelection);
        }

        // Both snapshots are taken after the setup. For a reselection, the setup has already
        // logged a first choice and saved the task, and neither may count as a result of the
        // choice under test.
        var before = Events().Count;
        var storedBefore = SaveTestScope.StoredPlayerData;
        if (byAd)
        {
            Panel.OnButtonClick_ThemeSelect(1);
            WatchAd(earned: true);
        }
        else
        {
            Panel.OnButtonClick_Select();
        }

        Assert.Equal(expected, Events().Skip(before));
        if (firstTime)
        {
            // A choice inside the clip saves nothing: the task's own completion saves after the clip.
            Assert.True(CustomPlayableDirector.Instance!.IsRunning);
            // The whole saved text is compared, so a save of any other changed field in the middle
            // of the clip would show too.
            Assert.Equal(storedBefore, SaveTestScope.StoredPlayerData);
        }
        else
        {
            // A reselection outside a clip is saved at once.
            var record = Stored.playerMetaProgressData!.metaAreaDatas.Find(a => a.metaAreaID == "W1R1MetaData")!.metaObjectThemeInfos.Find(i => i.metaObjectID == Bench)!;
            // Only the ad path moved to the second theme. The free path confirms the theme in
            // force, so it stays THEME_1 and records no watched ad.
            Assert.Equal(byAd ? DynamicRenderObjectState.THEME_2 : DynamicRenderObjectState.THEME_1, record.dynamicRenderObjectState);
            Assert.Equal(byAd, record.watchedAdStates.Contains(DynamicRenderObjectState.THEME_2));
        }
    }

    /// <summary>
    /// Outside a clip, cancelling has no task to abort, but it still has to undo the preview. The
    /// back key acts as the cancel button and must obey that button's Interactable flag.
    /// </summary>
    [Fact]
    public void AReselectionPreviewOfALockedThemeCancelledLeavesTheSavedThemeAndTheBackKeyWaitsForAnInteractableCancel()
    {
        BuyBenchUpToTheThemeChoice();
        Panel.OnButtonClick_Select();
        _started.Run(() => !CustomPlayableDirector.Instance!.IsRunning, 600);
        var closes = 0;
        MapInputHandler.Instance!.selectedMapRenderObject = Bakery.GetMapRenderObjectWithID(Bench);
        Panel.ShowView();
        Panel.actionToCallOnClose = () => closes++;

        Panel.OnButtonClick_ThemeSelect(1);
        // The preview writes THEME_2 into the live record although no ad has been watched, so
        // closing has to put the old value back.
        Assert.Equal(DynamicRenderObjectState.THEME_2, BenchRecord.dynamicRenderObjectState);
        Panel.cancelButton!.Interactable = false;
        Panel.OnBackButtonPressed();
        Assert.True(Panel.SceneObject.ActiveSelf);

        Panel.cancelButton.Interactable = true;
        Panel.OnBackButtonPressed();

        Assert.False(Panel.SceneObject.ActiveSelf);
        // Two back presses but one close: the refused press must not run the callback.
        Assert.Equal(1, closes);
        Assert.Equal((DynamicRenderObjectState.THEME_1, 0), (BenchRecord.dynamicRenderObjectState, BenchRecord.watchedAdStates.Count));
        var stored = Stored.playerMetaProgressData!.metaAreaDatas.Find(a => a.metaAreaID == "W1R1MetaData")!.metaObjectThemeInfos.Find(i => i.metaObjectID == Bench)!;
        Assert.Equal(DynamicRenderObjectState.THEME_1, stored.dynamicRenderObjectState);
        Assert.True(MapInputHandler.Instance.isInteractable);
        Assert.True(MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf);
    }
}
