using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The daily task popup's bar: one step per task completed today, ending in the gift box of the day's chest.
/// It pays the chest with the shared chest animation and toggles the chest preview, which hides itself after
/// <see cref="PreviewSeconds"/>.
/// </summary>
public class DailyTaskProgressView : BaseView
{
    public const float PreviewSeconds = 8f;
    public const float ChestDelay = 1f;
    public const float FillTime = 1f;

    public List<DailyTaskProgressSlotView> dailyTaskProgressSlotViews = new();
    public CommonImageFillAnimation? commonImageFillAnimation;
    public ChestInfoPopupView? chestInfoPopupView;

    /// <summary>The bar's fill per completed task.</summary>
    public float distanceBitweenDestination;

    public Routine? iPopupCo;

    private static DailyTaskManager? Manager => DailyTaskManager.Instance;

    private static DailyTaskSystemData? Record => DataManager.Instance?.playerData.dailyTaskSystemData;

    private static int Completed => Record?.totalCompleteTaskCount ?? 0;

    public float BarValue => distanceBitweenDestination * Completed;

    public void OnInit()
    {
        SetDestinationPoint();
        commonImageFillAnimation?.FillImage(BarValue);
        SetChestState();
    }

    /// <summary>After a claim: the bar moves on, and once every task of the day is claimed the chest opens a second later.</summary>
    public void OnFillAnimation()
    {
        SetDestinationPoint();
        commonImageFillAnimation?.StartFillAnimation(BarValue, FillTime);
        var count = Manager?.currentTaskCount ?? 0;
        var claimed = ClaimedCount(count);
        Log.Info($"Daily tasks: {count} per day, {claimed} claimed, {Completed} complete");
        if (claimed >= count && Completed >= count && SceneObject.ActiveInHierarchy)
        {
            // Closing the popup within that second pays the chest too: it is paid only while still unpaid.
            StartRoutine(Utility.WaitAndCall(ChestDelay, () =>
            {
                if (Manager?.IsChestClaimable() == true)
                {
                    OnPlayChestAnimation();
                }
            }));
        }
    }

    /// <summary>Hides the task popup and pays the chest as the shared chest animation plays from the gift box; the home view returns when it is claimed.</summary>
    public void OnPlayChestAnimation()
    {
        var from = dailyTaskProgressSlotViews.Count > 0 ? dailyTaskProgressSlotViews[^1].Transform.Position : Transform.Position;
        Manager?.PayChestWithAnimation(from, OnChestRewardClaimedAnimationComplete);
    }

    /// <summary>The chest's rewards are taken: the map's home view is back and takes input (the manager has seen to both; this keeps them so).</summary>
    public void OnChestRewardClaimedAnimationComplete()
    {
        if (DailyMap.Current is { IsHomeShown: false } map)
        {
            map.ShowHome();
        }

        DailyMap.Current?.SetMapInput(true);
    }

    public void OnButtonClick_InfoPopupView()
    {
        if (chestInfoPopupView == null)
        {
            return;
        }

        if (iPopupCo != null)
        {
            StopRoutine(iPopupCo);
            iPopupCo = null;
        }

        if (chestInfoPopupView.SceneObject.ActiveSelf)
        {
            chestInfoPopupView.SceneObject.SetActive(false);
            Log.Info("Daily task chest preview hidden");
            return;
        }

        chestInfoPopupView.SceneObject.SetActive(true);
        Log.Info("Daily task chest preview shown");
        iPopupCo = StartRoutine(Utility.WaitAndCall(PreviewSeconds, () =>
        {
            iPopupCo = null;
            chestInfoPopupView.SceneObject.SetActive(false);
            Log.Info("Daily task chest preview hidden");
        }));
    }

    /// <summary>Nothing calls it.</summary>
    public void SetProgressSlotState() => SetDestinationPoint();

    /// <summary>Nothing calls it.</summary>
    public void SetCardState() => SetChestState();

    /// <summary>Nothing calls it.</summary>
    public float GetProgressBarFillValue() => BarValue;

    /// <summary>Nothing calls it.</summary>
    public void ShowRewardClaimAnimation()
    {
    }

    /// <summary>Nothing calls it, so the final-reward event is never sent.</summary>
    public void AnalyticsEvent_QuestFinalRewardClaimed(int rewardDay, int totalDay) => AnalyticsManager.DailyTask_LogQuestFinalRewardClaimed(rewardDay, totalDay);

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(DailyTaskManager.Sources.onDayChange.Subscribe(OnInit));
    }

    private void SetDestinationPoint()
    {
        var completed = Completed;
        for (var i = 0; i < dailyTaskProgressSlotViews.Count; i++)
        {
            dailyTaskProgressSlotViews[i].SetReached(i < completed);
        }
    }

    private void SetChestState()
    {
        if (dailyTaskProgressSlotViews.Count == 0)
        {
            return;
        }

        dailyTaskProgressSlotViews[^1].SetChestState(Manager?.IsChestOpen() == true);
    }

    private static int ClaimedCount(int count)
    {
        var tasks = Record?.currentTask;
        if (tasks == null)
        {
            return 0;
        }

        var claimed = 0;
        for (var i = 0; i < count && i < tasks.Count; i++)
        {
            if (tasks[i].isRewardCollected)
            {
                claimed++;
            }
        }

        return claimed;
    }
}
