/*
 * Writes rows to the task sheet, runs the generator on a restaurant's map files and checks the
 * tasks, decor conditions, records and catalogue that result. SetData only asks for the sheet and
 * the build follows its answer, so tests that call it run RunUntilAnswered before they look at
 * succeeded, report or the files. Rows in taskObjects belong to sheet rows by position, and a
 * fault in one decor object is reported without stopping the build. A bad cell or a failed read,
 * by contrast, must leave the files as they were, which is checked by comparing hashes.
 */
using System.Text.Json.Nodes;
using Pantrywick.Engine.Serialization;
using QuarnProj;
using QuarnProj.LevelEditor;
using QuarnProj.StoryEditor;

namespace Pantrywick.Authoring.Tests;

/// <summary>
/// The task sheet "Sheet1" turned into the bakery's renovation tasks and decor set-up on the fixture's copy of the
/// shipped W1R1 map content, read back through the game's own readers.
/// </summary>
public sealed class TaskSheetGeneratorTests : IDisposable
{
    private readonly AuthoringFixture _f = new();
    private readonly AutoSetRenderData _generator;

    /// <summary>
    /// The order matters: the files are copied first, since their size and hash go into the
    /// catalogue, and the catalogue is complete before the generator is given its restaurant.
    /// </summary>
    public TaskSheetGeneratorTests()
    {
        var map = Path.Combine(_f.Assets, "data", "map");
        Directory.CreateDirectory(map);
        foreach (var name in new[] { "W1R1MetaData.json", "W1R1MetaTaskData.json" })
        {
            File.Copy(Path.Combine(_f.ShippedAssets, "data", "map", name), Path.Combine(map, name));
        }

        var catalog = Path.Combine(_f.Assets, "catalog.json");
        var root = JsonNode.Parse(File.ReadAllText(catalog))!;
        foreach (var (key, type) in new[] { ("W1R1MetaData", "MapAreaMetaData"), ("W1R1MetaTaskData", "TaskDataHolder") })
        {
            var file = Path.Combine(map, key + ".json");
            // Size and hash are taken from the copied file, so the entry describes exactly what
            // lies in the fixture's folder.
            root["entries"]!.AsArray().Add(new JsonObject
            {
                ["key"] = key, ["type"] = type, ["file"] = "data/map/" + key + ".json", ["size"] = new FileInfo(file).Length,
                ["dependencies"] = new JsonArray(), ["remote"] = false, ["hash"] = AuthoringFixture.Hash(file),
            });
        }

        File.WriteAllText(catalog, root.ToJsonString());
        _generator = _f.Session.Root.AddComponent<AutoSetRenderData>();
        _generator.SetRestaurant(_f.Assets, 1);
    }

    public void Dispose() => _f.Dispose();

    private string TaskFile => Path.Combine(_f.Assets, "data", "map", "W1R1MetaTaskData.json");

    private string AreaFile => Path.Combine(_f.Assets, "data", "map", "W1R1MetaData.json");

    /// <summary>
    /// The cells are all text, which lets a test put "x" where a number belongs. Order repeats the
    /// task number, and the sequence is "1" unless given.
    /// </summary>
    private static TaskData Row(string no, string type, string text, string leaves, string sequence = "1") =>
        new() { Task_No = no, Task_Type = type, Task = text, Leaves = leaves, Sequence = sequence, Order = no, State = "LOCKED" };

    /// <summary>
    /// Waits for the answer to the write, so the sheet is in place before the generator asks for
    /// it. The first row passed lands in sheet row 2, below the header.
    /// </summary>
    private void WriteSheet(params TaskData[] rows)
    {
        SpreadsheetService.CreateObjects(SheetRows.Serialize(new Wrapper<TaskData>(rows.ToList())), AutoSetRenderData.SheetName);
        _f.RunUntilAnswered();
    }

    /// <summary>
    /// With no states given, the list is empty and the generator has nothing to tie the object to.
    /// </summary>
    private static DataForObjects Decor(string name, RenderBehaviourType type, params TaskState[] states) =>
        new() { objectName = name, taskType = type, acceptableTaskStatus = states.ToList() };

    /// <summary>The files as the game reads them: the task list through its converter, the area as the content catalogue reads it.</summary>
    private (TaskDataHolder List, MapAreaMetaData Area) ReadBack() =>
        (Json.Deserialize<TaskDataHolder>(File.ReadAllText(TaskFile))!, Json.Deserialize<MapAreaMetaData>(File.ReadAllText(AreaFile))!);

