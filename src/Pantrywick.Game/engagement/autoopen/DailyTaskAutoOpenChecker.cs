using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The chain's daily-task member: the task popup opens while a finished task's reward waits, or once after a day change.</summary>
public sealed class DailyTaskAutoOpenChecker : BaseAutoOpenChecker
{
    public static bool IsViewOpenConditionPassed()
    {
        var manager = DailyTaskManager.Instance;
        if (manager == null || !manager.isDailyTaskOn())
        {
            return false;
        }

        var tasks = DataManager.Instance?.playerData?.dailyTaskSystemData?.currentTask;
        return tasks?.Any(t => t.isTaskComplete && !t.isRewardCollected) == true || manager.isDayChange;
    }

    public override bool OnCheckForPopUpOpen() => IsViewOpenConditionPassed() && Open();

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    /// <summary>The member's routine outside the chain.</summary>
    public Routine StartAutoOpenCheckCO() => OnStartAutoOpenCheck();

    private static bool Open()
    {
        var ui = MapSceneUIManager.Instance;
        if (ui?.panelDailyTaskView is not { } view || !view.IsAlive())
        {
            return false;
        }

        // The popup shows the home view again when it closes.
        ui.panelHomeView?.HideView();
        view.ShowView();
        return true;
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !Open())
        {
            yield break;
        }

        DailyTaskManager.Instance!.isDayChange = false;
        while (IsHeld())
        {
            yield return null;
        }
    }

    /// <summary>The popup is up, or the day's chest it opened plays on after it.</summary>
    private static bool IsHeld()
    {
        var ui = MapSceneUIManager.Instance;
        if (!ui.IsAlive())
        {
            return false;
        }

        return IsUp(ui!.panelDailyTaskView) ||
               (IsUp(ui.panelCommonChestAnimationView) && DataManager.Instance?.playerData?.dailyTaskSystemData?.isChestRewardCollected == true);
    }
}
