/*
 * Pins down the rules that decide a task's state: when it is shown, when it can be paid for, what
 * a booking changes and which lists are refused. Most tests write a small list as text, start it
 * in the save, set stars or states by hand and ask the task object itself. Those on booking go
 * through a TaskManager, or compare it before and after. The tasks read the live player data, so a
 * state changed there counts at the next question.
 */
using QuarnProj;
using static Pantrywick.Game.Tests.Renovation.RenovationFixture;

namespace Pantrywick.Game.Tests.Renovation;

public sealed class TaskRulesTests : IDisposable
{
    private readonly RenovationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The list has more entries than tasks because a multi task adds its steps right behind
    /// itself. Both steps start PENDING although m1 alone is current. The completion task is LOCKED
    /// since far more than three other tasks remain, and "threshold" waits for a first point spent.
    /// </summary>
    [Fact]
    public void AFreshListHasOneEntryPerTaskAndStepInHolderOrderPendingOnlyWhereNothingBlocks()
    {
        var holder = Holder(
            Plain("a", 1),
            Multi("m", 1, Plain("m1", 1), Plain("m2", 1)),
            Plain("all-empty", deps: Group(0)),
            Plain("any-empty", deps: Group(1)),
            Plain("needs-a", deps: Group(0, "a")),
            Plain("threshold", threshold: 1),
            Completion("done"));
        var list = StartList(holder);

        Assert.Equal(
            new[] { ("a", TaskState.PENDING), ("m", TaskState.PENDING), ("m1", TaskState.PENDING), ("m2", TaskState.PENDING),
                    ("all-empty", TaskState.PENDING), ("any-empty", TaskState.LOCKED), ("needs-a", TaskState.LOCKED),
                    ("threshold", TaskState.LOCKED), ("done", TaskState.LOCKED) },
            list.currentTasks.Select(t => (t.taskId, t.taskState)));
        Assert.Equal((1, 1, 0, 0), (list.taskListWorldId, list.taskListRestaurantId, list.totalCompletedTasks, list.totalSpentTaskPoints));
    }

    /// <summary>
    /// An empty group that asks for all is met, as nothing in it is open, while an empty group that
    /// asks for any is not, as nothing in it can be done. An undefined condition such as 7 keeps
    /// the task hidden even when its tasks are completed.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0], new string[0], true)]
    [InlineData(1, new string[0], new string[0], false)]
    [InlineData(0, new[] { "a", "b" }, new[] { "a" }, false)]
    [InlineData(0, new[] { "a", "b" }, new[] { "a", "b" }, true)]
    [InlineData(1, new[] { "a", "b" }, new string[0], false)]
    [InlineData(1, new[] { "a", "b" }, new[] { "b" }, true)]
    [InlineData(7, new[] { "a" }, new[] { "a" }, false)]
    public void ADependencyGroupClearsByItsCondition(int condition, string[] group, string[] completed, bool showable)
    {
        var holder = Holder(Plain("a"), Plain("b"), Plain("t", deps: Group(condition, group)));
        StartList(holder);
        foreach (var id in completed)
        {
            // The state is written straight into the save without a booking, so the condition is
            // tested apart from prices and refreshes.
            Player.GetTaskStateInfoOf(id)!.taskState = TaskState.COMPLETED;
        }

        Assert.Equal(showable, Find(holder, "t").CanShowTask());
    }

    /// <summary>
    /// Having exactly the price is enough. With 9 stars against a price of 5, a locked or completed
    /// task still refuses, so state and stars both have to fit.
    /// </summary>
    [Theory]
    [InlineData(5, 5, TaskState.PENDING, true)]
    [InlineData(4, 5, TaskState.PENDING, false)]
    [InlineData(9, 5, TaskState.LOCKED, false)]
    [InlineData(9, 5, TaskState.COMPLETED, false)]
    public void APlainTaskCanBeCompletedAndTappedWhenPendingAndPaid(int stars, int price, TaskState state, bool expected)
    {
        var holder = Holder(Plain("t", price));
        StartList(holder).currentTasks[0].taskState = state;
        Player.star = stars;

        var task = Find(holder, "t");
        Assert.Equal(expected, task.CanCompleteTask());
        Assert.Equal(expected, task.IsTaskInteractable());
    }

    /// <summary>
    /// The count of remaining tasks includes the completion task itself. With the fixture's limit
    /// of 3 it stays hidden at 5, where four others are open, and shows at 4, where three are.
    /// Showing does not depend on the levels played; completing does.
    /// </summary>
    [Theory]
    [InlineData(5, true, false)]
    [InlineData(4, true, true)]
    [InlineData(1, true, true)]
    [InlineData(1, false, true)]
    public void TheCompletionTaskShowsWhenFewRemainAndCompletesOnlyLastWithTheLevelsPlayed(int remaining, bool levelsDone, bool shown)
    {
        // For a count of 1 the range is empty and the completion task stands alone, the one case
        // in which it can be completed.
        var tasks = Enumerable.Range(0, remaining - 1).Select(i => Plain("t" + i)).Append(Completion("done")).ToArray();
        var holder = Holder(tasks);
        StartList(holder);
        // 0 stands for levels played, -1 for levels still open.
        Player.restaurantProgressDatas[0].extraShiftLevelIndex = levelsDone ? 0 : -1;

        var done = (RestaurantCompletionTask)Find(holder, "done");
        Assert.Equal(shown, done.CanShowTask());
        Assert.Equal(remaining == 1 && levelsDone, done.CanCompleteTask());
        Assert.Equal(0, done.GetRequiredStarsToComplete());
    }

