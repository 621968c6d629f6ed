using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A to-do row's look for one task type. The base answers nothing, lasts 0 seconds and, when its task is taken,
/// hides the to-do panel at once.
/// </summary>
public class BaseTaskView : Behaviour
{
    public TaskType taskTypeOfView;

    protected static ToDoTaskView? Panel => TaskManager.Map?.ToDoPanel;

    public virtual void OnInitView(Task task)
    {
    }

    public virtual Task? GetTask() => null;

    public virtual Transform? GetTargetStarsTransform() => null;

    public virtual Transform? GetButtonStarTransform() => null;

    public virtual Transform? GetButtonTransform() => null;

    public virtual void OnPlayTaskCompleteAnimation()
    {
    }

    public virtual float GetTaskCompleteAnimationTime() => 0f;

    public virtual void OnPlayTaskOutAnimation()
    {
    }

    public virtual float GetTaskOutAnimationTime() => 0f;

    public virtual void OnPlayTaskInAnimation()
    {
    }

    public virtual float GetTaskInAnimationTime() => 0f;

    public virtual void OnTaskCompleteAction() => Panel?.OnHideViewOnly();

    public virtual void OnButtonClick_CompleteTask()
    {
    }

    /// <summary>The world whose list is the first not fully done; the purchase runs there.</summary>
    protected static int TaskWorld() =>
        DataManager.Instance?.playerData is { restaurantProgressDatas.Count: > 0 } p ? p.GetLastUncompletedTaskRestaurantLevel().worldId : 1;

    protected static bool IsWorldShown(int world) => TaskManager.Map?.IsWorldShown(world) == true;

    /// <summary>Shows the task's world first when another one is on the map, then runs <paramref name="then"/>.</summary>
    protected static void InTaskWorld(Action then, Action afterLoad)
    {
        var world = TaskWorld();
        if (IsWorldShown(world) || TaskManager.Map is not { } map)
        {
            then();
            return;
        }

        map.LoadWorld(world, afterLoad);
    }
}