    [Fact]
    public void RowsBecomeTasksChainedSingleToSingleWithTheMultiTasksObjectsTiedToTheSingleBeforeIt()
    {
        WriteSheet(Row("1", "SINGLE_TASK", "Fix the sign", "2"), Row("2", "MULTI_TASK", "Dress the bench", "3", "2"), Row("3", "SINGLE_TASK", "Plant flowers", "4", "3"));
        // Entry 0 belongs to sheet row 2, entry 1 to row 3 and entry 2 to row 4, which is why the
        // report below speaks of rows 3 and 4.
        _generator.taskObjects =
        [
            new TaskObjects { objects = { Decor("signboard-old", RenderBehaviourType.STATIC, TaskState.LOCKED, TaskState.PENDING), Decor("signboard", RenderBehaviourType.STATIC, TaskState.COMPLETED) } },
            new TaskObjects { objects = { Decor("bench", RenderBehaviourType.DYNAMIC, TaskState.COMPLETED), Decor("no such thing", RenderBehaviourType.STATIC, TaskState.COMPLETED) } },
            new TaskObjects { objects = { Decor("flowerbed", RenderBehaviourType.DYNAMIC) } },
        ];

        _generator.SetData();
        _f.RunUntilAnswered();

        Assert.True(_generator.succeeded, _generator.report);
        var (list, area) = ReadBack();
        // Three rows give four tasks: the completion task comes from no row and is placed at the
        // end.
        Assert.Equal(["T_W1_1_1", "T_W1_1_2", "T_W1_1_3", "W1R1_restaurant_complete_task"], list.tasks.Select(t => t.taskID));
        // The exact type is asserted because the converter has to restore the subclass; a plain
        // task would have lost its multiTasks.
        var (first, multi, third) = (list.tasks[0], Assert.IsType<MultiTask>(list.tasks[1]), list.tasks[2]);
        Assert.Equal(("Fix the sign", 2, 1, TaskType.SINGLE_TASK), (first.taskInfo, first.requiredStarsToComplete, first.taskBatchNumber, first.taskType));
        Assert.Empty(first.tasksDependency.taskDependencyInfos);
        Assert.Empty(multi.tasksDependency.taskDependencyInfos);
        Assert.Equal((TaskType.MULTI_TASK, 3, 2), (multi.taskType, multi.requiredStarsToComplete, multi.taskBatchNumber));
        // The id of a subtask is its parent's id with a running number, here T_W1_1_2 and "_1".
        Assert.Equal(["T_W1_1_2_1"], multi.multiTasks.Select(s => s.taskID));
        // The chain skips the multi-task: row 4 waits for T_W1_1_1 from row 2, not for T_W1_1_2
        // from the row directly above it.
        var dependency = Assert.Single(third.tasksDependency.taskDependencyInfos);
        Assert.Equal((TaskDependencyCondition.MUST_ALL, "T_W1_1_1"), (dependency.taskDependencyCondition, Assert.Single(dependency.tasks).taskID));
        // The ids the list had are retired, so saved lists naming them are rebuilt.
        Assert.Contains("W1R1_signboard_task", list.retiredTaskIds);
        Assert.DoesNotContain("W1R1_restaurant_complete_task", list.retiredTaskIds);
        // The area file carries its own task list, which must name the same tasks in the same
        // order as the task file.
        Assert.Equal(list.GetListTaskIds(), area.areaTaskData!.GetListTaskIds());

        var decor = area.mapAreaPrefab.areaMapRenderObjects.ToDictionary(o => o.name);
        var old = decor["signboard-old"].taskStatusConditionInfos.Single();
        Assert.Equal("T_W1_1_1", old.targetTask!.taskID);
        Assert.Equal([TaskState.LOCKED, TaskState.PENDING], old.acceptableTaskStatus);
        // The multi-task row's object follows the single task before it; saved-theme ids stay as they were.
        Assert.Equal("T_W1_1_1", decor["bench"].taskStatusConditionInfos.Single().targetTask!.taskID);
        Assert.Equal((RenderBehaviourType.DYNAMIC, DynamicRenderObjectState.THEME_1, "W1R1_bench"), (decor["bench"].renderBehaviourType, decor["bench"].defaultDynamicRenderObjectState, decor["bench"].mapRenderObjectID));
        // Without states to show in, the flowerbed is reported and keeps the condition it already
        // had.
        Assert.Equal("W1R1_flowerbed_task", decor["flowerbed"].taskStatusConditionInfos.Single().targetTask!.taskID);
        Assert.Contains("Row 3, object \"no such thing\": no decor object of that name", _generator.report);
        Assert.Contains("Row 4, object \"flowerbed\": no task state to show in", _generator.report);

        // One record per row; the catalogue knows the rewritten files, so the game takes them.
        Assert.True(File.Exists(Path.Combine(_f.Assets, "Authoring", "W1R1", "Task List Data", "Task 2.json")));
        Assert.Contains(AuthoringFixture.Hash(TaskFile), File.ReadAllText(Path.Combine(_f.Assets, "catalog.json")));
    }