    [Fact]
    public void AMultiTaskAnswersForItsCurrentStepAndBooksOneStepAtATime()
    {
        // The threshold of m3 equals the price of the two steps before it, 2 + 3 = 5, so it is met
        // just when its turn comes.
        var holder = Holder(Multi("m", 1, Plain("m1", 2), Plain("m2", 3), Plain("m3", 4, threshold: 5)));
        StartList(holder);
        Player.star = 20;
        var manager = Manager(holder);
        var multi = (MultiTask)Find(holder, "m");
        Assert.Equal(("m1", 2), (multi.GetTask().taskID, multi.GetRequiredStarsToComplete()));

        // Both calls pass the same multi task; each books whichever step is current, first m1 and
        // then m2.
        manager.BookTask(multi);
        manager.BookTask(multi);

        var list = Player.activeTasksData.GetCurrentActiveTasksListData();
        // 20 - 2 - 3 leaves 15 stars, and the same 5 count as points spent. The completed total
        // counts steps, not the multi task.
        Assert.Equal((15, 5, 2), (Player.star, list.totalSpentTaskPoints, list.totalCompletedTasks));
        Assert.Equal((TaskState.COMPLETED, TaskState.COMPLETED, TaskState.PENDING, TaskState.PENDING), (StateOf("m1"), StateOf("m2"), StateOf("m3"), StateOf("m")));
        Assert.Equal("m2", manager.currentDoneTask!.taskID);
        // The multi task keeps its place among the active tasks until its last step is booked.
        Assert.Contains(multi, manager.currentActiveTasks);
        Assert.Equal((2, "m3", 4), (multi.GetTaskProgress(), multi.GetTask().taskID, multi.GetRequiredStarsToComplete()));

        manager.BookTask(multi);
        // Booking the last step completes the parent in the same call. The total goes from 2 to 3,
        // so the parent is not counted on top of its steps.
        Assert.Equal((TaskState.COMPLETED, 3), (StateOf("m"), list.totalCompletedTasks));
        Assert.DoesNotContain(multi, manager.currentActiveTasks);
        Assert.True(multi.IsTaskCompleted());
    }

    /// <summary>
    /// For the multi task the booking names the step m1, not the parent, and is unfinished because
    /// m2 is still open.
    /// </summary>
    [Theory]
    [InlineData("plain", "a", true)]
    [InlineData("multi", "m1", false)]
    [InlineData("completion", "done", true)]
    public void ABookingReportsWhatItBookedAndLeavesTheManagersStateToItsCaller(string kind, string booked, bool finished)
    {
        var task = kind switch
        {
            "plain" => Plain("a", 1),
            "multi" => Multi("m", 1, Plain("m1", 1), Plain("m2", 1)),
            _ => Completion("done"),
        };
        var holder = Holder(task);
        StartList(holder);
        Player.star = 5;
        var manager = Manager(holder);
        // ToList takes a copy; comparing the live list with itself would not notice a change.
        var active = manager.currentActiveTasks.ToList();

        // Called on the task rather than the manager, this books in the save and returns the
        // outcome. Removing the task from the active list is left to the caller.
        var booking = holder.tasks[0].OnCompleteTask();

        Assert.Equal((booked, finished), (booking!.Value.Booked.taskID, booking.Value.Finished));
        Assert.Null(manager.currentDoneTask);
        Assert.Equal(active, manager.currentActiveTasks);
    }

    [Fact]
    public void AMultiTaskWaitsForItsOwnGroupsAsWellAsItsCurrentStepsWhenTheListIsRefreshed()
    {
        var holder = Holder(Plain("a", 1), Plain("b", 1), Multi("m", 1, Plain("m1", 1), Plain("m2", 1)));
        // The Multi helper writes no dependencies, so the group is added to the parsed task. It
        // has to be there before StartList works out the first states.
        var groups = Find(holder, "m").tasksDependency.taskDependencyInfos;
        groups.Add(new TaskDependencyInfo { taskDependencyCondition = TaskDependencyCondition.MUST_ALL, tasks = { Find(holder, "b") } });
        StartList(holder);
        Player.star = 5;
        var manager = Manager(holder);

        manager.OnCompleteTask("a");
        // Step m1 has no conditions of its own, so what keeps m out is its own group, which still
        // waits for b.
        Assert.DoesNotContain("m", manager.currentActiveTasks.Select(t => t.taskID));

        manager.OnCompleteTask("b");
        Assert.Contains("m", manager.currentActiveTasks.Select(t => t.taskID));
        Assert.Equal((TaskState.PENDING, TaskState.PENDING), (StateOf("m"), StateOf("m1")));
    }

