using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One card of the daily task popup: the task's text, icon, reward and progress, with Go, Claim and the swap
/// (a rewarded ad for the first swap of the day, a gem afterwards). The Go and swap buttons of all cards lock
/// together while one card's action runs.
/// </summary>
public class TaskCardView : BaseView
{
    public const string NotEnoughGemsText = "Not Enough Gems!";

    /// <summary>Scaled seconds from a plain claim to the card's refresh.</summary>
    public const float ClaimRefreshDelay = 2f;

    /// <summary>Scaled seconds of the card's bar filling to its value.</summary>
    public const float BarFillTime = 1f;

    public Image? rewardImage;
    public Text? rewardQuantityText;
    public Text? taskInfoText;
    public Image? taskIcon;
    public Text? taskCurrentProgressAmount;
    public Button? completeButton;
    public Button? ClaimButton;
    public SceneObject? taskCompleteParent;
    public SceneObject? changeTaskAdParent;
    public Button? changeTaskAdButton;
    public Button? changeTaskGemButton;
    public CommonImageFillAnimation? commonImageFillAnimation;
    public Animator? animator;
    public string cardInAnimation = string.Empty;
    public string cardTaskCompleteAnimation = string.Empty;
    public BaseDailyTask? dailyTask;

    private static DailyTaskSystemData? Record => DataManager.Instance?.playerData.dailyTaskSystemData;

    /// <summary>The daily task popup that holds this card.</summary>
    private DailyTaskView? Popup => SceneObject.GetComponentInParent<DailyTaskView>(includeInactive: true);

    /// <summary>Today's entry of the card's task, or nothing when the day has no entry for it.</summary>
    public DailyTaskData? Entry => Find(dailyTask?.taskID);

    public int Target => Entry is { } entry && dailyTask != null ? dailyTask.GetTaskTargetAmount(entry.taskDifficultyType) : 0;

    /// <summary>Whole percents of the target as a fraction: 1 of 3 is 0.33.</summary>
    public static float ProgressValue(int count, int target) => target <= 0 ? 0f : count * 100 / target / 100f;

    public void OnSetTaskCard(BaseDailyTask task)
    {
        dailyTask = task;
        if (rewardImage != null)
        {
            rewardImage.Sprite = task.taskRewardImage ?? DataManager.Instance?.commonSpriteData?.GetRewardSprite(task.taskRewardType);
        }

        UiLabel.Set(rewardQuantityText, "x" + task.GetTaskRewardData().ToString(CultureInfo.InvariantCulture));
        UiLabel.Set(taskInfoText, string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(task.InfoTextFor(Target)), Target));
        if (taskIcon != null && task.taskIcon != null)
        {
            taskIcon.Sprite = task.taskIcon;
        }

