namespace QuarnProj;

/// <summary>The local notification service's file: the next id to hand out, the registered channels and the notifications it holds.</summary>
public sealed class LocalNotificationSchedule
{
    public int nextId = 1;
    public List<NotificationChannel> channels = new();
    public List<ScheduledNotification> notifications = new();
}
