using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The map spin button's label: "Free Spin" while a free spin is due, else the countdown to the next one.</summary>
public class SpinWheelIcon : Behaviour
{
    public const string FreeSpinText = "Free Spin";

    public Text? timerText;

    protected override void OnEnable()
    {
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(Refresh));
        Refresh(ClockManager.Instance?.systemTime ?? 0d);
    }

    private void Refresh(double systemTime)
    {
        if (DailySpinManager.Instance is not { } manager)
        {
            return;
        }

        UiLabel.Set(timerText, manager.dailySpinAvailabilityState == DailySpinAvailabilityState.FREE
            ? GameLocalizationManager.GetTranslation(FreeSpinText)
            : Utility.GetTime(Math.Max(0d, manager.GetRemainingTime() - systemTime)));
    }
}
