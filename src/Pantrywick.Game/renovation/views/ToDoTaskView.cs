using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// The to-do list: the current restaurant's active tasks as rows in batch order, its task progress bar with the
/// gift box, and the star payment. It hides itself before every purchase and, after the task's clip, opens on
/// the completion's rows with their animation. While it is open the home view is hidden and the map ignores taps.
/// </summary>
public class ToDoTaskView : BaseView, ITaskCompletionPanel
{
    public const string TitleText = "To-Do List";

    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public List<TaskInfoUIView> taskInfoUIViews = new();
    public ToDoTasksViewAnimations? toDoTasksViewAnimations;

    /// <summary>Seconds between the panel's close and the purchase.</summary>
    public const float TaskActionDelay = 0.3f;

    private static IRenovationMap? Map => TaskManager.Map;

    private static TaskManager? Tasks => TaskManager.Instance;

    private UIAnimationViewGroup? Group => toDoTasksViewAnimations?.uiAnimationViewGroup;

    public override void ShowView()
    {
        AddToOpenBaseView();
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        Map?.HideHome();
        Map?.SetMapInput(false);
        toDoTasksViewAnimations?.commonImageFillAnimation?.FillImage(GetCurrentRestaurantTaskProgress());
        SceneObject.SetActive(true);
        toDoTasksViewAnimations?.taskCompleteAnimationDatas.Clear();
        toDoTasksViewAnimations?.leafAnim?.OnPlayAnimation();
        Group?.StartInAnimation(null, 0f);
        RefreshView();
    }

    public void ShowViewWithTaskCompleteAnimation()
    {
        AddToOpenBaseView();
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        Map?.HideHome();
        Map?.SetMapInput(false);
        SceneObject.SetActive(true);
        toDoTasksViewAnimations?.leafAnim?.OnPlayAnimation();
        RefreshViewForTaskCompleteAnimation();
        var done = toDoTasksViewAnimations?.taskCompleteAnimationDatas.Find(d => d.taskAnimationType == TaskAnimationType.COMPLETED_TASK)?.targetTask;
        Log.Info($"To-do list: reopened after \"{done?.taskID}\"");
        toDoTasksViewAnimations?.commonImageFillAnimation?.FillImage(GetCurrentRestaurantTaskProgress(1));
        Group?.StartInAnimation(null, 0f);
        toDoTasksViewAnimations?.OnPlayTaskCompleteAnimation(Group?.GetShowAnimationTime() ?? 0f);
    }

    public void OnInitTaskCompleteAnimationData(List<TaskCompleteAnimationData> taskCompleteAnimationDatas)
    {
        if (toDoTasksViewAnimations != null)
        {
            toDoTasksViewAnimations.taskCompleteAnimationDatas = new List<TaskCompleteAnimationData>(taskCompleteAnimationDatas);
        }
    }

    /// <summary>Closes back to the home view, which shows with the map taking taps again once the panel is out.</summary>
    public override void HideView()
    {
        RemoveFromOpenBaseView();
        toDoTasksViewAnimations?.leafAnim?.OnStopAnimation();
        PlayOut(() =>
        {
            Map?.ShowHome();
            Map?.SetMapInput(true);
            SceneObject.SetActive(false);
        }, 0f);
    }

    public void OnHideViewOnly()
    {
        RemoveFromOpenBaseView();
        SceneObject.SetActive(false);
    }

    public void OnHideViewWithAnimation() => HideView();

    /// <summary>No longer the open view; the out-animation, then <paramref name="actionToCallOnHide"/> after <paramref name="actionCallDelay"/> seconds.</summary>
    public void OnHideViewWithAnimation(Action? actionToCallOnHide, float actionCallDelay)
    {
        RemoveFromOpenBaseView();
        PlayOut(actionToCallOnHide, actionCallDelay);
    }

    /// <summary>Only while the map's panels take input: not during the panel's own animations.</summary>
    public override void OnBackButtonPressed()
    {
        if (Map?.IsPanelInputOn() == true)
        {
            OnBackButtonClick();
        }
    }

    /// <summary>
    /// The close button: the rows of the last completion leave with the panel, which closes to the home view, and
    /// the heroine, stood still by the last task's clip, walks on.
    /// </summary>
    public void OnBackButtonClick()
    {
        SpawnRaruPlayable.CurrentRaru()?.OnResumeRaru();
        var count = toDoTasksViewAnimations?.taskCompleteAnimationDatas.Count ?? 0;
        for (var i = 0; i < count && i < taskInfoUIViews.Count; i++)
        {
            if (taskInfoUIViews[i].SceneObject.ActiveSelf)
            {
                taskInfoUIViews[i].PlayTaskInfoViewOutAnimation();
            }
        }

        HideView();
    }

