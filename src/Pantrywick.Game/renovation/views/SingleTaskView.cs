using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A plain task's row: picture, text, the star price on its buy button, and the tick once done.</summary>
public class SingleTaskView : BaseTaskView
{
    public Image? taskImage;
    public Text? taskInfo;

    /// <summary>The price; its first child is the button's star.</summary>
    public Text? requiredStarsText;

    public SceneObject? objectButtonTask;
    public SceneObject? objectTaskCompleteRightTick;
    public Task? task;

    public SingleTaskView()
    {
        taskTypeOfView = TaskType.SINGLE_TASK;
    }

    public override void OnInitView(Task task)
    {
        this.task = task;
        SceneObject.SetActive(true);
        TaskRowLook.SetPicture(taskImage, task.taskImage);
        UiLabel.Set(taskInfo, GameLocalizationManager.GetTranslation(task.taskInfo));
        UiLabel.Set(requiredStarsText, task.GetRequiredStarsToComplete().ToString(CultureInfo.InvariantCulture));
        // A slot is refilled for other tasks, so a tick left by an earlier completion is cleared
        // here and the buy button comes back.
        TaskRowLook.SetDone(objectButtonTask, objectTaskCompleteRightTick, false);
    }

    public override Task? GetTask() => task;

    public override Transform? GetTargetStarsTransform() => requiredStarsText?.Transform;

    /// <summary>
    /// Falls back to the price text's own transform when it has no child, and is null only without
    /// a price text.
    /// </summary>
    public override Transform? GetButtonStarTransform() => TaskRowLook.FirstChild(requiredStarsText);

    public override Transform? GetButtonTransform() => objectButtonTask?.Transform;

    public override void OnPlayTaskCompleteAnimation() => TaskRowLook.SetDone(objectButtonTask, objectTaskCompleteRightTick, true);

    public override void OnButtonClick_CompleteTask() => InTaskWorld(() => Panel?.OnTapToTaskComplete(this), TranslateToWorldAndCompleteTask);

    public void TranslateToWorldAndCompleteTask()
    {
        TaskManager.Map?.HideHome();
        Panel?.OnTapToTaskComplete(this);
    }

    public override void OnTaskCompleteAction()
    {
        base.OnTaskCompleteAction();
        if (task != null)
        {
            TaskManager.Instance?.OnCompleteTask(task.taskID);
        }
    }
}
