using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The map's daily task popup: one card per task of the day, the time left in the task day, the count of tasks
/// still to finish and the progress bar with its chest. Closing it pays every finished, unclaimed task one
/// second apart, then the chest when it is earned. The back key leaves it open.
/// </summary>
public class DailyTaskView : PopUpView
{
    /// <summary>Scaled seconds between two tasks paid by the close sequence, and after the chest.</summary>
    public const float ClaimInterval = 1f;
    public const float ChestWait = 2f;

    public const string NoTasksYetText = "New tasks are on their way!";

    /// <summary>Builds one card; copies go under <see cref="cardParent"/>, in task order.</summary>
    public Template? taskCardPreFeb;
    public Transform? cardParent;
    public List<TaskCardView> generatedTaskCards = new();
    public Text? timerText;
    public Text? todayRemainingTaskCount;
    public SceneObject? noTasksParent;
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public DailyTaskProgressView? dailyTaskProgressView;
    public DailyTaskInfoPopupView? dailyTaskInfoPopupView;
    public Button? closeButton;

    private Routine? _closing;

    private static DailyTaskManager? Manager => DailyTaskManager.Instance;

    private static DailyTaskSystemData? Record => DataManager.Instance?.playerData.dailyTaskSystemData;

    /// <summary>True while the close sequence pays what is due.</summary>
    public bool IsClosing => _closing != null;

    public override void ShowView()
    {
        base.ShowView();
        if (closeButton != null)
        {
            closeButton.Interactable = true;
        }

        OnInitView();
        dailyTaskProgressView?.OnInit();
        DailyMap.Current?.SetMapInput(false);
    }

    public void OnInitView()
    {
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        GenerateTaskCard();
        SetTodayRemainingTaskCountText();
        SetTimerText(ClockManager.Instance?.systemTime ?? 0d);
    }

    /// <summary>The cards of today's tasks; before the first day (or with fewer tasks than cards) the spare cards stay hidden.</summary>
    public void GenerateTaskCard()
    {
        var manager = Manager;
        var count = manager?.currentTaskCount ?? 0;
        if (generatedTaskCards.Count == 0 && taskCardPreFeb != null)
        {
            for (var i = 0; i < count; i++)
            {
                var copy = SceneObject.Instantiate(taskCardPreFeb, cardParent ?? Transform);
                generatedTaskCards.Add(copy.GetComponent<TaskCardView>()!);
            }
        }

        var tasks = manager?.currentTask;
        var shown = Math.Min(generatedTaskCards.Count, Math.Min(count, tasks?.Count ?? 0));
        for (var i = 0; i < generatedTaskCards.Count; i++)
        {
            var card = generatedTaskCards[i];
            if (i < shown && tasks![i] != null)
            {
                card.OnSetTaskCard(tasks[i]);
                card.SceneObject.SetActive(true);
                card.Init();
            }
            else
            {
                card.SceneObject.SetActive(false);
            }
        }

        noTasksParent?.SetActive(shown == 0);
        Log.Info($"Daily task cards: {shown}");
    }

    public void RefreshTask()
    {
        var count = Math.Min(Manager?.currentTaskCount ?? 0, generatedTaskCards.Count);
        for (var i = 0; i < count; i++)
        {
            if (generatedTaskCards[i].SceneObject.ActiveSelf)
            {
                generatedTaskCards[i].RefreshCard();
            }
        }
    }

    public void SetTodayRemainingTaskCountText()
    {
        var remaining = (Manager?.currentTaskCount ?? 0) - (Record?.totalCompleteTaskCount ?? 0);
        UiLabel.Set(todayRemainingTaskCount, Math.Max(0, remaining).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The time left in the task day at this clock value, never below zero.</summary>
    public void SetTimerText(double systemTime)
    {
        UiLabel.Set(timerText, DailyTaskButtonTimer.TimeLeftText(systemTime));
    }

    /// <summary>The day ends with the popup open: everything due is paid at once, then the chest if it is earned.</summary>
    public void ClaimRewardOnCloseButtonPressed()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        // A card's multiplier still open would pay its task a second time after this claim.
        MultiplierAdsView.Current?.Withdraw(MultiplierAdsView.DailyTaskPopupId);
        for (var i = 0; i < record.currentTask.Count && i < generatedTaskCards.Count; i++)
        {
            var entry = record.currentTask[i];
            var card = generatedTaskCards[i];
            if (entry.isTaskComplete && !entry.isRewardCollected && card.dailyTask != null)
            {
                card.dailyTask.GiveReward();
                card.ShowRewardClaimAnimation();
            }
        }

        if (ChestDue(record))
        {
            dailyTaskProgressView?.OnPlayChestAnimation();
        }
    }

    public void OnButtonClick_Close()
    {
        if (_closing != null)
        {
            return;
        }

        dailyTaskProgressView?.chestInfoPopupView?.SceneObject.SetActive(false);
        if (closeButton != null)
        {
            closeButton.Interactable = false;
        }

        _closing = StartRoutine(StartRewardClaim());
    }

    public IEnumerator StartRewardClaim()
    {
        var record = Record;
        if (record != null)
        {
            for (var i = 0; i < record.currentTask.Count && i < generatedTaskCards.Count; i++)
            {
                var entry = record.currentTask[i];
                var card = generatedTaskCards[i];
                if (entry.isTaskComplete && !entry.isRewardCollected && card.dailyTask != null)
                {
                    card.dailyTask.GiveReward();
                    card.ShowRewardClaimAnimation();
                    card.SetButtons();
                    yield return Wait.Seconds(ClaimInterval);
                }
            }

            if (ChestDue(record))
            {
                dailyTaskProgressView?.OnPlayChestAnimation();
                yield return Wait.Seconds(ChestWait);
            }
        }

        _closing = null;
        HideView();
        DailyMap.Current?.ShowHome();
        DailyMap.Current?.SetMapInput(true);
    }

    public void OnButtonClick_Ipopup() => dailyTaskInfoPopupView?.ShowView();

    /// <summary>The back key leaves this popup open (closing pays what is due, so only the close button does it); it may close the rules.</summary>
    public override void OnBackButtonPressed()
    {
        if (dailyTaskInfoPopupView is { } info && info.SceneObject.ActiveSelf)
        {
            info.OnBackButtonPressed();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(SetTimerText));
        Own(DailyTaskManager.Sources.onDayChangeCollectReward.Subscribe(ClaimRewardOnCloseButtonPressed));
        Own(DailyTaskManager.Sources.onDayChange.Subscribe(OnDayChange));
    }

    // Deactivation stops the close sequence; a later show starts afresh.
    protected override void OnDisable() => _closing = null;

    private void OnDayChange()
    {
        OnInitView();
        RefreshTask();
    }

    private static bool ChestDue(DailyTaskSystemData record) => Manager?.IsChestClaimable() == true;
}
