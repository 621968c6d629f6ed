/*
 * Tests how a saved task list is brought into line with the content's list when the game starts.
 * Two tests hand RestaurantTaskFixes a list directly and call CheckForNewTasks, once for declared
 * content changes and once for an id the content does not know. The last one goes through
 * OnInitManager with an asset that cannot be parsed. Results are read from the live list, the
 * player's stars, the problems reported by the storage and the host's log.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using static Pantrywick.Game.Tests.Renovation.RenovationFixture;

namespace Pantrywick.Game.Tests.Renovation;

public sealed class RestaurantTaskFixesTests : IDisposable
{
    private readonly RenovationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Setting taskList here spares these tests the asset load that the last test goes through.
    /// </summary>
    private static RestaurantTaskFixes Fixes(TaskDataHolder asset)
    {
        var fixes = new SceneObject("Fixes").AddComponent<RestaurantTaskFixes>();
        fixes.taskList = asset;
        return fixes;
    }

    /// <summary>
    /// A content change rebuilds the list: every id the content still has keeps its saved state, a new id waits
    /// to be bought, the stars of a retired bought task come back, and nothing is bought for the player.
    /// </summary>
    [Theory]
    [InlineData("a new first task", "new,a,b,c", "PENDING,COMPLETED,COMPLETED,COMPLETED", 3, 15)]
    [InlineData("a retired bought task", "a,c", "COMPLETED,COMPLETED", 8, 10)]
    [InlineData("the order changed", "c,b,a", "COMPLETED,COMPLETED,COMPLETED", 3, 15)]
    [InlineData("a multi task gained a step", "m,m1,m2,m3,a,b,c", "PENDING,COMPLETED,PENDING,PENDING,COMPLETED,COMPLETED,COMPLETED", 3, 15)]
    public void ARebuiltListKeepsEveryKnownTasksStateAndGivesBackTheStarsOfRetiredOnes(string change, string ids, string states, int stars, int spent)
    {
        var list = StartList(Holder(Multi("m", 1, Plain("m1", 0), Plain("m2", 0)), Plain("a", 5), Plain("b", 5), Plain("c", 5)));
        // The save starts with a, b and c bought for 5 stars each, which makes the 15 spent. The
        // free step m1 is done too, so m is a multi task halfway through.
        list.currentTasks.ForEach(t => t.taskState = t.taskId is "m" or "m2" ? TaskState.PENDING : TaskState.COMPLETED);
        list.totalSpentTaskPoints = 15;
        Player.star = 3;
        Player.totalSpentStars = 15;
        var asset = change switch
        {
            "a new first task" => Holder(Plain("new", 10), Plain("a", 5), Plain("b", 5), Plain("c", 5)),
            "a retired bought task" => Holder(Plain("a", 5), Plain("c", 5)),
            "the order changed" => Holder(Plain("c", 5), Plain("b", 5), Plain("a", 5)),
            _ => Holder(Multi("m", 1, Plain("m1", 0), Plain("m2", 0), Plain("m3", 0)), Plain("a", 5), Plain("b", 5), Plain("c", 5)),
        };
        // Ids that leave the content have to be declared as retired; an undeclared one would be
        // treated as damage, as the next test shows. The multi task case drops no id, so its set
        // is empty.
        asset.retiredTaskIds = change == "a retired bought task" ? ["m", "m1", "m2", "b"] : change == "a multi task gained a step" ? [] : ["m", "m1", "m2"];
        var fixes = Fixes(asset);
        var data = new RestaurnatFixIDData(1, 1);

        Assert.True(fixes.IsDataChanged(data));
        fixes.CheckForNewTasks(data);

        Assert.Equal(ids, string.Join(",", list.currentTasks.Select(t => t.taskId)));
        // In the multi task case m1 keeps COMPLETED, while the added m3 and the unfinished m stay
        // PENDING. The new first task stays PENDING even though the tasks listed after it are
        // bought.
        Assert.Equal(states, string.Join(",", list.currentTasks.Select(t => t.taskState)));
        // Retiring b returns its 5 stars: 3 + 5 = 8 in hand and 15 - 5 = 10 spent, in both the
        // player's total and the list's. The retired m1 was free and returns nothing.
        Assert.Equal((stars, spent, spent), (Player.star, Player.totalSpentStars, list.totalSpentTaskPoints));
        // A second check finds no difference, so the rebuild does not repeat itself and cannot
        // refund twice.
        Assert.False(fixes.IsDataChanged(data));
        // A declared change is ordinary upkeep and must not be reported as a storage problem.
        Assert.Empty(Pantrywick.Engine.Storage.Prefs.Store.Problems);
    }

    /// <summary>
    /// One id the content never had is damage: the bought bench stays bought, the signboard the player never
    /// chose stays to buy, the record as stored is kept aside under the backup that is now held, and the player told.
    /// </summary>
    [Fact]
    public void AnIdTheContentNeverHadIsToldAsDamageAndChangesNoOtherTasksState()
    {
        var asset = Holder(Plain("signboard", 2), Plain("bench", 3));
        var list = StartList(asset);
        list.currentTasks[1].taskState = TaskState.COMPLETED;
        // The ghost is in neither the asset's tasks nor its retired ids, which is what sets it
        // apart from a retired task.
        list.currentTasks.Add(new TaskStateInfo { taskId = "W1R1_ghost_task", taskState = TaskState.COMPLETED });
        list.totalSpentTaskPoints = 3;
        Player.totalSpentStars = 3;
        Player.star = 1;
        // Saving first puts the ghost into the stored record, so the copy kept aside has something
        // to preserve.
        DataManager.SavePlayerData();
        _f.Scope.Game.Host.ExpectError("could not be read as stored");

        Fixes(asset).CheckForNewTasks(new RestaurnatFixIDData(1, 1));

        Assert.Equal("signboard:PENDING,bench:COMPLETED", string.Join(",", list.currentTasks.Select(t => $"{t.taskId}:{t.taskState}")));
        // The ghost was marked COMPLETED but brings no stars back, and the 3 points spent on the
        // bench still stand.
        Assert.Equal((1, 3), (Player.star, list.totalSpentTaskPoints));
        var store = Pantrywick.Engine.Storage.Prefs.Store;
        var problem = Assert.Single(store.Problems);
        Assert.Equal(Pantrywick.Engine.Storage.StorageProblemKind.EntryRepaired, problem.Kind);
        Assert.Contains("\"W1R1_ghost_task\"", problem.Field);
        // KeptAs is the key under which the record was set aside, so the damaged text can still be
        // read after the save has been repaired.
        Assert.Contains("W1R1_ghost_task", Pantrywick.Engine.Storage.Prefs.GetString(problem.KeptAs!));
        Assert.True(store.IsBackupHeldAcrossRuns);
        Assert.DoesNotContain("W1R1_ghost_task", SaveTestScope.StoredPlayerData);
    }

    [Fact]
    public void AListAssetThatNeverLoadsIsTriedABoundedNumberOfTimesThenSkipped()
    {
        StartList(Holder(Plain("a")));
        var content = new Pantrywick.Game.Tests.Shell.TestContent(_f.Scope.Game.Platform.DataFolder);
        // The text breaks off after the tasks key, so the asset is found but cannot be parsed.
        content.Add("W1R1MetaTaskData", nameof(TaskDataHolder), "{\"tasks\":", remote: false);
        content.Start();
        _f.Scope.Game.Host.ExpectError("W1R1MetaTaskData");
        var fixes = new SceneObject("Fixes").AddComponent<RestaurantTaskFixes>();
        fixes.restaurnatFixIDDatas.Add(new RestaurnatFixIDData(1, 1));
        _f.Scope.Game.Host.ExpectError("did not load in 3 attempts");

        var routine = fixes.OnInitManager()!;
        // Retrying without a limit would leave the routine open past 500 frames; its completion
        // shows that start-up goes on without the list.
        _f.Scope.Game.Host.RunUntil(() => routine.IsCompleted, 500);

        Assert.Equal("a", Player.activeTasksData.GetCurrentActiveTasksListData().currentTasks.Single().taskId);
        // The giving-up message must appear once for the list, not once per attempt.
        Assert.Single(_f.Scope.Game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Error), m => m.Contains("\"W1R1MetaTaskData\" did not load in 3 attempts", StringComparison.Ordinal));
    }
}
