using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The event's announcement popup: the time to the start before it, the countdown to the end while it runs. No step
/// of the game opens it; its Start opens the event screen.
/// </summary>
public sealed class EventPopupView : PopUpView
{
    public Text? timerText;

    /// <summary>0 before the start, 1 while running, 2 after the end; written as they are.</summary>
    public List<string> timerPhaseStrings = new() { "Starts in", "Ends in", "Event over" };

    public TimeSpan eventTime;

    public EventScreenView? eventScreenView;

    public void SetPreEventTimer(double systemTime)
    {
        eventTime = FoodTruckEventManager.Instance?.GetTimeToStart() ?? TimeSpan.Zero;
        UiLabel.Set(timerText, Phase(0) + " " + EventCountdown.HoursAndMinutes(eventTime));
    }

    public void SetEventEndsTimer(double systemTime)
    {
        eventTime = FoodTruckEventManager.Instance?.GetTimeToEnd() ?? TimeSpan.Zero;
        UiLabel.Set(timerText, EventCountdown.Labelled(Phase(1), eventTime));
    }

    public void OnEventEnded() => UiLabel.Set(timerText, Phase(2));

    public void OnButtonClick_Start()
    {
        HideView();
        eventScreenView?.ShowView();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        switch (FoodTruckEventManager.Instance?.currentEventState)
        {
            case EventState.StartingInLessThen24Hours:
                SetPreEventTimer(0);
                Own(ClockManager.Sources.onSystemTimeTick.Subscribe(SetPreEventTimer));
                break;
            case EventState.Started:
                SetEventEndsTimer(0);
                Own(ClockManager.Sources.onSystemTimeTick.Subscribe(SetEventEndsTimer));
                break;
        }
    }

    private string Phase(int index) => index < timerPhaseStrings.Count ? timerPhaseStrings[index] : string.Empty;
}
