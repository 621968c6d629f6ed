/*
 * Checks the shipped world 1 task lists by reading each one twice, from its own task file and as
 * the copy held in the area file. One theory runs once per restaurant row and parses both files
 * first, since the later checks read the parsed holder and area. It then compares the two copies,
 * ties the decor to the list, and ends with the mix of unlock rules and the star cost.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Renovation;

/// <summary>World 1's task lists as shipped: readable, the same in the task file and the area file, one task per decor object, affordable.</summary>
public sealed class RenovationContentTests
{
    /// <summary>
    /// The number in a row is the star budget that the list's total price may reach but not pass.
    /// Paths are relative to the asset root.
    /// </summary>
    public static TheoryData<string, string, int> Restaurants => new()
    {
        { "data/map/W1R1MetaTaskData.json", "data/map/W1R1MetaData.json", 32 },
        { "remote/W1R2MetaTaskData.json", "remote/W1R2MetaData.json", 25 },
        { "data/map/W1R3MetaTaskData.json", "data/map/W1R3MetaData.json", 26 },
    };

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void EachListMatchesItsAreaNamesEveryDecorObjectAndFitsTheStarsOfItsLevels(string taskFile, string areaFile, int stars)
    {
        Assert.True(Json.TryDeserialize<TaskDataHolder>(File.ReadAllText(Path.Combine(AssetPaths.Root, taskFile)), out var holder, out var error), error);
        Assert.True(Json.TryDeserialize<MapAreaMetaData>(File.ReadAllText(Path.Combine(AssetPaths.Root, areaFile)), out var area, out error), error);

        // Comparing serialised text makes a difference in any written field or in task order fail,
        // without the types needing their own equality.
        Assert.Equal(Json.Serialize(holder), Json.Serialize(area!.areaTaskData));
        Assert.Equal(area.mapAreaID.Id, holder!.taskListRestaurantId.Id);
        var ids = holder.GetListTaskIds();
        foreach (var decor in area.mapAreaPrefab.areaMapRenderObjects)
        {
            // Every decor object is built by the state of a task of its list.
            Assert.NotEmpty(decor.taskStatusConditionInfos);
            Assert.All(decor.taskStatusConditionInfos, c => Assert.Contains(c.targetTask!.taskID, ids));
        }

        Assert.Contains(holder.tasks, t => t is MultiTask);
        Assert.Single(holder.tasks, t => t is RestaurantCompletionTask);
        Assert.Contains(holder.tasks, t => t.tasksDependency.taskDependencyInfos.Exists(g => g.taskDependencyCondition == TaskDependencyCondition.MUST_ANY));
        Assert.Contains(holder.tasks, t => t.tasksDependency.taskDependencyInfos.Exists(g => g.taskDependencyCondition == TaskDependencyCondition.MUST_ALL));
        Assert.Contains(holder.tasks, t => t.unlockAtNumberOfTaskPointsSpent > 0);
        // A multi task quotes the price of its current step, so it is left out to keep that price
        // from being added on top of the step's own. The completion task costs 0 and does not
        // change the sum.
        Assert.True(holder.GetTasksInListOrder().Where(t => t is not MultiTask).Sum(t => t.GetRequiredStarsToComplete()) <= stars);
    }
}
