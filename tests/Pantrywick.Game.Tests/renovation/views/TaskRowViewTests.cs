using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;
using Task = QuarnProj.Task;

namespace Pantrywick.Game.Tests.Renovation.Views;

/// <summary>The to-do rows' looks by their task's state: plain and multi-step rows, and the restaurant completion row by the next restaurant.</summary>
public sealed class TaskRowViewTests : IDisposable
{
    private readonly StartedGame _started = new();
    private readonly ToDoTaskView _panel;

    public TaskRowViewTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _panel = ToDoTaskViewBuilder.Build(canvas);
        _panel.SceneObject.SetActive(true);
        _panel.taskInfoUIViews[0].SceneObject.SetActive(true);
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private TaskInfoUIView Slot => _panel.taskInfoUIViews[0];

    private static bool Shown(SceneObject? obj) => obj != null && obj.ActiveSelf;

    /// <summary>A list of world 1 restaurant 1: a plain task and a three-step task with <paramref name="stepsDone"/> steps done.</summary>
    private static TaskDataHolder List(int stepsDone)
    {
        var holder = RenovationFixture.Holder(
            RenovationFixture.Plain("plain", price: 5),
            RenovationFixture.Multi("multi", 1, RenovationFixture.Plain("s1", price: 1), RenovationFixture.Plain("s2", price: 2), RenovationFixture.Plain("s3", price: 3)));
        Player.activeTasksData.completedTasksData.Clear();
        var list = RenovationFixture.StartList(holder);
        foreach (var id in new[] { "s1", "s2", "s3" }.Take(stepsDone))
        {
            list.currentTasks.Find(t => t.taskId == id)!.taskState = TaskState.COMPLETED;
        }

        if (stepsDone == 3)
        {
            list.currentTasks.Find(t => t.taskId == "multi")!.taskState = TaskState.COMPLETED;
        }

        return holder;
    }

    [Fact]
    public void APlainRowShowsItsPriceUntilItsCompletionSwapsTheButtonForTheTick()
    {
        var holder = List(0);
        Slot.OnInitView(holder.GetTask("plain")!);
        var row = Assert.IsType<SingleTaskView>(Slot.currentInitTaskView);
        Assert.Equal("5", row.requiredStarsText!.Value);
        Assert.True(Shown(row.objectButtonTask));
        Assert.False(Shown(row.objectTaskCompleteRightTick));
        Assert.False(Shown(Slot.taskViews.OfType<MultiTaskView>().Single().SceneObject));
        Assert.Same(row.requiredStarsText.Transform.GetChild(0), row.GetButtonStarTransform());

        Slot.PlayTaskInfoViewCompleteAnimation();
        Assert.False(Shown(row.objectButtonTask));
        Assert.True(Shown(row.objectTaskCompleteRightTick));
    }

    [Theory]
    // steps done when the row opens, the steps text first, after the step's animation, the price, the tick
    [InlineData(0, "0/3", "0/3", "1", false)]
    [InlineData(2, "1/3", "2/3", "3", false)]
    [InlineData(3, "2/3", "3/3", "3", true)]
    public void AMultiStepRowCountsItsStepsAndTicksOnlyWhenTheLastIsDone(int done, string before, string after, string price, bool ticked)
    {
        var holder = List(done);
        Slot.OnInitView(holder.GetTask("multi")!);
        var row = Assert.IsType<MultiTaskView>(Slot.currentInitTaskView);
        Assert.Equal(price, row.requiredStarsText!.Value);

        // After a completion the row first shows the count before the step just bought (none when nothing is done).
        if (done > 0)
        {
            row.SetInitialTaskProgressForAnimation();
        }

        Assert.Equal(before, row.textTastCompleted!.Value);
        Slot.PlayTaskInfoViewCompleteAnimation();
        _started.Host.RunFrames(40);
        Assert.Equal(after, row.textTastCompleted.Value);
        Assert.Equal(done / 3f, row.imageFill!.fill, 3);
        Assert.Equal(!ticked, Shown(row.objectButtonTask));
        Assert.Equal(ticked, Shown(row.objectTaskCompleteRightTick));
        Assert.Equal(ticked, Slot.IsTaskFullyCompleted());
    }

    private RestaurantCompletionTaskView CompletionRow(int world, int restaurant)
    {
        var task = new RestaurantCompletionTask { taskID = "done", taskInfo = "Open the next restaurant", targetRestaurantIndex = restaurant, targetRestaurantWorld = world };
        Slot.OnInitView(task);
        return Assert.IsType<RestaurantCompletionTaskView>(Slot.currentInitTaskView);
    }

    private static string ShownButton(RestaurantCompletionTaskView row) =>
        string.Join(",", new[] { row.unlockButton, row.unlockButtonDisabled, row.downloadButton, row.downloadButtonDisabled }.Where(b => Shown(b!.SceneObject)).Select(b => b!.SceneObject.Name));

    [Theory]
    // the completion task's restaurant; its next: world 2's first and second (coming soon: world 2 has no content
    // yet), none. An open restaurant not on the device offers its download (the noodle bar, below).
    [InlineData(1, 3, "UnlockButtonDisabled")]
    [InlineData(2, 1, "UnlockButtonDisabled")]
    [InlineData(2, 3, "UnlockButtonDisabled")]
    public void TheCompletionRowShowsOneButtonByTheNextRestaurant(int world, int restaurant, string button)
    {
        var row = CompletionRow(world, restaurant);
        Assert.Equal(button, ShownButton(row));
        Assert.True(Shown(row.comingSoonText!.SceneObject));
        Assert.False(Shown(row.taskImage!.SceneObject));
        Assert.Equal("Open the next restaurant", row.taskInfo!.Value);
    }

    [Fact]
    public void WhileTheNextRestaurantDownloadsTheRowShowsItsProgressThenTheUnlock()
    {
        // The start-up fetches restaurant 2 in the background.
        Assert.True(DownloadManager.Instance!.IsBundleDownloadingOn(2, 1));
        var row = CompletionRow(1, 1);
        Assert.Equal("DownloadButtonDisabled", ShownButton(row));
        _started.Run(() => Shown(row.downloadProgressText!.SceneObject) && row.downloadProgressText.Value.EndsWith(" MB)"), 600);

        // When it ends the row checks again: downloaded, the unlock shows, disabled while tasks and levels remain.
        _started.Run(() => row.isNextRestaurantDownloaded, 3000);
        Assert.Equal("UnlockButtonDisabled", ShownButton(row));
        Assert.False(Shown(row.downloadProgressText!.SceneObject));
    }

    [Theory]
    [InlineData(0.5f, 52_428_800L, "(25.00/50.00 MB)")]
    [InlineData(0f, 1_048_576L, "(0.00/1.00 MB)")]
    [InlineData(1f, 3_145_728L, "(3.00/3.00 MB)")]
    public void TheDownloadTextGivesMegabytesSoFarAndInAll(float progress, long bytes, string text) =>
        Assert.Equal(text, RestaurantCompletionTaskView.DownloadText(progress, bytes));

    [Theory]
    [InlineData(11, 5, 0, 0.5f)]
    [InlineData(11, 10, 0, 1f)]
    [InlineData(11, 6, 1, 0.5f)]
    [InlineData(1, 1, 0, 0f)]
    [InlineData(0, 0, 0, 0f)]
    public void TheProgressBarCountsCompletedEntriesOverAllButOne(int entries, int completed, int deduct, float progress) =>
        Assert.Equal(progress, ToDoTaskView.Progress(entries, completed, deduct), 4);
}
