/*
 * Lets one slot show different kinds of task by holding several row views and switching on the one
 * whose type matches. OnInitView picks it into currentInitTaskView; the completion look and the
 * completed check then act on that view, so without a match the first does nothing and the second
 * gives false.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One to-do row slot: the row view for its task's type, and the slot's in and out animation.</summary>
public class TaskInfoUIView : Behaviour
{
    public List<BaseTaskView> taskViews = new();
    public BaseTaskView? currentInitTaskView;
    public UIAnimationView? uiAnimationView;

    /// <summary>Seconds the completed row's look takes (fill and tick).</summary>
    public const float CompleteAnimationTime = 1f;

    public void OnInitView(Task task)
    {
        ResetViews();
        // The first view of the task's type wins; with no match the field becomes null and the
        // slot animates in with its row views off.
        currentInitTaskView = taskViews.Find(v => v.taskTypeOfView == task.taskType);
        currentInitTaskView?.OnInitView(task);
        PlayTaskInfoViewInAnimation();
    }

    public void ResetViews()
    {
        foreach (var view in taskViews)
        {
            view.SceneObject.SetActive(false);
        }
    }

    public void PlayTaskInfoViewInAnimation() => uiAnimationView?.PlayInAnimation(0f);

    public void PlayTaskInfoViewOutAnimation() => uiAnimationView?.PlayOutAnimation(0f);

    public float GetTaskViewOutAnimationTime() => uiAnimationView?.outAnimationTime ?? 0f;

    public float GetTaskViewInAnimationTime() => uiAnimationView?.inAnimationTime ?? 0f;

    public void PlayTaskInfoViewCompleteAnimation() => currentInitTaskView?.OnPlayTaskCompleteAnimation();

    public float GetTaskViewCompleteAnimationTime() => CompleteAnimationTime;

    public bool IsTaskFullyCompleted() => currentInitTaskView?.GetTask()?.IsTaskCompleted() == true;
}