    /// <summary>Closes the panel and opens the reward road (the home view when the road has no content).</summary>
    public void OnButtonClick_RewardRoad() => OnHideViewWithAnimation(() =>
    {
        OnHideViewOnly();
        Map?.SetPanelInput(true);
        Map?.SetMapInput(true);
        if (Map?.ShowRewardRoad() != true)
        {
            Map?.ShowHome();
        }
    }, 0f);

    public void OnTapToTaskComplete(BaseTaskView row)
    {
        SetInputState(false);
        if (row.GetTask()?.CanCompleteTask() == true)
        {
            OnPlayTaskCompleteAnimation(row);
            return;
        }

        OnHideViewWithAnimation(row.OnTaskCompleteAction, TaskActionDelay);
    }

    /// <summary>The price flies from the panel's stars counter to the row's button; the panel then closes into the purchase.</summary>
    public void OnPlayTaskCompleteAnimation(BaseTaskView row)
    {
        var price = row.GetTask()?.GetRequiredStarsToComplete() ?? 0;
        var stars = StarsCounter();
        var target = row.GetButtonStarTransform() ?? row.GetButtonTransform() ?? row.Transform;
        var collide = row.GetButtonTransform() ?? target;
        void Done() => OnHideViewWithAnimation(row.OnTaskCompleteAction, TaskActionDelay);
        if (stars == null)
        {
            Done();
            return;
        }

        stars.StartStarSpendAnimation(price, target, collide, Done);

        // The stars are taken by the task manager after the clip; the counter shows them gone now.
        var left = (DataManager.Instance?.playerData?.star ?? 0) - price;
        UiLabel.Set(stars.starsText, left.ToString(CultureInfo.InvariantCulture));
    }

    public void OnPlayGiftBoxAnimation(List<RewardQuantityInfo> rewards, Action onComplete)
    {
        var chest = Map?.RewardBox;
        if (chest == null)
        {
            onComplete();
            return;
        }

        var start = toDoTasksViewAnimations?.giftboxTargetImage?.Position ?? System.Numerics.Vector3.Zero;
        chest.ShowGiftboxRewards(rewards, Map?.HomeTopBar, start, onComplete);
    }

    public float GetCurrentRestaurantTaskProgress() => GetCurrentRestaurantTaskProgress(0);

    /// <summary>Completed entries less <paramref name="taskCountToDeduct"/> over all but one; 0 with one entry or none.</summary>
    public float GetCurrentRestaurantTaskProgress(int taskCountToDeduct)
    {
        var entries = Tasks?.GetTotalTaskInCurrentTaskList() ?? 0;
        var completed = Tasks?.GetTotalCompletedTasksInCurrentTaskList() ?? 0;
        return Progress(entries, completed, taskCountToDeduct);
    }

    public static float Progress(int entries, int completed, int taskCountToDeduct) =>
        entries <= 1 ? 0f : MathUtil.Clamp01((float)(completed - taskCountToDeduct) / (entries - 1));

    public TaskInfoUIView? GetFirstAvailableTaskInfoView() => taskInfoUIViews.Find(v => v.SceneObject.ActiveSelf);

    public void RefreshView()
    {
        foreach (var slot in taskInfoUIViews)
        {
            slot.SceneObject.SetActive(false);
        }

        var active = Tasks?.currentActiveTasks ?? new List<Task>();
        for (var i = 0; i < active.Count && i < taskInfoUIViews.Count; i++)
        {
            taskInfoUIViews[i].SceneObject.SetActive(true);
            taskInfoUIViews[i].OnInitView(active[i]);
        }

        CheckForGiftBoxIdleAnimationPlay();
    }

    public void RefreshViewForTaskCompleteAnimation()
    {
        foreach (var slot in taskInfoUIViews)
        {
            slot.SceneObject.SetActive(false);
        }

        var rows = toDoTasksViewAnimations?.taskCompleteAnimationDatas ?? new List<TaskCompleteAnimationData>();
        for (var i = 0; i < rows.Count && i < taskInfoUIViews.Count; i++)
        {
            if (rows[i].targetTask is { } task)
            {
                taskInfoUIViews[i].SceneObject.SetActive(true);
                taskInfoUIViews[i].OnInitView(task);
            }
        }
    }

    public void CheckForGiftBoxIdleAnimationPlay()
    {
        toDoTasksViewAnimations?.OnStopGiftBoxIdleAnimation();
        if (GetCurrentRestaurantTaskProgress() >= 1f)
        {
            toDoTasksViewAnimations?.OnPlayGiftBoxIdleAnimation();
        }
    }

    public void SetInputState(bool state) => Map?.SetPanelInput(state);

    private StarsTopBarViewComponent? StarsCounter() =>
        topBarComponenetViewSystem?.topBarViewComponenets.OfType<StarsTopBarViewComponent>().FirstOrDefault();

    private void PlayOut(Action? action, float delay)
    {
        if (Group != null && SceneObject.ActiveInHierarchy)
        {
            Group.StartOutAnimation(action, delay);
        }
        else
        {
            action?.Invoke();
        }
    }
}
