/*
 * Runs the map scene of a fully started game through loading, world switching, release and its
 * home view actions. Most tests call OpenTheMap, which loads the scene and waits until its
 * automatic popup check is over, then trigger one flow and step frames until it settles. Player
 * data that the map build reads has to be changed before OpenTheMap. For flows that end in the
 * popup chain, AddRecorder puts a RecordingChecker in front of the chain, which notes when it was
 * reached and how far the map had been built by then.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The map's flows on the real game: the post-load chain's branches and waits, the world switch, the release of
/// its content, the camera rule, the saved decor records, the clouds and the home view's moves.
/// </summary>
public sealed class MapFlowTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static MapSceneManager Manager => MapSceneManager.Instance!;

    private static IsomatricMap Map => Manager.isomatricMap!;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    /// <summary>
    /// Parses the stored save into new objects, so it shows what was really written and not what
    /// the running game holds in memory. It presumes a save exists and would throw without one.
    /// </summary>
    private static List<MetaAreaData> StoredAreas() =>
        Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(Pantrywick.Engine.Storage.Prefs.GetString(DataManager.PlayerDataKey))!.playerMetaProgressData!.metaAreaDatas;

    private void OpenTheMap()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
    }

    /// <summary>Records when the popup chain reaches it and what the map looked like then.</summary>
    private sealed class RecordingChecker : BaseAutoOpenChecker
    {
        /// <summary>
        /// A list, so that a chain started twice shows up as two entries.
        /// </summary>
        public readonly List<double> startedAt = new();
        public int skips;
        public int builtAreas;
        public bool tasksReady;
        public System.Numerics.Vector3 cameraAt;

        public override bool OnCheckForPopUpOpen() => false;

        /// <summary>
        /// Takes its snapshot the moment the chain reaches it, before any later frame can finish
        /// work that should already be done. It returns an empty routine so the chain has something
        /// to wait on that ends by itself.
        /// </summary>
        public override Routine OnStartAutoOpenCheck()
        {
            startedAt.Add(GameTime.TimeAsDouble);
            builtAreas = MapSceneManager.Instance!.isomatricMap!.mapAreas.Count;
            tasksReady = TaskManager.Instance!.areCurrentTasksInitialised;
            cameraAt = MapSceneManager.Instance.mapMainCamera!.Transform.Position;
            return StartRoutine(Nothing());
        }

        public override void IncrementSkipCount() => skips++;

        /// <summary>
        /// The yield break makes this an iterator that ends at its first step without waiting.
        /// </summary>
        private static System.Collections.IEnumerator Nothing()
        {
            yield break;
        }
    }

    /// <summary>
    /// Reports itself as due whenever asked, which forces the tutorial branch.
    /// </summary>
    private sealed class DueTutorial : Tutorial
    {
        public override bool CanStartTutorial() => true;
    }

    /// <summary>
    /// Index 0 makes the recorder the first member, so its start time is the start of the chain.
    /// The handler belongs to the loaded map scene, so the map has to be open before this is
    /// called.
    /// </summary>
    private static RecordingChecker AddRecorder()
    {
        var chain = MapSceneInit.Instance!.autoOpenPopupHandler!;
        var recorder = chain.SceneObject.AddComponent<RecordingChecker>();
        chain.autoOpenableCheckers.Insert(0, recorder);
        return recorder;
    }

    /// <summary>
    /// The last value is the number of seconds until the popup chain starts: 1 + 1.5 + 0.7 + 1.5 =
    /// 4.7 with tokens and 0.7 + 1.5 = 2.2 without. Zero means at once, as after a lost level,
    /// where the three tokens make no difference. Null means the chain must not start at all.
    /// </summary>
    public static TheoryData<string, bool, int, bool, double?> PostLoadCases => new()
    {
        // Won with tokens: 1 s, token flight 1.5 s, then 0.7 s, leaf flight 1.5 s; panel input off throughout.
        { "won with tokens", true, 3, false, 4.7 },
        { "won without tokens", true, 0, false, 2.2 },
        { "lost", false, 3, false, 0 },
        { "tutorial due", true, 0, true, null },
    };

    [Theory]
    [MemberData(nameof(PostLoadCases))]
    public void ThePostLoadChainWaitsForTheFlyInsOfAWonLevelOrGivesWayToADueTutorial(string name, bool won, int tokens, bool tutorial, double? chainAfter)
    {
        OpenTheMap();
        var recorder = AddRecorder();
        // Makes the map believe it was entered from a level; together with the win flag and the
        // token count this selects the branch under test.
        SceneLoader.Instance!.loadingFromSceneType = SceneType.GamePlay;
        GameManager.Instance!.currentMode!.isWin = won;
        // Uses the running token event if there is one and creates a manager otherwise, so the
        // count can be set either way.
        var tokenEvent = TokenEventManager.Instance ?? new SceneObject("TokenEvent").AddComponent<TokenEventManager>();
        tokenEvent.tokenHandler.collectedTokensInLevel = tokens;
        if (tutorial)
        {
            // A lesson whose one step waits: it holds the map closed while it runs.
            var due = new SceneObject("DueTutorial").AddComponent<DueTutorial>();
            due.steps.Add(due.SceneObject.AddComponent<TutorialStep>());
            Manager.tutorials.Add(due);
        }

        var ui = MapSceneUIManager.Instance!;
        var start = GameTime.TimeAsDouble;
        MapSceneInit.Instance!.OnMapSceneInitComplete();
        var inputOffUntil = 0.0;
        // Stops as soon as the recorder is reached. In the tutorial case that does not happen, so
        // all 40 frames pass and show that the chain stays out.
        for (var frame = 0; frame < 40 && recorder.startedAt.Count == 0; frame++)
        {
            // Sampled before each frame, this keeps the last moment at which input was seen off.
            // It stays 0 if input was on throughout, which fits the lost level.
            if (!ui.OnGetUIInputState())
            {
                inputOffUntil = GameTime.TimeAsDouble - start;
            }

            _started.Host.RunFrame();
        }

        Assert.True(ui.panelHomeView!.SceneObject.ActiveSelf, name);
        // The pattern splits the nullable value: null goes into the tutorial branch, a number is
        // unwrapped into after.
        if (chainAfter is not { } after)
        {
            // The tutorial runs with the map closed to touch; the chain's members each count a skipped chance.
            Assert.Empty(recorder.startedAt);
            Assert.Equal(1, recorder.skips);
            Assert.False(ui.OnGetUIInputState());
            Assert.False(Manager.mapInputHandler!.isInteractable);
            return;
        }

        var step = _started.Host.StepSeconds;
        Assert.Single(recorder.startedAt);
        // Game time moves in whole steps, so the start may be off by one step. The input check
        // below allows two on the early side because its last sample is taken before the frame
        // that turns input on.
        Assert.InRange(recorder.startedAt[0] - start, after - step, after + step);
        Assert.InRange(inputOffUntil, after - (2 * step), after + step);
        Assert.True(ui.OnGetUIInputState());
    }

    [Fact]
    public void TheWorldSwitchFillsTheBarInThreeStepsAndRunsThePostLoadChainOnTheBuiltMap()
    {
        OpenTheMap();
        var recorder = AddRecorder();
        var bar = CommonUIManger.Instance!.mainLoadingView!.loadingBar!;
        var camera = Manager.mapMainCamera!;
        // Moves the camera far off, so the position check at the end can only pass if the switch
        // placed it again.
        camera.Transform.Position = new System.Numerics.Vector3(50f, 50f, camera.Transform.Position.Z);
        // Copies the list, because releasing the map empties the one it holds.
        var oldAreas = Map.mapAreas.ToList();
        var done = false;
        // World 1 is already shown; loading it again still tears the map down and builds it anew.
        Manager.LoadWorld(1, () => done = true);

        var fills = new List<float>();
        for (var frame = 0; frame < 400 && !done; frame++)
        {
            // Notes a value only when the bar has changed. The value after the frame that sets
            // done is not read, so the full bar has to be visible before the callback runs.
            if (fills.Count == 0 || fills[^1] != bar.fill)
            {
                fills.Add(bar.fill);
            }

            _started.Host.RunFrame();
        }

        Assert.True(done);
        // Whatever the bar showed before its first 0.5 is dropped, such as a full bar left from an
        // earlier load, and values between the three marks are filtered out. A run of 1, 0, 0.5,
        // 0.6, 0.78, 1 would give 0.5, 0.78, 1.
        var steps = fills.SkipWhile(f => f != 0.5f).Where(f => f is 0.5f or 0.78f or 1f).ToList();
        Assert.Equal(new[] { 0.5f, 0.78f, 1f }, steps);

        // A rebuilt map: new areas, and the chain saw them built, the camera placed and the tasks set up.
        Assert.All(oldAreas, a => Assert.False(a.IsAlive()));
        // The count seen by the chain equals the final count, so no area was added after the chain
        // had begun.
        Assert.Equal(Map.mapAreas.Count, recorder.builtAreas);
        Assert.True(recorder.builtAreas >= 2);
        Assert.True(recorder.tasksReady);
        Assert.Equal(Map.GetMapAreaWithID("W1R1MetaData")!.mapAreaInformation!.restaurantBuildingViewTarget!.Position.X, recorder.cameraAt.X, 3);
    }

    [Fact]
    public void ReleasingTheMapReleasesEveryHandleItLoadedAndLeavingForALevelDoesToo()
    {
        OpenTheMap();
        var keys = Manager.loadedHandleDict.Keys.Order().ToList();
        Assert.Contains("World1MetaData", keys);
        Assert.Contains("W1R1MetaData", keys);
        Assert.Contains("W1R1SurroundingArea", keys);
        // The operations are collected before the release, since the dictionary is emptied by it
        // and they could not be reached afterwards.
        var operations = Manager.loadedHandleDict.Values.Select(Operation).ToList();
        Assert.All(operations, o => Assert.False(o.IsReleased));

        Manager.OnReleaseAllMetaAreaData(false);
        Assert.Empty(Manager.loadedHandleDict);
        Assert.All(operations, o => Assert.True(o.IsReleased));
        Assert.Empty(Map.mapAreas);
        Assert.Null(Map.isomatricWorldArea);

        // A fresh map, then a level: the scene's end lets go of the new handles as well.
        Manager.LoadWorld(1, null);
        // Waits for the world's handle and for the loading view to close, so that the second set
        // of handles is taken from a finished load.
        Run(() => Manager.loadedHandleDict.ContainsKey("World1MetaData") && !CommonUIManger.Instance!.mainLoadingView!.SceneObject.ActiveSelf);
        var second = Manager.loadedHandleDict.Values.Select(Operation).ToList();
        _started.PlayLevel();
        Assert.All(second, o => Assert.True(o.IsReleased));
    }

    /// <summary>
    /// The field is looked up by name on the concrete type behind IHandle. It has to stay public
    /// and keep this name, or the lookup gives null and the next line throws.
    /// </summary>
    private static Pantrywick.Engine.Content.IContentOperation Operation(IHandle handle)
    {
        var field = handle.GetType().GetField("addressableHandle")!;
        return (Pantrywick.Engine.Content.IContentOperation)field.GetValue(handle)!;
    }

    [Fact]
    public void TheCameraMovesOnlyToABuiltAreaOfTheRestaurantBeingRenovated()
    {
        OpenTheMap();
        var camera = Manager.mapMainCamera!;
        var bakery = Map.GetMapAreaWithID("W1R1MetaData")!.mapAreaInformation!;
        Assert.Equal(bakery.restaurantBuildingViewTarget!.Position.X, camera.Transform.Position.X, 3);
        Assert.Equal(bakery.restaurantBuildingViewTarget.Position.Y, camera.Transform.Position.Y, 3);

        // World 2 has no built area of that restaurant: the camera stays where it is.
        var away = new System.Numerics.Vector3(12f, -3f, camera.Transform.Position.Z);
        camera.Transform.Position = away;
        camera.OrthographicSize = 7f;
        // The camera is first put at a position and zoom that no area would give, so a move of
        // either kind would be noticed.
        Manager.SetInitialCameraPositionAndZoomLevel(2);
        Assert.Equal(away, camera.Transform.Position);
        Assert.Equal(7f, camera.OrthographicSize);
    }

    [Fact]
    public void AnAreasDecorRecordIsMadeOnceWithItsThemedObjectsAtTheirDefaultAndFoundAgainLater()
    {
        // The bakery's and the diner's records are gone (another area's stays, so nothing is seeded anew).
        Player.playerMetaProgressData!.metaAreaDatas.RemoveAll(a => a.metaAreaID is "W1R1MetaData" or "W1R3MetaData");
        // Has to happen before the map opens, because building an area creates its missing record.
        Player.InitMetaPlayerData(new MetaAreaData { metaAreaID = "W1R2MetaData" });
        OpenTheMap();

        var bakery = Player.playerMetaProgressData.metaAreaDatas.Single(a => a.metaAreaID == "W1R1MetaData");
        Assert.Equal(new[] { "W1R1_bench", "W1R1_flowerbed", "W1R1_parasol_table" }, bakery.metaObjectThemeInfos.Select(i => i.metaObjectID));
        Assert.All(bakery.metaObjectThemeInfos, i => Assert.Equal(DynamicRenderObjectState.THEME_1, i.dynamicRenderObjectState));
        Assert.All(bakery.metaObjectThemeInfos, i => Assert.Empty(i.watchedAdStates));
        Assert.Same(bakery, Map.GetMapAreaWithID("W1R1MetaData")!.metaAreaData);
        _started.Host.RunFrame();
        Assert.Contains("W1R1_parasol_table", Pantrywick.Engine.Storage.Prefs.GetString(DataManager.PlayerDataKey));

        // Rebuilt after a world switch: the same record, its changed theme kept, no second record.
        bakery.metaObjectThemeInfos[0].dynamicRenderObjectState = DynamicRenderObjectState.THEME_2;
        Manager.LoadWorld(1, null);
        Run(() => Map.GetMapAreaWithID("W1R1MetaData") != null && !CommonUIManger.Instance!.mainLoadingView!.SceneObject.ActiveSelf);
        Assert.Single(Player.playerMetaProgressData.metaAreaDatas, a => a.metaAreaID == "W1R1MetaData");
        Assert.Equal(DynamicRenderObjectState.THEME_2, Map.GetMapAreaWithID("W1R1MetaData")!.GetMetaObjectThemeInfoOf("W1R1_bench")!.dynamicRenderObjectState);

        // A record made by a build is stored by that build, before any other save could carry it.
        Player.playerMetaProgressData.metaAreaDatas.RemoveAll(a => a.metaAreaID == "W1R1MetaData");
        DataManager.SavePlayerData();
        // Confirms the starting point: without it, the check at the end could pass on a record
        // left over from an older save.
        Assert.DoesNotContain(StoredAreas(), a => a.metaAreaID == "W1R1MetaData");
        // Release and build run back to back with no frame in between, so only a save made by the
        // build itself can put the record into storage.
        Map.OnReleaseMap();
        Map.OnInitIsomatricMap();
        Assert.NotNull(Map.GetMapAreaWithID("W1R1MetaData"));
        Assert.Contains(StoredAreas(), a => a.metaAreaID == "W1R1MetaData");
    }

    /// <summary>
    /// The number is the restaurant being renovated out of three; the areas after it are expected
    /// under clouds, so 2 leaves only the third covered.
    /// </summary>
    public static TheoryData<int, string[]> CloudCases => new()
    {
        { 1, new[] { "W1R2MetaData", "W1R3MetaData" } },
        { 2, new[] { "W1R3MetaData" } },
        { 3, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(CloudCases))]
    public void CloudsCoverTheAreasOfRestaurantsAfterTheOneBeingRenovated(int renovating, string[] covered)
    {
        // Earlier lists done, the renovated restaurant's list open.
        var lists = Player.activeTasksData.completedTasksData;
        lists.Clear();
        for (var r = 1; r <= renovating; r++)
        {
            // A task list is added for each restaurant up to the renovated one, and a progress
            // entry where none exists. For 2 this gives list 1 completed and list 2 pending.
            if (Player.GetProgressData(1, r) == null)
            {
                Player.restaurantProgressDatas.Add(new RestaurantProgressData(1, r, 1));
            }

            lists.Add(new CompletedTaskListData
            {
                taskListWorldId = 1,
                taskListRestaurantId = r,
                currentTasks = { new TaskStateInfo { taskId = $"t{r}", taskState = r < renovating ? TaskState.COMPLETED : TaskState.PENDING } },
            });
        }

        OpenTheMap();
        // Areas appear as their content becomes available, so the check waits for all three; an
        // area not yet built would be missing from the result.
        Run(() => Map.mapAreas.Count == 3, 2000);
        var shown = Map.mapAreas.Where(a => a.mapAreaInformation!.cloudAnimation!.SceneObject.ActiveSelf).Select(a => a.GetMapAreaID()).Order();
        Assert.Equal(covered, shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTasksButtonOpensTheToDoListOrOnceTheLastRestaurantIsDoneTheGameCompletePopup(bool gameDone)
    {
        OpenTheMap();
        if (gameDone)
        {
            // Turns the last restaurant into a finished one by completing each task of its current
            // list; the level reference on the progress entry tells which list that is.
            var last = Player.GetLastProgressData()!;
            last.extraShiftLevelIndex = 0;
            Player.GetActiveTaskListData(last.currentLevel.worldId, last.currentLevel.restaurantId)!.currentTasks.ForEach(t => t.taskState = TaskState.COMPLETED);
        }

        var ui = MapSceneUIManager.Instance!;
        ui.panelHomeView!.OnButtonClick_Tasks();
        _started.Host.RunFrames(5);

        // Both panels are checked in both cases, so opening the two together fails as well as
        // opening the wrong one.
        Assert.Equal(gameDone, ui.panelGameCompleteView!.SceneObject.ActiveSelf);
        Assert.Equal(!gameDone, ui.panelToDoTasksView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ShowingTheHomeViewWhileItsHideIsPendingKeepsItShown()
    {
        OpenTheMap();
        var home = MapSceneUIManager.Instance!.panelHomeView!;
        // A short step keeps the hide unfinished after one frame, so that the pending state can be
        // observed.
        _started.Host.StepSeconds = 0.05f;
        home.HideView();
        _started.Host.RunFrame();
        Assert.True(home.IsHidePending);
        Assert.False(MapSceneUIManager.Instance.OnGetUIInputState());

        home.ShowView();
        // Ten frames are half a second, time for the earlier hide to take effect if showing the
        // view had not cancelled it.
        _started.Host.RunFrames(10);
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.False(home.IsHidePending);
        Assert.Equal(1f, home.canvasGroup!.Alpha);
        Assert.True(MapSceneUIManager.Instance.OnGetUIInputState());
    }

    [Fact]
    public void AnAreaOfAnotherWorldIsNotAddedToTheShownWorld()
    {
        OpenTheMap();
        var count = Map.mapAreas.Count;
        var bakery = Manager.GetLoadedMetaAreaDataOf(1, 1)!;
        // The prefab is a valid one borrowed from restaurant 1, so the world in the ID is the only
        // reason left to turn the area away.
        Map.OnAddIsomatricMapArea(new MapAreaMetaData { mapAreaID = new Signature("W2R1MetaData"), mapAreaPrefab = bakery.mapAreaPrefab });
        Assert.Equal(count, Map.mapAreas.Count);
        Assert.Null(Map.GetMapAreaWithID("W2R1MetaData"));
    }

    [Fact]
    public void AWorldRecordThatNeverComesBackEndsInTheBlockingErrorWithRetryNotAnEndlessLoadingView()
    {
        OpenTheMap();
        // The expected error is announced before the load that causes it. The load then has to end
        // in a prompt naming the record within 2000 frames.
        _started.Host.ExpectError("World3MetaData");
        Manager.LoadWorld(3, null);
        Run(() => BlockingErrorPrompt.IsShowing, 2000);
        Assert.Contains("World3MetaData", BlockingErrorPrompt.CurrentMessage);
    }
}
