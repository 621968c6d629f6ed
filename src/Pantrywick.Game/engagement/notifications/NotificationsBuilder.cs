using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// The start scene's notification managers: the player's switch and the local notifications with the local
/// service, their kinds from the data file, each bound to its schedule rule.
/// </summary>
public static class NotificationsBuilder
{
    public static LocalNotificationsManager Build(SceneObject managers) => Build(managers, LocalNotificationsData.DefaultPath);

    public static LocalNotificationsManager Build(SceneObject managers, string dataPath)
    {
        var notificationsObject = ManagerObjects.Add(managers, "NotificationManager");
        notificationsObject.AddComponent<NotificationManager>();
        var local = notificationsObject.AddComponent<LocalNotificationsManager>();
        var settings = OutsideServiceSettings.Current;
        local.notificationService = new LocalNotificationService(
            Platform.Current.DataFolder,
            settings.openedByNotificationChannel,
            permissionGranted: settings.notificationPermissionGranted);
        foreach (var entry in LocalNotificationsData.Load(dataPath).localNotificationDatas)
        {
            entry.sendNotificaitonAction = local.BindRule(entry, dataPath);
            local.localNotificationDatas.Add(entry);
        }

        return local;
    }
}
