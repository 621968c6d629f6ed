using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The daily task button's dot: on while a finished task's reward waits. It is judged only while the home view is
/// up; behind a popup it keeps what it showed.
/// </summary>
public sealed class DailyTaskUiNotificationChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification()
    {
        var home = MapSceneUIManager.Instance?.panelHomeView;
        if (home.IsAlive() && home!.SceneObject.ActiveSelf)
        {
            var tasks = DataManager.Instance?.playerData?.dailyTaskSystemData?.currentTask;
            OnChangeNotificationStateTo(tasks?.Any(t => t.isTaskComplete && !t.isRewardCollected) == true);
        }

        base.OnCheckForNotification();
    }

    public override void OnRegisterEvents()
    {
        Own(EventManager.Sources.onRefreshNotifications.Subscribe(OnCheckForNotification));
        base.OnRegisterEvents();
    }
}