        SetTaskCurrentProgressAmountText();
    }

    public void Init()
    {
        if (Entry is { isTaskComplete: true, isRewardCollected: true })
        {
            SetButtons();
            SetTaskProgressBarWithoutFillAnim();
        }
        else
        {
            SetButtons();
            SetTaskProgressBarWithFillAnim();
        }

        SetTaskCurrentProgressAmountText();
    }

    public void RefreshCard()
    {
        if (dailyTask != null)
        {
            OnSetTaskCard(dailyTask);
        }

        Init();
    }

    /// <summary>Empty: a claimed card refreshes through <see cref="RefreshOnRewardClaim"/>.</summary>
    public void RefreshCompleteTask()
    {
    }

    public void SetButtons()
    {
        var entry = Entry;
        var complete = entry?.isTaskComplete == true;
        var claimed = entry?.isRewardCollected == true;
        if (complete && claimed)
        {
            completeButton?.SceneObject.SetActive(false);
            ClaimButton?.SceneObject.SetActive(false);
            taskCompleteParent?.SetActive(true);
            changeTaskAdParent?.SetActive(false);
        }
        else if (complete)
        {
            completeButton?.SceneObject.SetActive(false);
            taskCompleteParent?.SetActive(false);
            ClaimButton?.SceneObject.SetActive(true);
            if (ClaimButton != null)
            {
                ClaimButton.Interactable = true;
            }

            changeTaskAdParent?.SetActive(false);
        }
        else
        {
            taskCompleteParent?.SetActive(false);
            ClaimButton?.SceneObject.SetActive(false);
            completeButton?.SceneObject.SetActive(true);
            changeTaskAdParent?.SetActive(true);
        }

        SetAllButtonInteractable(true);
        SetTaskChangeButtons();
    }

    /// <summary>Every card of the open popup: no swap for a finished task; the ad for the day's first swap, a gem after it.</summary>
    public void SetTaskChangeButtons()
    {
        var record = Record;
        var popup = Popup;
        if (record == null || popup == null)
        {
            return;
        }

        for (var i = 0; i < popup.generatedTaskCards.Count && i < record.currentTask.Count; i++)
        {
            var card = popup.generatedTaskCards[i];
            var entry = record.currentTask[i];
            var done = entry.isTaskComplete || entry.isRewardCollected;
            card.changeTaskAdButton?.SceneObject.SetActive(!done && !record.isTaskChange);
            card.changeTaskGemButton?.SceneObject.SetActive(!done && record.isTaskChange);
        }
    }

    /// <summary>Go and both swap buttons of every card of the open popup; Claim buttons keep their own state.</summary>
    public void SetAllButtonInteractable(bool value)
    {
        var popup = Popup;
        var cards = popup != null ? popup.generatedTaskCards : new List<TaskCardView> { this };
        foreach (var card in cards)
        {
            if (card.changeTaskGemButton != null)
            {
                card.changeTaskGemButton.Interactable = value;
            }

            if (card.changeTaskAdButton != null)
            {
                card.changeTaskAdButton.Interactable = value;
            }

            if (card.completeButton != null)
            {
                card.completeButton.Interactable = value;
            }
        }
    }

    public void SetTaskProgressBarWithFillAnim() => commonImageFillAnimation?.StartFillAnimation(BarValue(), BarFillTime);

    public void SetTaskProgressBarWithoutFillAnim() => commonImageFillAnimation?.FillImage(BarValue());

    public void SetTaskCurrentProgressAmountText()
    {
        var count = Entry?.taskCurrentCount ?? 0;
        UiLabel.Set(taskCurrentProgressAmount, count.ToString(CultureInfo.InvariantCulture) + "/" + Target.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Go: the task's place, with every card locked until the popup shows again.</summary>
    public void OnButtonClick_Complete()
    {
        SetAllButtonInteractable(false);
        dailyTask?.OnButtonClick_TaskComplete();
        SetButtons();
    }

    public void OnButtonClick_Claim()
    {
        var task = dailyTask;
        if (task == null || Entry is not { isTaskComplete: true, isRewardCollected: false })
        {
            // A second press while the first claim is still under way must not pay twice.
            return;
        }

        var quantity = task.GetTaskRewardData();
        var factor = AdMultiplierManager.Instance?.adMultiplierDataSO.GetMultiplier(task.taskRewardType);
        var multiplier = MultiplierAdsView.Current;
        if (factor == null || multiplier == null)
        {
            if (ClaimButton != null)
            {
                ClaimButton.Interactable = false;
            }

            task.GiveReward();
            Log.Info($"Daily task claimed: {task.taskID}");
            ShowRewardClaimAnimation();
            StartRoutine(Utility.WaitAndCall(ClaimRefreshDelay, RefreshOnRewardClaim));
            return;
        }

        if (ClaimButton != null)
        {
            ClaimButton.Interactable = false;
        }

        AnalyticsManager.Log_DailyTaskRewardChoosePopUpShow();
        multiplier.InitView(task.taskRewardType, quantity, MultiplierAdsView.DailyTaskPopupId, RefreshOnRewardClaim, SetDataOnAdmultiplierView);
    }

    public void ShowRewardClaimAnimation()
    {
        if (dailyTask == null || !MultiplierAdsView.HasFlight(dailyTask.taskRewardType) || rewardImage == null)
        {
            return;
        }

        CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(dailyTask.taskRewardType, dailyTask.GetTaskRewardData(), rewardImage.Transform, null);
    }

    public void RefreshOnRewardClaim()
    {
        if (!this.IsAlive())
        {
            return;
        }

        SetButtons();
        PlayAnimator(cardTaskCompleteAnimation);
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(Utility.WaitAndCall(1f, () =>
        {
            SetButtons();
            Popup?.dailyTaskProgressView?.OnFillAnimation();
            SetTaskProgressBarWithoutFillAnim();
            if (ClaimButton != null)
            {
                ClaimButton.Interactable = true;
            }
        }));
    }

    /// <summary>The multiplier popup granted the reward: only the claim's bookkeeping is left.</summary>
    public void SetDataOnAdmultiplierView()
    {
        dailyTask?.SetCompleteTaskData();
        Log.Info($"Daily task claimed: {dailyTask?.taskID}");
    }

    public void PlayAnimator(string name)
    {
        if (!string.IsNullOrEmpty(name) && animator != null && animator.SceneObject.ActiveInHierarchy)
        {
            animator.Play(name, 0, 0f);
        }
    }

    /// <summary>The day's first swap: the task changes only when the ad pays; the buttons come back however it ends.</summary>
    public void OnButtonClick_Ad()
    {
        var manager = DailyTaskManager.Instance;
        if (dailyTask == null || manager == null)
        {
            return;
        }

        SetAllButtonInteractable(false);
        manager.SwapForAd(dailyTask, OnAdSuccessfullWatch, () =>
        {
            if (this.IsAlive())
            {
                SetAllButtonInteractable(true);
            }
        });
    }

    public void OnAdSuccessfullWatch(BaseDailyTask next)
    {
        if (this.IsAlive())
        {
            ShowSwapped(next);
            SetAllButtonInteractable(true);
        }
    }

    public void OnButtonClick_Gem()
    {
        var player = DataManager.Instance?.playerData;
        var manager = DailyTaskManager.Instance;
        if (dailyTask == null || player == null || manager == null)
        {
            return;
        }

        if (!player.HasEnoughGems(DailyTaskManager.TaskChangeGemCost))
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(NotEnoughGemsText), null);
            return;
        }

        SetAllButtonInteractable(false);

        // The gem comes straight off the balance (a swap is no spending the tasks count), then the swap.
        if (manager.SwapForGem(dailyTask) is { } next)
        {
            ShowSwapped(next);
        }

        SetAllButtonInteractable(true);
    }

    public void OnButtonClick_ChangeTask()
    {
        if (dailyTask == null)
        {
            return;
        }

        SetAllButtonInteractable(false);
        var oldId = dailyTask.taskID;
        OnChangeTask();
        SetAllButtonInteractable(true);
        AnalyticsManager.DailyTask_LogQuestSwappedFree(oldId, dailyTask?.taskID ?? string.Empty);
    }

    public void OnButtonClick_TestTaskComplete()
    {
        dailyTask?.OnTaskFinish();
        SetTaskCurrentProgressAmountText();
        SetTaskProgressBarWithFillAnim();
        SetButtons();
        var popup = Popup;
        popup?.dailyTaskProgressView?.OnInit();
        popup?.OnInitView();
    }

    /// <summary>A free swap: the old task cleared and unsubscribed, the next one of the pool subscribed, numbered and shown.</summary>
    public void OnChangeTask()
    {
        if (dailyTask == null)
        {
            return;
        }

        TaskChange();
        SetButtons();
        SetTaskProgressBarWithoutFillAnim();
    }

    public void TaskChange()
    {
        if (dailyTask != null && DailyTaskManager.Instance?.SwapTask(dailyTask) is { } next)
        {
            Log.Info($"Daily task swapped: {dailyTask.taskID} for {next.taskID}");
            OnSetTaskCard(next);
            PlayAnimator(cardInAnimation);
        }
    }

    /// <summary>Nothing calls it: the manager reports the shown tasks.</summary>
    public void AnalyticsEvent_QuestShown(string questID, int arrivalOrder) => AnalyticsManager.DailyTask_LogQuestShown(questID, arrivalOrder);

    /// <summary>The card after a paid swap: the new task at 0, with its arrival animation.</summary>
    private void ShowSwapped(BaseDailyTask next)
    {
        Log.Info($"Daily task swapped: {dailyTask?.taskID} for {next.taskID}");
        OnSetTaskCard(next);
        PlayAnimator(cardInAnimation);
        SetButtons();
        SetTaskProgressBarWithoutFillAnim();
    }

    private float BarValue() => ProgressValue(Entry?.taskCurrentCount ?? 0, Target);

    private static DailyTaskData? Find(string? taskID) =>
        taskID == null ? null : Record?.currentTask.Find(t => string.Equals(t.taskID, taskID, StringComparison.Ordinal));
}