    [Fact]
    public void TheBuildWaitsForTheRowsItAskedForAndASecondRunNeitherChainsToTheFirstNorWritesOverItsRecords()
    {
        WriteSheet(Row("1", "SINGLE_TASK", "Sweep", "1"), Row("2", "SINGLE_TASK", "Paint", "2"));
        // A row already held before the fetch. It must give way to the fetched rows, so no task
        // numbered 9 may appear.
        _generator.taskDataList = [Row("9", "SINGLE_TASK", "Held from before", "5")];
        var before = File.ReadAllText(TaskFile);

        _generator.SetData();
        // SetData has returned but the answer is still to come, so nothing may have been written
        // yet.
        Assert.Equal(before, File.ReadAllText(TaskFile));
        _f.RunUntilAnswered();
        Assert.Equal(["T_W1_1_1", "T_W1_1_2", "W1R1_restaurant_complete_task"], ReadBack().List.tasks.Select(t => t.taskID));

        _generator.SetData();
        _f.RunUntilAnswered();
        var list = ReadBack().List;
        // The generator is reused, so the last single task of the first run must not be
        // remembered: the first task again waits for nothing.
        Assert.Empty(list.tasks[0].tasksDependency.taskDependencyInfos);
        Assert.Equal("T_W1_1_1", list.tasks[1].tasksDependency.taskDependencyInfos.Single().tasks.Single().taskID);
        // "Task 1.json" is taken by the first run, so the second run's record gets a further
        // number in its name.
        Assert.True(File.Exists(Path.Combine(_f.Assets, "Authoring", "W1R1", "Task List Data", "Task 1 1.json")));
    }

    [Fact]
    public void TheTasksCommandGeneratesTheNamedRestaurantsListAndSaysWhatItWrote()
    {
        WriteSheet(Row("1", "SINGLE_TASK", "Sweep", "1"));
        var (output, error) = (new StringWriter(), new StringWriter());

        // The command runs to its end within this call, so no frames have to be run before the
        // files are read.
        Assert.Equal(0, AuthoringCommands.Run(["--assets", _f.Assets, "tasks", "--restaurant", "1"], output, error));

        // The count covers sheet rows only: it says 1 although the list also holds the completion
        // task.
        Assert.StartsWith("1 task written to Assets/data/map/W1R1MetaTaskData.asset", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(["T_W1_1_1", "W1R1_restaurant_complete_task"], ReadBack().List.tasks.Select(t => t.taskID));
    }

    [Theory]
    [InlineData("x", "1", "1", "row 3, column Leaves: \"x\" is not a whole number")]
    [InlineData("2", "first", "1", "row 3, column Sequence: \"first\" is not a whole number")]
    [InlineData("2", "1", "1", "row 3, column Task_No: \"1\" is also the task number of row 2")]
    public void ASheetWithABadCellWritesNothing(string leaves, string sequence, string taskNo, string message)
    {
        // The bad row comes after a good one, in sheet row 3. A generator that wrote row by row
        // would already have written the first task.
        WriteSheet(Row("1", "SINGLE_TASK", "Sweep", "1"), Row(taskNo, "SINGLE_TASK", "Paint", leaves, sequence));
        var (tasks, area) = (AuthoringFixture.Hash(TaskFile), AuthoringFixture.Hash(AreaFile));

        _generator.SetData();
        _f.RunUntilAnswered();

        Assert.False(_generator.succeeded);
        Assert.Contains(message, _generator.report);
        Assert.Equal((tasks, area), (AuthoringFixture.Hash(TaskFile), AuthoringFixture.Hash(AreaFile)));
        // Not even the record of the valid first row may exist, so the whole sheet is checked
        // before anything is written.
        Assert.False(Directory.Exists(Path.Combine(_f.Assets, "Authoring")));
    }

    [Fact]
    public void AFailedReadKeepsTheRowsHeldAndChangesNothing()
    {
        _generator.taskDataList = [Row("9", "SINGLE_TASK", "Held", "5")];
        var before = AuthoringFixture.Hash(TaskFile);
        // No sheet has been written in this test, so the read fails and the held row must survive,
        // unlike after a successful fetch.
        _generator.SetData();
        _f.RunUntilAnswered();
        Assert.False(_generator.succeeded);
        Assert.Contains("Sheet \"Sheet1\"", _generator.report);
        Assert.Equal("Held", _generator.taskDataList.Single().Task);
        Assert.Equal(before, AuthoringFixture.Hash(TaskFile));
    }

    /// <summary>
    /// Spaces in the task text are dropped in the object id but become underscores in the animation
    /// id, so "Fix the Sign" gives FixtheSign and Fix_the_Sign. Letter case is kept. A text without
    /// spaces, such as "Paint", leaves only the leading M as a difference.
    /// </summary>
    [Theory]
    [InlineData(3, "Table", "Fix the Sign", "R3_TableFixtheSign", "MR3_TableFix_the_Sign")]
    [InlineData(1, "bench", "Paint", "R1_benchPaint", "MR1_benchPaint")]
    public void DecorIdsJoinTheObjectsNameAndTheTaskText(int restaurant, string name, string text, string id, string animation)
    {
        Assert.Equal(id, AutoSetRenderData.MapRenderObjectIdOf(restaurant, name, text));
        Assert.Equal(animation, AutoSetRenderData.AnimationIdOf(restaurant, name, text));
    }
}
