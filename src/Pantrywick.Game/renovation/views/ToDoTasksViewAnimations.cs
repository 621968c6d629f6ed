/*
 * Runs the to-do panel's animations when its owner asks for them. Gift box and view-out calls pass
 * straight to the animator or animation group, while a task completion starts a timed routine.
 * That routine locks the view's input, prepares and hides the new rows, plays the bar and the
 * completed row, then reveals the new rows and unlocks input. The animation data and the view's
 * rows are paired by index, so both lists must be in their final order before it starts.
 */
using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The to-do panel's animations: its elements in and out, the gift box's idle and reset states, the looping
/// leaf, and the after-completion routine (bar, completed row, new rows), on scaled time.
/// </summary>
public class ToDoTasksViewAnimations : Behaviour
{
    public Transform? giftboxTargetImage;
    public Animator? giftboxAnimator;
    public string giftboxIdleAnimationID = "GiftboxIdle";
    public string giftboxResetAnimationID = "GiftboxReset";
    public UIAnimationViewGroup? uiAnimationViewGroup;
    public CommonImageFillAnimation? commonImageFillAnimation;
    public List<TaskCompleteAnimationData> taskCompleteAnimationDatas = new();
    public AnimatorPlayBehaviour? leafAnim;
    public ToDoTaskView? toDoTaskView;

    /// <summary>True while the after-completion routine runs.</summary>
    public bool IsPlaying { get; private set; }

    public void OnPlayTaskCompleteAnimation(float delay) => StartRoutine(TaskCompleteAnimation(delay));

    public void OnPlayGiftBoxIdleAnimation() => Play(giftboxIdleAnimationID);

    public void OnStopGiftBoxIdleAnimation() => Play(giftboxResetAnimationID);

    public void OnPlayViewOutAnimations(Action? action, float delay)
    {
        if (uiAnimationViewGroup != null)
        {
            uiAnimationViewGroup.StartOutAnimation(action, delay);
        }
        else
        {
            // Without a group there is nothing to wait for, so the callback runs at once and the
            // delay is ignored.
            action?.Invoke();
        }
    }

    /// <summary>
    /// Clears the flag here too, so a routine that never reaches its last line cannot leave it
    /// true.
    /// </summary>
    protected override void OnDisable() => IsPlaying = false;

    private void Play(string state)
    {
        if (giftboxAnimator != null && giftboxAnimator.SceneObject.ActiveInHierarchy)
        {
            giftboxAnimator.Play(state, 0, 0f);
        }
    }

    private IEnumerator TaskCompleteAnimation(float delay)
    {
        IsPlaying = true;
        var view = toDoTaskView;
        var slots = view?.taskInfoUIViews ?? new List<TaskInfoUIView>();
        view?.SetInputState(false);

        var completed = taskCompleteAnimationDatas.FindIndex(d => d.taskAnimationType == TaskAnimationType.COMPLETED_TASK);
        // FindIndex gives -1 when no entry is completed; that, or an index past the rows (3 with
        // three rows), leaves the slot null and the steps for the completed row are skipped.
        var completedSlot = completed >= 0 && completed < slots.Count ? slots[completed] : null;
        (completedSlot?.currentInitTaskView as MultiTaskView)?.SetInitialTaskProgressForAnimation();

        var fresh = new List<TaskInfoUIView>();
        for (var i = 0; i < taskCompleteAnimationDatas.Count && i < slots.Count; i++)
        {
            if (taskCompleteAnimationDatas[i].taskAnimationType == TaskAnimationType.NEW_TASK)
            {
                // The start pose is set before hiding, and both come before the delay, so a new
                // row is not seen early.
                slots[i].uiAnimationView?.OnInitInAnimationState();
                slots[i].SceneObject.SetActive(false);
                fresh.Add(slots[i]);
            }
        }

        yield return Wait.Seconds(delay);

        var completeTime = completedSlot?.GetTaskViewCompleteAnimationTime() ?? TaskInfoUIView.CompleteAnimationTime;
        if (view != null)
        {
            commonImageFillAnimation?.StartFillAnimation(view.GetCurrentRestaurantTaskProgress(), completeTime);
        }

        completedSlot?.PlayTaskInfoViewCompleteAnimation();
        yield return Wait.Seconds(TaskInfoUIView.CompleteAnimationTime);

        // A task with steps left keeps its row; only a finished one plays out, and it is
        // deactivated after its out time has passed.
        if (completedSlot != null && completedSlot.IsTaskFullyCompleted())
        {
            completedSlot.PlayTaskInfoViewOutAnimation();
            yield return Wait.Seconds(completedSlot.GetTaskViewOutAnimationTime());
            completedSlot.SceneObject.SetActive(false);
        }

        foreach (var slot in fresh)
        {
            slot.SceneObject.SetActive(true);
            slot.PlayTaskInfoViewInAnimation();
        }

        view?.CheckForGiftBoxIdleAnimationPlay();
        view?.SetInputState(true);
        IsPlaying = false;
    }
}
