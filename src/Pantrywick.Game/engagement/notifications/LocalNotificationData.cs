namespace QuarnProj;

/// <summary>One configured notification kind; its action, bound in the scene, schedules it.</summary>
public class LocalNotificationData
{
    public string channelId = "";
    public string type = "";
    public Action? sendNotificaitonAction;
}
