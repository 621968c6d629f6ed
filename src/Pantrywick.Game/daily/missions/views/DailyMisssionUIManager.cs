using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// The map's daily-mission views: the button, the popup and the feedback popup. It runs the day's countdown,
/// which reads the time left from the mission manager at every tick (so a suspended or slow run never shows
/// a stale time and the day ends on time), and at the day's end loads the next mission, or, while a gift box
/// waits to be claimed, keeps the old one on screen until the popup closes.
/// </summary>
public sealed class DailyMisssionUIManager : Behaviour
{
    public const string DaysFormat = "{0}d {1}h {2}m";
    public const string HoursFormat = "{0}h {1}m";
    public const string MinutesFormat = "{0}m {1}s";
    public const string SecondsFormat = "{0}s";

    public DailyMissionButton? dailyMissionButton;
    public DailyMissionView? dailyMissionView;
    public DailyMissionUIFeedBackView? dailyMissionUIFeedBackView;

    /// <summary>The button's holder, hidden while the missions are closed.</summary>
    public SceneObject? dailyMissionButtonHolder;

    /// <summary>True when the day ended while a gift box was claimable; a chest animation may then close the popup.</summary>
    public bool canDirectClose;

    private bool _isPlayerAbleToCollectReward;
    private Action<TimeSpan>? _timerAction;
    private readonly TimeSpan _timeSpan = TimeSpan.FromSeconds(1);
    private Routine? _countdown;
    private bool _isChangingDay;

    static DailyMisssionUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static DailyMisssionUIManager? Instance { get; private set; }

    /// <summary>Nothing reads it.</summary>
    public bool IsComplate { get; set; }

    /// <summary>Whether the day's countdown is running.</summary>
    public bool IsCountdownRunning => _countdown is { IsRunning: true };

    public static string GetTimerText(TimeSpan span)
    {
        if (span.Days >= 1)
        {
            return Format(GameLocalizationManager.GetTranslation(DaysFormat), span.Days, span.Hours, span.Minutes);
        }

        if (span.Hours >= 1)
        {
            return Format(GameLocalizationManager.GetTranslation(HoursFormat), span.Hours, span.Minutes);
        }

        return span.Minutes >= 1
            ? Format(GameLocalizationManager.GetTranslation(MinutesFormat), span.Minutes, span.Seconds)
            : Format(GameLocalizationManager.GetTranslation(SecondsFormat), Math.Max(0, span.Seconds));
    }

    /// <summary>
    /// Loads today's mission into the views and starts the countdown; with the missions closed only the button
    /// is hidden. A countdown still running goes on (it reads the clock itself), so there is never a second one.
    /// </summary>
    public void Init()
    {
        var manager = DailyMissionManager.Instance;
        if (manager == null || !manager.IsSystemActive())
        {
            dailyMissionButton?.SceneObject.SetActive(false);
            return;
        }

        manager.OnInitManager();
        dailyMissionButton?.SceneObject.SetActive(!manager.IsAllMissionDone());
        dailyMissionButton?.SetButton();
        SetNotificationIcon();
        if (!IsCountdownRunning)
        {
            // A day that is already over ends in the routine's first step, which starts the next day's countdown
            // itself: that one is kept, not the finished first.
            var countdown = StartRoutine(Countdown());
            if (countdown.IsRunning)
            {
                _countdown = countdown;
            }
        }

        dailyMissionView?.Init();
        canDirectClose = false;
    }

    /// <summary>The button's dot: exactly while a reached gift box waits to be claimed.</summary>
    public void SetNotificationIcon() => dailyMissionButton?.SetNotificationIcon(DailyMissionManager.Instance?.IsPlayerProgressEnoughToOpenChest() == true);

    public void RegisterTimerAction(Action<TimeSpan>? action)
    {
        if (action != null)
        {
            _timerAction += action;
        }
    }

    public void DeregisterTimerAction(Action<TimeSpan>? action)
    {
        if (action != null)
        {
            _timerAction -= action;
        }
    }

