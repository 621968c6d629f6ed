/*
 * Exercises ProgressConflict.Check, which compares a device's PlayerData with the cloud's data
 * version and restaurant states and returns true when the player has to choose. Device and Cloud
 * build the two sides from the small List and Progress helpers, with restaurant 1 finished and
 * restaurant 2 under renovation by default. The table varies one difference at a time, and a
 * separate test covers devices without a task list.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>When the cloud copy and the device disagree enough that the player must choose.</summary>
public sealed class ProgressConflictTests
{
    /// <summary>
    /// The lead the device may have without a question: 13 against 10 is a gap of 3 and passes, 14
    /// against 10 is 4 and asks.
    /// </summary>
    private const int Period = 3;

    private static CompletedTaskListData List(int restaurant, bool done, int completed = 1) => new()
    {
        taskListWorldId = 1,
        taskListRestaurantId = restaurant,
        totalCompletedTasks = completed,
        currentTasks = { new TaskStateInfo { taskId = "t" + restaurant, taskState = done ? TaskState.COMPLETED : TaskState.PENDING } },
    };

    private static RestaurantProgressData Progress(int restaurant, int level) => new() { currentLevel = new Level(1, restaurant, level) };

    /// <summary>A device renovating restaurant 2 at level <paramref name="deviceLevel"/>, restaurant 1 done.</summary>
    private static PlayerData Device(int deviceLevel, int dataVersion = 0)
    {
        var device = new PlayerData { dataVersion = dataVersion };
        device.activeTasksData.completedTasksData.AddRange([List(1, done: true, completed: 5), List(2, done: false)]);
        device.restaurantProgressDatas.AddRange([Progress(1, 20), Progress(2, deviceLevel)]);
        return device;
    }

    /// <summary>
    /// With withR2 false the cloud has no entry for restaurant 2 and r2Level is ignored, which is
    /// why the last table row can give 0. A null r2Level keeps the restaurant and its task list but
    /// leaves out its progress.
    /// </summary>
    private static List<CloudRestaurantState> Cloud(int? r2Level, bool r1Done = true, bool withR2 = true)
    {
        var cloud = new List<CloudRestaurantState> { new(1, 1, Progress(1, 20), List(1, r1Done, completed: 5)) };
        if (withR2)
        {
            cloud.Add(new(1, 2, r2Level is { } l ? Progress(2, l) : null, List(2, done: false)));
        }

        return cloud;
    }

    /// <summary>
    /// The period does not excuse a cloud that is ahead: 12 against 10 asks, although the gap is
    /// smaller than 3.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, bool, bool> Cases => new()
    {
        // name, device level, cloud level, cloud data version, cloud restaurant 1 done, cloud has restaurant 2, asks
        { "equal", 10, 10, 0, true, true, false },
        { "cloud two levels ahead", 10, 12, 0, true, true, true },
        { "device ahead by the period", 13, 10, 0, true, true, false },
        { "device ahead by more than the period", 14, 10, 0, true, true, true },
        { "cloud data version above the device's", 10, 10, 1, true, true, true },
        { "completed restaurants differ", 10, 10, 0, false, true, true },
        { "cloud lacks the current renovation restaurant", 10, 0, 0, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheConflictTable(string name, int deviceLevel, int cloudLevel, int cloudVersion, bool cloudR1Done, bool cloudHasR2, bool asks)
    {
        var result = ProgressConflict.Check(Device(deviceLevel), cloudVersion, Cloud(cloudLevel, cloudR1Done, cloudHasR2), Period);
        Assert.True(asks == result, name);
    }

    [Fact]
    public void ADeviceThatHasNotReachedTheMapIsComparedAtItsLastProgressEntry()
    {
        // A fresh device (no task list yet) signing in to an account that got further must not pass for in step.
        var device = new PlayerData();
        device.restaurantProgressDatas.Add(Progress(1, 1));
        Assert.True(ProgressConflict.Check(device, 0, [new(1, 1, Progress(1, 9), null)], Period));
        Assert.False(ProgressConflict.Check(device, 0, [new(1, 1, Progress(1, 1), null)], Period));
        // With no progress entry there is no level to compare, so even a cloud at level 9 raises
        // no question.
        Assert.False(ProgressConflict.Check(new PlayerData(), 0, [new(1, 1, Progress(1, 9), null)], Period));
    }
}