    /// <summary>
    /// The rows cover an unknown task type, a dependency on an id that is not in the list, a
    /// repeated id and a multi task without steps. Each is refused while parsing, before a save
    /// could be built on it.
    /// </summary>
    [Theory]
    [InlineData("""{"tasks":[{"taskID":"a","taskType":5}]}""", "tasks[0].taskType 5")]
    [InlineData("""{"tasks":[{"taskID":"a","tasksDependency":{"taskDependencyInfos":[{"tasks":["zz"]}]}}]}""", "names \"zz\"")]
    [InlineData("""{"tasks":[{"taskID":"a"},{"taskID":"a"}]}""", "tasks[1].taskID \"a\" is used twice")]
    [InlineData("""{"tasks":[{"taskID":"m","taskType":1}]}""", "tasks[0].multiTasks is empty")]
    public void ABrokenListIsRefusedNamingTheField(string text, string expected)
    {
        // Uses TryDeserialize instead of Holder because the error text is what is being tested: it
        // has to lead a content author to the entry at fault.
        Assert.False(Pantrywick.Engine.Serialization.Json.TryDeserialize<TaskDataHolder>(text, out _, out var error));
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Both worlds have a restaurant 1, so a check on the restaurant id alone could take world 1's
    /// finished list for world 2's.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void RestaurantCompletionMonoConditionMatchesTheWorldToo(int world, bool passed)
    {
        Player.restaurantProgressDatas[0].extraShiftLevelIndex = 0;
        Player.restaurantProgressDatas.Add(new RestaurantProgressData(2, 1, 1));
        // World 1's list has no entries and counts as completed, while world 2's has one task
        // still pending.
        Player.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = 1 });
        Player.activeTasksData.completedTasksData.Add(new CompletedTaskListData
        {
            taskListWorldId = 2, taskListRestaurantId = 1,
            currentTasks = { new TaskStateInfo { taskId = "w2", taskState = TaskState.PENDING } },
        });

        var condition = new Pantrywick.Engine.Core.SceneObject("Decor").AddComponent<RestaurantCompletionMonoCondition>();
        condition.restaurantIdToCheck = 1;
        condition.worldIdToCheck = world;
        Assert.Equal(passed, condition.IsConditionPassed());
        // The scene component and the plain condition class answer the same question and have to
        // agree.
        Assert.Equal(passed, new IsRestaurantCompletedCondition { worldID = world, restaurantID = 1 }.IsConditionPassed());
    }

    /// <summary>
    /// With the next restaurant available but not on the map, a tap is allowed even before
    /// completion is possible, to start the download. While that download runs, the row does not
    /// respond even if completable. With the restaurant on the map, completability alone decides. A
    /// restaurant still to come offers no download, so the uncompleted row stays closed.
    /// </summary>
    [Theory]
    [InlineData(RestaurantAvailabilityState.AVAILABLE, false, false, false, true)]
    [InlineData(RestaurantAvailabilityState.AVAILABLE, false, true, true, false)]
    [InlineData(RestaurantAvailabilityState.AVAILABLE, true, false, false, false)]
    [InlineData(RestaurantAvailabilityState.AVAILABLE, true, false, true, true)]
    [InlineData(RestaurantAvailabilityState.COMMING_SOON, false, false, false, false)]
    public void TheCompletionRowOffersTheNextRestaurantsDownloadBeforeItCanBeCompleted(
        RestaurantAvailabilityState next, bool nextOnMap, bool downloading, bool completable, bool interactable)
    {
        var catalogue = new Pantrywick.Engine.Core.SceneObject("GameInfo").AddComponent<GameInfoManager>();
        catalogue.gameInfoData = new GameInfoData
        {
            restaurantLevelCountInfos =
            {
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1, numberOfLevelsInRestaurant = 1 },
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 2, numberOfLevelsInRestaurant = 1, restaurantAvailabilityState = next },
            },
        };
        var map = new Pantrywick.Engine.Core.SceneObject("Map").AddComponent<MapSceneManager>();
        if (nextOnMap)
        {
            // An area counts as being on the map when its data is among the loaded ones.
            map.loadedMetaAreaDatas.Add(new MapAreaMetaData { mapAreaID = new Signature("W1R2MetaData") });
        }

        var downloads = new Pantrywick.Engine.Core.SceneObject("Downloads").AddComponent<DownloadManager>();
        if (downloading)
        {
            downloads.currentActiveDownloadTasks.Add(new DownloadTask { restaurantIdToDownload = 2, worldIdToDownload = 1 });
        }

        var holder = Holder(Completion("done"));
        StartList(holder);
        // The fixture's manager comes without a map, so it is linked to the objects made here; the
        // completion task needs them to learn whether the next area is loaded.
        Manager(holder).map = new RenovationMapLink(map, new Pantrywick.Engine.Core.SceneObject("MapUi").AddComponent<MapSceneUIManager>());
        // The completion task is alone in its list, so the levels played are all that decides
        // whether it can be completed.
        Player.restaurantProgressDatas[0].extraShiftLevelIndex = completable ? 0 : -1;

        Assert.Equal(interactable, Find(holder, "done").IsTaskInteractable());
    }
}
