/*
 * Draws one row for a task made of several steps and sends its purchase to the to-do panel.
 * OnInitView fills the row from the current step, and ShowSteps is the shared path for the count
 * and the bar, either set directly or filled over time. A press goes through InTaskWorld to the
 * panel's OnTapToTaskComplete, while OnTaskCompleteAction does the booking through TaskManager.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A multi-step task's row: its current step's picture, text and price, and the steps done so far.</summary>
public class MultiTaskView : BaseTaskView
{
    public Image? taskImage;
    public Text? taskInfo;
    public Text? requiredStarsText;
    public SceneObject? objectButtonTask;
    public SceneObject? objectTaskCompleteRightTick;

    /// <summary>"done/all" steps.</summary>
    public Text? textTastCompleted;

    public UIPerfectFill? imageFill;
    public MultiTask? task;

    /// <summary>Real seconds the steps bar takes to fill after a step.</summary>
    public const float StepFillTime = 0.5f;

    public MultiTaskView()
    {
        taskTypeOfView = TaskType.MULTI_TASK;
    }

    public override void OnInitView(Task task)
    {
        // A task of another type leaves this field null, and the row then counts 0/0 steps and
        // books nothing.
        this.task = task as MultiTask;
        SceneObject.SetActive(true);
        TaskRowLook.SetDone(objectButtonTask, objectTaskCompleteRightTick, false);
        var step = task.GetTask();
        // A step without its own picture or text borrows that of the whole task.
        TaskRowLook.SetPicture(taskImage, string.IsNullOrEmpty(step.taskImage) ? task.taskImage : step.taskImage);
        UiLabel.Set(taskInfo, GameLocalizationManager.GetTranslation(string.IsNullOrEmpty(step.taskInfo) ? task.taskInfo : step.taskInfo));
        UiLabel.Set(requiredStarsText, task.GetRequiredStarsToComplete().ToString(CultureInfo.InvariantCulture));
        SetTaskProgress();
    }

    public override Task? GetTask() => task;

    public override Transform? GetTargetStarsTransform() => requiredStarsText?.Transform;

    public override Transform? GetButtonStarTransform() => TaskRowLook.FirstChild(requiredStarsText);

    public override Transform? GetButtonTransform() => objectButtonTask?.Transform;

    public void SetTaskProgress() => ShowSteps(Progress(), null);

    /// <summary>The steps as they were before the step just bought, for the row's fill animation.</summary>
    public void SetInitialTaskProgressForAnimation() => ShowSteps(Math.Max(0, Progress() - 1), null);

    /// <summary>
    /// The count text changes at once; only the bar takes StepFillTime.
    /// </summary>
    public void OnPlayTaskFillAnimation() => ShowSteps(Progress(), StepFillTime);

    public override void OnPlayTaskCompleteAnimation()
    {
        OnPlayTaskFillAnimation();
        // The tick replaces the button only after the last step; before that the button stays for
        // buying the next one.
        if (task?.IsTaskCompleted() == true)
        {
            TaskRowLook.SetDone(objectButtonTask, objectTaskCompleteRightTick, true);
        }
    }

    /// <summary>
    /// Taps at once when the task's world is shown or there is no map; otherwise the tap waits for
    /// the world to load.
    /// </summary>
    public override void OnButtonClick_CompleteTask() => InTaskWorld(() => Panel?.OnTapToTaskComplete(this), TranslateToWorldAndCompleteTask);

    public void TranslateToWorldAndCompleteTask()
    {
        TaskManager.Map?.HideHome();
        Panel?.OnTapToTaskComplete(this);
    }

    /// <summary>Books the multi task by its own id: the manager takes its current step.</summary>
    public override void OnTaskCompleteAction()
    {
        base.OnTaskCompleteAction();
        if (task != null)
        {
            TaskManager.Instance?.OnCompleteTask(task.taskID);
        }
    }

    private int Progress() => task?.GetTaskProgress() ?? 0;

    private void ShowSteps(int done, float? time)
    {
        var all = task?.multiTasks.Count ?? 0;
        UiLabel.Set(textTastCompleted, done.ToString(CultureInfo.InvariantCulture) + "/" + all.ToString(CultureInfo.InvariantCulture));
        // The cast keeps the division from truncating: 1 of 4 steps gives 0.25, not 0. A task
        // without steps gives 0.
        var fraction = all == 0 ? 0f : (float)done / all;
        if (time is { } t)
        {
            imageFill?.Fill(fraction, t);
        }
        else
        {
            imageFill?.Fill(fraction);
        }
    }
}
