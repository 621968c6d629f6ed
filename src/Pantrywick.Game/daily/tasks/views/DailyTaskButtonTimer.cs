using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The time left in the task day under the map's daily task button, once a second.</summary>
public class DailyTaskButtonTimer : Behaviour
{
    public Text? timerText;

    /// <summary>The time left in the task day at this clock value as "hh:mm:ss", never below zero.</summary>
    public static string TimeLeftText(double systemTime)
    {
        var manager = DailyTaskManager.Instance;
        var left = manager == null ? 0d : Math.Max(0d, manager.GetRemainingTime() - systemTime);
        return Utility.GetTime(left);
    }

    public void Refresh(double systemTime) => UiLabel.Set(timerText, TimeLeftText(systemTime));

    protected override void OnEnable()
    {
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(Refresh));
        Refresh(ClockManager.Instance?.systemTime ?? 0d);
    }
}
