using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// The map's mission button: today's picture, the time left in the day and a dot while a gift box waits to be
/// claimed. A tap opens the mission popup. After a level that added progress, icons of today's kind fly into it.
/// </summary>
public sealed class DailyMissionButton : Behaviour, IRewardFeedBack
{
    /// <summary>The one mission kind whose feedback flies a single icon (a won level is one).</summary>
    public const string ClearLevelKind = "Clear_Level";

    public Text? _timerText;
    public Image? _currentDayEventImage;
    public SceneObject? notificationIconGO;

    /// <summary>Where the feedback's icons appear: moved to the world origin (the screen's middle) as it starts.</summary>
    public Transform? feedbackStartPoint;

    public IRng random = Rng.Shared;

    private DailyMissionManager? _dailyMissionManager;
    private Action<TimeSpan>? _timerListener;

    public bool IsComplete { get; set; }

    /// <summary>How many icons fly for the feedback of <paramref name="kind"/>.</summary>
    public static int FeedbackCount(string kind, IRng random) =>
        string.Equals(kind, ClearLevelKind, StringComparison.Ordinal) ? 1 : random.Range(7, 10);

    public void SetButton()
    {
        var mission = Manager?.CurrentActiveEvent;
        if (_currentDayEventImage != null && mission?.eventSprite != null)
        {
            _currentDayEventImage.Sprite = mission.eventSprite;
        }
    }

    public void SetNotificationIcon(bool isActive) => notificationIconGO?.SetActive(isActive);

    public void SetTimerText(TimeSpan span) => UiLabel.Set(_timerText, DailyMisssionUIManager.GetTimerText(span));

    public void OnButtonClick()
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        DailyMisssionUIManager.Instance?.dailyMissionView?.ShowView();
    }

    public bool CanShowFeedback() => Manager is { viewProgress: >= 1 } && SceneObject.ActiveInHierarchy;

    public void ShowFeedback()
    {
        IsComplete = false;
        var manager = Manager;
        var mission = manager?.CurrentActiveEvent;
        var flights = CurrencyAnimationHandler.Instance;
        if (manager == null || mission == null || flights == null)
        {
            OnFeedbackDone();
            return;
        }

        var start = feedbackStartPoint ?? Transform;
        if (feedbackStartPoint != null)
        {
            feedbackStartPoint.Position = Vector3.Zero;
        }

        flights.PlayEventRewardAnimation(mission.eventSpriteForFeedBackAnimation, start, Transform, FeedbackCount(mission.dailyMissionType.id, random), OnFeedbackDone);
    }

    public void HideFeedback() => IsComplete = true;

    protected override void Awake() => _dailyMissionManager = DailyMissionManager.Instance;

    protected override void OnEnable()
    {
        _timerListener ??= SetTimerText;
        DailyMisssionUIManager.Instance?.RegisterTimerAction(_timerListener);
        if (Manager is { IsSystemInitialize: true } manager)
        {
            SetTimerText(manager.GetRemainingTime());
        }
    }

    protected override void OnDisable() => DailyMisssionUIManager.Instance?.DeregisterTimerAction(_timerListener);

    private DailyMissionManager? Manager => _dailyMissionManager.IsAlive() ? _dailyMissionManager : _dailyMissionManager = DailyMissionManager.Instance;

    private void OnFeedbackDone()
    {
        Manager?.ResetViewProgress();
        IsComplete = true;
    }
}
