/*
 * Keeps the event button's label in step with the event state. Enabling sets the picture and label
 * and subscribes to state changes; each change stops the running countdown, updates the
 * notification dot and schedules a new label. Only the countdown case holds a clock subscription,
 * so the two fixed texts are not overwritten by a tick.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The event button's icon and label on the map's home view: "Starting!" before the start, "Claim!" after the end
/// while a prize waits, otherwise the countdown to the end on every clock tick.
/// </summary>
public sealed class EventIcon : Behaviour
{
    public const string StartingText = "Starting!";
    public const string ClaimText = "Claim!";

    public Image? eventIconImage;
    public Text? timerText;
    public EventNotificationUIChecker? eventNotification;
    public TimeSpan eventTime;

    /// <summary>
    /// The clock subscription of the countdown; null while a fixed text is shown.
    /// </summary>
    private Subscription? _tick;
    private Routine? _refresh;

    private static FoodTruckEventManager? Event => FoodTruckEventManager.Instance;

    public void SetIcon()
    {
        // A missing or empty sprite name leaves the current picture in place.
        if (eventIconImage != null && Event?.EventData?.eventDetailsDataSO.eventIconSprite is { Length: > 0 } art)
        {
            eventIconImage.Sprite = Sprites.Get("art/" + art);
        }
    }

    public void RefreshTextData()
    {
        // Ends any earlier countdown first; otherwise its next tick would replace a fixed text, or
        // a second subscription would be added.
        StopTick();
        var manager = Event;
        if (manager == null)
        {
            return;
        }

        var record = DataManager.Instance?.playerData?.eventPlayerData;
        if (manager.currentEventState == EventState.StartingInLessThen24Hours)
        {
            UiLabel.Set(timerText, GameLocalizationManager.GetTranslation(StartingText));
        }
        else if (manager.currentEventState == EventState.Ended && record is { } r && (r.isEligibleForParticipationReward || r.isEligibleForCompletionReward))
        {
            UiLabel.Set(timerText, GameLocalizationManager.GetTranslation(ClaimText));
        }
        else
        {
            // Fills the label at once instead of leaving the old text until the next tick. The 0
            // has no effect, since the method ignores its argument and asks the manager for the
            // time.
            SetTimerText(0);
            _tick = Own(ClockManager.Sources.onSystemTimeTick.Subscribe(SetTimerText));
        }
    }

    public void SetTimerText(double time)
    {
        eventTime = Event?.GetTimeToEnd() ?? TimeSpan.Zero;
        UiLabel.Set(timerText, EventCountdown.Format(eventTime));
    }

    public void OnEventStateChanged(EventState newEventState)
    {
        StopTick();
        eventNotification?.OnCheckForNotification();
        // Cancelling the pending refresh means that several changes within half a second lead to
        // one label update, half a second after the last.
        StopRoutine(_refresh);
        _refresh = Invoke(RefreshTextData, 0.5f);
    }

    protected override void OnEnable()
    {
        SetIcon();
        RefreshTextData();
        Own(FoodTruckEventManager.Sources.onEventStateChanged.Subscribe(OnEventStateChanged));
    }

    private void StopTick()
    {
        _tick?.Dispose();
        _tick = null;
    }
}