    /// <summary>A chest animation may close the popup at once: the day has ended and no gift box is left to claim.</summary>
    public bool GetValueOfDirectChestClose() => canDirectClose && !IsRewardClaimable();

    public bool IsRewardClaimable() => dailyMissionView?.GetGiftBoxes().Exists(g => g.IsAlive() && g.GiftBoxState == GiftBoxState.UNLOCKED) == true;

    public void CheckForRewardCollect() => _isPlayerAbleToCollectReward = DailyMissionManager.Instance?.IsPlayerProgressEnoughToOpenChest() == true;

    /// <summary>The day has ended: the next day's mission, unless a gift box is still to be claimed on the old one.</summary>
    public void ChangeData()
    {
        var manager = DailyMissionManager.Instance;
        if (manager == null)
        {
            return;
        }

        if (_isChangingDay)
        {
            // A new day whose time is already over (a clock set back): wait for the next map start, never loop.
            Log.Error("Daily missions: the new day's countdown ended as it started; the day is not switched again");
            return;
        }

        if (!_isPlayerAbleToCollectReward)
        {
            _isChangingDay = true;
            manager.ResetSystemInitialize();
            manager.OnInitManager();
            dailyMissionView?.HideView();
            dailyMissionButton?.SetButton();
            Init();
            _isChangingDay = false;
            Log.Info($"Daily missions: the day ended; today's mission is \"{manager.CurrentActiveEvent?.eventId}\"");
            return;
        }

        // The old day's mission stays on screen for its claim; the switch comes when the popup closes.
        if (dailyMissionView != null)
        {
            dailyMissionView.isRewardCancelOnClose = true;
        }

        canDirectClose = true;
        Log.Info("Daily missions: the day ended with a gift box to claim; the old mission stays until the popup closes");
    }

    /// <summary>
    /// The map's progress feedback after a level: the button's flight when the level added progress, then the
    /// feedback popup when a gift box is ready. The routine ends when both have finished; null when neither plays.
    /// </summary>
    public Routine? PlayProgressFeedback()
    {
        var button = dailyMissionButton;
        var popup = dailyMissionUIFeedBackView;
        var playButton = button != null && button.CanShowFeedback();
        var playPopup = popup != null && popup.CanShowPopup();
        return playButton || playPopup ? StartRoutine(ProgressFeedback()) : null;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        Own(DailyMissionManager.Sources.onMissionProgressChanged.Subscribe(SetNotificationIcon));
        Own(DailyMissionManager.Sources.onMileStoneClaimed.Subscribe(OnMileStoneClaimed));
    }

    protected override void Start() => Init();

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void OnMileStoneClaimed(int chestIndex)
    {
        SetNotificationIcon();
        if (DailyMissionManager.Instance is { } manager)
        {
            dailyMissionButton?.SceneObject.SetActive(!manager.IsAllMissionDone());
        }
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            var remaining = DailyMissionManager.Instance?.GetRemainingTime() ?? TimeSpan.Zero;
            if (remaining <= TimeSpan.Zero)
            {
                break;
            }

            _timerAction?.Invoke(remaining);

            // The last tick waits only for what is left, so the day switches at midnight itself.
            yield return Wait.RealSeconds((float)Math.Min(_timeSpan.TotalSeconds, remaining.TotalSeconds));
        }

        _timerAction?.Invoke(TimeSpan.Zero);
        _countdown = null;
        CheckForRewardCollect();
        ChangeData();
    }

    private IEnumerator ProgressFeedback()
    {
        var button = dailyMissionButton;
        if (button != null && button.CanShowFeedback())
        {
            button.ShowFeedback();
            yield return Wait.Until(() => button.IsComplete || !button.IsAlive());
        }

        var popup = dailyMissionUIFeedBackView;
        if (popup != null && popup.CanShowPopup())
        {
            popup.Init();
            popup.ShowPopup();
            yield return Wait.Until(() => !popup.IsAlive() || !popup.SceneObject.ActiveSelf);
        }
    }

    private static string Format(string text, params object[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
}
