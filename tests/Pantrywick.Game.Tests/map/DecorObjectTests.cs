/*
 * Checks which looks the map's decor objects build, by making small objects under one
 * IsomatricMapArea and reading the names of their active children. Static objects depend on task
 * states, where a state held in TaskStateOverlay goes before the saved one; themed objects depend
 * on the theme records in the area's MetaAreaData; dependent objects take the theme of a target
 * and pass changes along a chain. The helpers register each object in the area's list, so objects
 * must be made before OnInitMapArea runs. Several tests also compare the stored save, since some
 * theme changes are saved at once and others only change the record in memory.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Renovation;
using QuarnProj;
using Task = QuarnProj.Task;

namespace Pantrywick.Game.Tests.Map;

/// <summary>Decor objects built by task states (held during a clip over the saved ones), their refresh after a task, and themed objects' saved themes.</summary>
public sealed class DecorObjectTests : IDisposable
{
    private readonly RenovationFixture _fixture = new();
    /// <summary>
    /// This same instance goes into the player's progress data and into OnInitMapArea, so a theme
    /// written by a decor object is part of the next save.
    /// </summary>
    private readonly MetaAreaData _record = new() { metaAreaID = "W1R1MetaData" };
    private readonly IsomatricMapArea _area;

    public DecorObjectTests()
    {
        // Task b depends on a, so the list starts with a PENDING and b LOCKED. Tests that set no
        // state rely on this.
        RenovationFixture.StartList(RenovationFixture.Holder(RenovationFixture.Plain("a"), RenovationFixture.Plain("b", deps: RenovationFixture.Group(0, "a"))));
        var player = RenovationFixture.Player;
        player.playerMetaProgressData ??= new PlayerMetaProgressData();
        player.playerMetaProgressData.metaAreaDatas.Add(_record);
        _area = new SceneObject("Area").AddComponent<IsomatricMapArea>();
    }

    public void Dispose()
    {
        // Held states are static and would reach into the next test if they were not released
        // here.
        TaskStateOverlay.ReleaseAll();
        _fixture.Dispose();
    }

    private static TaskStatusConditionInfo When(string taskId, params TaskState[] states) =>
        new() { targetTask = new Task { taskID = taskId }, acceptableTaskStatus = states.ToList() };

    /// <summary>
    /// The template makes a plain object carrying the given name, so a child's name is enough to
    /// tell which look was built.
    /// </summary>
    private static Template Look(string name) => new(name, () => new SceneObject(name));

    private MapRenderObject Static(string id, params TaskStatusConditionInfo[] conditions)
    {
        var obj = new SceneObject(id, _area.SceneObject);
        var decor = obj.AddComponent<MapRenderObject>();
        decor.mapRenderObjectData = new MapRenderObjectData { mapRenderObjectID = id, taskStatusConditionInfos = conditions.ToList() };
        var behaviour = obj.AddComponent<StaticRenderBehaviour>();
        behaviour.instantiateParent = obj.Transform;
        behaviour.staticElementData.staticObjectPrefab = Look(id + " look");
        decor.currentObjectRenderBehaviour = behaviour;
        _area.areaMapRenderObjects.Add(decor);
        return decor;
    }

    private MapRenderObject Themed(string id, params DynamicRenderObjectState[] themes)
    {
        var obj = new SceneObject(id, _area.SceneObject);
        var decor = obj.AddComponent<MapRenderObject>();
        decor.mapRenderObjectData = new MapRenderObjectData { mapRenderObjectID = id };
        var behaviour = obj.AddComponent<DynamicRenderBehaviour>();
        behaviour.instantiateParent = obj.Transform;
        // The default is deliberately not the first theme in the lists below. That way a test can
        // tell an object using its default from one falling back to its first prefab.
        behaviour.defaultDynamicRenderObjectState = DynamicRenderObjectState.THEME_2;
        foreach (var theme in themes)
        {
            behaviour.dynamicElementData.elementThemePrefabs.Add(new ElementThemePrefab { objectRenderState = theme, objectPrefab = Look(theme.ToString()) });
        }

        decor.currentObjectRenderBehaviour = behaviour;
        _area.areaMapRenderObjects.Add(decor);
        return decor;
    }

    /// <summary>The names of the live looks a decor object has built.</summary>
    private static List<string> Looks(MapRenderObject decor) =>
        Enumerable.Range(0, decor.Transform.ChildCount).Select(decor.Transform.GetChild)
            .Where(t => t.SceneObject.ActiveSelf).Select(t => t.SceneObject.Name).ToList();

    /// <summary>
    /// Changes the state in memory only and does not save. The task must be in the current list, so
    /// rows for a task in no list have to leave their saved state null.
    /// </summary>
    private static void SetSaved(string id, TaskState state) =>
        RenovationFixture.Player.activeTasksData.GetCurrentActiveTasksListData().currentTasks.Find(t => t.taskId == id)!.taskState = state;

    /// <summary>
    /// The "nowhere" rows show that a task in no list counts as LOCKED: accepting LOCKED builds the
    /// object, accepting COMPLETED does not. With a saved as PENDING but held as COMPLETED, only
    /// the held state is compared, so accepting COMPLETED builds and accepting PENDING does not.
    /// </summary>
    public static TheoryData<string, TaskState?, TaskState?, TaskState[], bool> Visibility => new()
    {
        // row: the condition's task, its saved state (null: in no list), a state held during a clip, accepted states, built
        { "a", TaskState.PENDING, null, [], true },
        { "nowhere", null, null, [TaskState.LOCKED], true },
        { "nowhere", null, null, [TaskState.COMPLETED], false },
        { "a", TaskState.PENDING, null, [TaskState.COMPLETED], false },
        { "a", TaskState.COMPLETED, null, [TaskState.COMPLETED], true },
        { "a", TaskState.PENDING, TaskState.COMPLETED, [TaskState.COMPLETED], true },
        { "a", TaskState.PENDING, TaskState.COMPLETED, [TaskState.NONE, TaskState.PENDING, TaskState.LOCKED], false },
        { "b", TaskState.LOCKED, null, [TaskState.NONE, TaskState.PENDING, TaskState.LOCKED], true },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void ADecorObjectIsBuiltOnlyWhenEveryConditionAcceptsItsTasksStateAsTheMapShowsIt(string task, TaskState? saved, TaskState? held, TaskState[] accepted, bool built)
    {
        if (saved is { } state)
        {
            SetSaved(task, state);
        }

        if (held is { } h)
        {
            TaskStateOverlay.Hold(task, h);
        }

        // An empty accepted list means an object with no condition at all, which is built, and not
        // a condition that accepts nothing.
        var decor = Static("decor", accepted.Length == 0 ? [] : [When(task, accepted)]);
        decor.OnInitMapRenderObject(_area);
        Assert.Equal(built ? ["decor look"] : [], Looks(decor));
    }

    [Fact]
    public void AfterATaskOnlyTheObjectsThatNameItRebuildOrTearDownTheOthersKeepTheirLook()
    {
        // Two objects name task a with opposite conditions, so finishing it must remove one look
        // and build the other. The third names only b.
        var oldLook = Static("old", When("a", TaskState.PENDING, TaskState.LOCKED));
        var newLook = Static("new", When("a", TaskState.COMPLETED));
        var unrelated = Static("unrelated", When("b", TaskState.LOCKED));
        _area.OnInitMapArea(_record);
        Assert.Equal(["old look"], Looks(oldLook));
        Assert.Empty(Looks(newLook));

        // Task a is done; b's list entry changes too, but b is not the task just done.
        SetSaved("a", TaskState.COMPLETED);
        // The third object's condition no longer holds after this. Its look stays only because the
        // refresh goes by the task passed in and does not check the whole area again.
        SetSaved("b", TaskState.PENDING);
        _area.OnRefreshIsomatricMapArea(new Task { taskID = "a" });
        _fixture.Scope.Game.Host.RunFrames(1);

        Assert.Empty(Looks(oldLook));
        Assert.Equal(["new look"], Looks(newLook));
        Assert.Equal(["unrelated look"], Looks(unrelated));
    }

    /// <summary>
    /// The object offers THEME_1 and THEME_2. A saved THEME_2 is shown and nothing is written.
    /// SPECIAL and THEME_5 have no prefab, so the first one, THEME_1, is shown and replaces the
    /// saved value. Without a record, the default THEME_2 is shown and a record is made for it.
    /// </summary>
    public static TheoryData<DynamicRenderObjectState?, DynamicRenderObjectState, DynamicRenderObjectState, bool> Themes => new()
    {
        // row: the saved theme (null: no record yet), the look shown, the record afterwards, saved at once
        { DynamicRenderObjectState.THEME_2, DynamicRenderObjectState.THEME_2, DynamicRenderObjectState.THEME_2, false },
        { DynamicRenderObjectState.SPECIAL, DynamicRenderObjectState.THEME_1, DynamicRenderObjectState.THEME_1, true },
        { DynamicRenderObjectState.THEME_5, DynamicRenderObjectState.THEME_1, DynamicRenderObjectState.THEME_1, true },
        { null, DynamicRenderObjectState.THEME_2, DynamicRenderObjectState.THEME_2, true },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void AThemedObjectShowsItsSavedThemeFallsBackToTheFirstAsTheme1AndMakesAMissingRecord(
        DynamicRenderObjectState? saved, DynamicRenderObjectState shown, DynamicRenderObjectState record, bool savedAtOnce)
    {
        if (saved is { } state)
        {
            _record.metaObjectThemeInfos.Add(new MetaObjectThemeInfo { metaObjectID = "bench", dynamicRenderObjectState = state });
        }

        // Saving here makes the stored text a baseline that already holds the row's record, so a
        // later difference can come only from the area's init.
        DataManager.SavePlayerData();
        var before = SaveTestScope.StoredPlayerData;
        var decor = Themed("bench", DynamicRenderObjectState.THEME_1, DynamicRenderObjectState.THEME_2);
        _area.OnInitMapArea(_record);

        Assert.Equal([shown.ToString()], Looks(decor));
        Assert.Equal(shown, decor.currentObjectRenderBehaviour!.GetCurrentDynamicRenderObjectState());
        var info = Assert.Single(_record.metaObjectThemeInfos);
        Assert.Equal(record, info.dynamicRenderObjectState);
        var stored = Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!.playerMetaProgressData!.metaAreaDatas.Single(a => a.metaAreaID == "W1R1MetaData");
        Assert.Equal(savedAtOnce, SaveTestScope.StoredPlayerData != before);
        // If nothing was saved at once, the store must still hold the row's saved theme; otherwise
        // it must hold the corrected or newly made record.
        Assert.Equal(savedAtOnce ? record : saved ?? record, stored.metaObjectThemeInfos.Single().dynamicRenderObjectState);
    }

    [Fact]
    public void AThemedObjectThatSavesDuringAClipStoresTheTaskAsItWasNotAsTheClipShowsIt()
    {
        TaskStateOverlay.Hold("a", TaskState.COMPLETED);
        // Only THEME_1 is offered while the default is THEME_2, so the init has to make a record
        // and also fall back.
        var decor = Themed("bench", DynamicRenderObjectState.THEME_1);
        decor.mapRenderObjectData.taskStatusConditionInfos.Add(When("a", TaskState.COMPLETED));
        _area.OnInitMapArea(_record);

        // Built for the held state; its record is made (and its default theme falls back), each saving at once.
        Assert.Equal(["THEME_1"], Looks(decor));
        var stored = Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!;
        // The look was built because the overlay says COMPLETED, yet the save made meanwhile must
        // keep PENDING. Storing the held state would mark a task as done by merely showing its
        // clip.
        Assert.Equal(TaskState.PENDING, stored.activeTasksData.GetCurrentActiveTasksListData().GetTaskStateOf("a"));
        Assert.Single(stored.playerMetaProgressData!.metaAreaDatas.Single(a => a.metaAreaID == "W1R1MetaData").metaObjectThemeInfos);
    }

    [Fact]
    public void ThePanelPreviewBuildsEveryThemeOnceShowsOneAndKeepsOnlyTheChosenOne()
    {
        var decor = Themed("bench", DynamicRenderObjectState.THEME_1, DynamicRenderObjectState.THEME_2, DynamicRenderObjectState.THEME_3);
        _area.OnInitMapArea(_record);
        var behaviour = decor.currentObjectRenderBehaviour!;

        behaviour.OnLoadAllDynamicObjectStates();
        // The init had already built the THEME_2 look. Three children and not four show that
        // loading all themes reuses it.
        Assert.Equal(3, decor.Transform.ChildCount);
        Assert.Equal(["THEME_2"], Looks(decor));
        // Choosing the theme already shown must not hide it.
        behaviour.OnChangeMapRenderElementThemeTo(DynamicRenderObjectState.THEME_2);
        Assert.Equal(["THEME_2"], Looks(decor));
        behaviour.OnChangeMapRenderElementThemeTo(DynamicRenderObjectState.THEME_3);
        Assert.Equal(["THEME_3"], Looks(decor));
        Assert.Equal(DynamicRenderObjectState.THEME_3, _record.metaObjectThemeInfos.Single().dynamicRenderObjectState);

        behaviour.OnDestroyAllOtherDynamicObjectStates();
        // Lets a frame pass so that the removed looks are gone before the children are counted.
        _fixture.Scope.Game.Host.RunFrames(1);
        Assert.Equal(1, decor.Transform.ChildCount);
        Assert.Equal(["THEME_3"], Looks(decor));
    }

    /// <summary>
    /// The target is the id of the object whose theme is followed, while next is the object that
    /// theme changes are handed on to. They are separate links: two objects can share a target and
    /// still form a chain.
    /// </summary>
    private MapRenderObject Dependent(string id, string target, MapRenderObject? next, params DynamicRenderObjectState[] themes)
    {
        var obj = new SceneObject(id, _area.SceneObject);
        var decor = obj.AddComponent<MapRenderObject>();
        decor.mapRenderObjectData = new MapRenderObjectData { mapRenderObjectID = id };
        var behaviour = obj.AddComponent<DependentDynamicRenderBehavior>();
        behaviour.instantiateParent = obj.Transform;
        var data = new DependantDynamicRenderBehaviourData { targetMapRenderData = new MapRenderObjectData { mapRenderObjectID = target } };
        foreach (var theme in themes)
        {
            // The look's name holds the owner's id and the theme, such as "chair THEME_2", so a
            // failed check shows which object went wrong.
            data.elementThemePrefabs.Add(new ElementThemePrefab { objectRenderState = theme, objectPrefab = Look(id + " " + theme) });
        }

        behaviour.dynamicElementData = data;
        behaviour.dependentMapRenderObject = next;
        decor.currentObjectRenderBehaviour = behaviour;
        _area.areaMapRenderObjects.Add(decor);
        return decor;
    }

    [Fact]
    public void ADependentObjectShowsItsTargetsThemeAndHandsThemeChangesDownItsChain()
    {
        // The target "bench" exists only as a theme record here; no decor object with that id is
        // in the area.
        _record.metaObjectThemeInfos.Add(new MetaObjectThemeInfo { metaObjectID = "bench", dynamicRenderObjectState = DynamicRenderObjectState.THEME_2 });
        _record.metaObjectThemeInfos.Add(new MetaObjectThemeInfo { metaObjectID = "chair", dynamicRenderObjectState = DynamicRenderObjectState.THEME_2 });
        // The chain's end is made first, because the object before it needs a reference to it.
        var last = Dependent("lamp", "bench", null, DynamicRenderObjectState.THEME_1, DynamicRenderObjectState.THEME_2);
        var first = Dependent("chair", "bench", last, DynamicRenderObjectState.THEME_1, DynamicRenderObjectState.THEME_2);
        _area.OnInitMapArea(_record);
        Assert.Equal(["chair THEME_2"], Looks(first));
        // The lamp has no record of its own, so its THEME_2 can only come from the target's
        // record.
        Assert.Equal(["lamp THEME_2"], Looks(last));
        var saves = SaveTestScope.StoredPlayerData;

        first.currentObjectRenderBehaviour!.OnLoadAllDynamicObjectStates();
        // The change is asked of the chair alone; the lamp turns to THEME_1 because it is the
        // chair's next link.
        first.currentObjectRenderBehaviour.OnChangeMapRenderElementThemeTo(DynamicRenderObjectState.THEME_1);
        Assert.Equal(["chair THEME_1"], Looks(first));
        Assert.Equal(["lamp THEME_1"], Looks(last));

        // Each object writes its own record, if it has one; none is made and nothing is saved by the change.
        Assert.Equal(DynamicRenderObjectState.THEME_1, _record.metaObjectThemeInfos.Single(i => i.metaObjectID == "chair").dynamicRenderObjectState);
        Assert.DoesNotContain(_record.metaObjectThemeInfos, i => i.metaObjectID == "lamp");
        Assert.Equal(saves, SaveTestScope.StoredPlayerData);

        // The chain's end changes only itself.
        last.currentObjectRenderBehaviour!.OnChangeMapRenderElementThemeTo(DynamicRenderObjectState.THEME_2);
        // The chain runs one way, so the chair keeps THEME_1 when the lamp goes back to THEME_2.
        Assert.Equal(["chair THEME_1"], Looks(first));
        Assert.Equal(["lamp THEME_2"], Looks(last));
    }
}
