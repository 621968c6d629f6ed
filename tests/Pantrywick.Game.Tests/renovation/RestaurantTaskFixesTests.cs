using Pantrywick.Engine.Core;
using QuarnProj;
using static Pantrywick.Game.Tests.Renovation.RenovationFixture;

namespace Pantrywick.Game.Tests.Renovation;

public sealed class RestaurantTaskFixesTests : IDisposable
{
    private readonly RenovationFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static RestaurantTaskFixes Fixes(TaskDataHolder asset)
    {
        var fixes = new SceneObject("Fixes").AddComponent<RestaurantTaskFixes>();
        fixes.taskList = asset;
        return fixes;
    }

    /// <summary>A saved list of three paid tasks (5 each, 15 points) and a new first task of <paramref name="newPrice"/>.</summary>
    [Theory]
    [InlineData(10, "COMPLETED,COMPLETED,PENDING,PENDING", 3, 15)]
    [InlineData(12, "COMPLETED,PENDING,PENDING,PENDING", 6, 12)]
    public void ARebuiltListRespendsTheSpentPointsInOrderAndGivesBackTheRest(int newPrice, string states, int stars, int spent)
    {
        var old = Holder(Plain("a", 5), Plain("b", 5), Plain("c", 5));
        var list = StartList(old);
        list.currentTasks.ForEach(t => t.taskState = TaskState.COMPLETED);
        list.totalSpentTaskPoints = 15;
        list.totalCompletedTasks = 3;
        Player.star = 3;
        Player.totalSpentStars = 15;
        var fixes = Fixes(Holder(Plain("new", newPrice), Plain("a", 5), Plain("b", 5), Plain("c", 5)));
        var data = new RestaurnatFixIDData(1, 1);

        Assert.True(fixes.IsDataChanged(data));
        fixes.CheckForNewTasks(data);

        Assert.Equal(states, string.Join(",", list.currentTasks.Select(t => t.taskState)));
        Assert.Equal(new[] { "new", "a", "b", "c" }, list.currentTasks.Select(t => t.taskId));
        Assert.Equal((stars, spent, spent, 3), (Player.star, Player.totalSpentStars, list.totalSpentTaskPoints, list.totalCompletedTasks));
        Assert.False(fixes.IsDataChanged(data));
    }

    [Fact]
    public void AMatchingListIsLeftAloneAndAMultiTaskPaysOnlyTheStepsItCan()
    {
        var asset = Holder(Multi("m", 1, Plain("m1", 2), Plain("m2", 2), Plain("m3", 2)), Plain("after", 1));
        var list = StartList(asset);
        var fixes = Fixes(asset);
        Assert.False(fixes.IsDataChanged(new RestaurnatFixIDData(1, 1)));

        list.currentTasks.RemoveAt(list.currentTasks.Count - 1);
        list.totalSpentTaskPoints = 5;
        Player.totalSpentStars = 5;
        Player.star = 0;
        fixes.CheckForNewTasks(new RestaurnatFixIDData(1, 1));

        Assert.Equal("PENDING,COMPLETED,COMPLETED,PENDING,PENDING", string.Join(",", list.currentTasks.Select(t => t.taskState)));
        Assert.Equal((1, 4), (Player.star, list.totalSpentTaskPoints));
    }

    [Fact]
    public void AListAssetThatNeverLoadsIsTriedABoundedNumberOfTimesThenSkipped()
    {
        StartList(Holder(Plain("a")));
        var content = new Pantrywick.Game.Tests.Shell.TestContent(_f.Scope.Game.Platform.DataFolder);
        content.Add("W1R1MetaTaskData", nameof(TaskDataHolder), "{\"tasks\":", remote: false);
        content.Start();
        _f.Scope.Game.Host.ExpectError("W1R1MetaTaskData");
        var fixes = new SceneObject("Fixes").AddComponent<RestaurantTaskFixes>();
        fixes.restaurnatFixIDDatas.Add(new RestaurnatFixIDData(1, 1));
        _f.Scope.Game.Host.ExpectError("did not load in 3 attempts");

        var routine = fixes.OnInitManager()!;
        _f.Scope.Game.Host.RunUntil(() => routine.IsCompleted, 500);

        Assert.Equal("a", Player.activeTasksData.GetCurrentActiveTasksListData().currentTasks.Single().taskId);
        Assert.Single(_f.Scope.Game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Error), m => m.Contains("\"W1R1MetaTaskData\" did not load in 3 attempts", StringComparison.Ordinal));
    }
}
