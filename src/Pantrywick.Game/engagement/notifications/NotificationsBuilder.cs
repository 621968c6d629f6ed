using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>The start scene's notification managers: the player's switch and the local notifications with the local service.</summary>
public static class NotificationsBuilder
{
    public static LocalNotificationsManager Build(SceneObject managers)
    {
        var notificationsObject = ManagerObjects.Add(managers, "NotificationManager");
        notificationsObject.AddComponent<NotificationManager>();
        var local = notificationsObject.AddComponent<LocalNotificationsManager>();
        local.notificationService = new LocalNotificationService(
            Platform.Current.DataFolder,
            OutsideServiceSettings.Current.openedByNotificationChannel);
        return local;
    }
}
