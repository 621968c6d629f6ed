using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The dot on the home view's Tasks button: on while some active task can be tapped; checked again on every stars change.</summary>
public class TasksCompleteNotificationCheckerUI : Behaviour
{
    public SceneObject? notificationObject;

    public bool IsNotificationOn() => TaskManager.Instance?.CanIntreactAnyTask() == true;

    public void CheckForNotification() => notificationObject?.SetActive(IsNotificationOn());

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStarsChange.Subscribe(_ => CheckForNotification()));
        Own(EventManager.Sources.onRefreshNotifications.Subscribe(CheckForNotification));
        CheckForNotification();
    }
}
