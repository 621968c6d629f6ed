using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>One configured notification kind; its action, bound in the scene, schedules it.</summary>
public class LocalNotificationData
{
    public string channelId = "";
    public string name = "";
    public string description = "";
    public string title = "";
    public string body = "";
    public string type = "";

    /// <summary>The name of the schedule rule its action calls ("NotifyFor_" and a subject); the builder binds it.</summary>
    public string rule = "";

    [JsonIgnore]
    public Action? sendNotificaitonAction;

    public LocalNotificationData()
    {
    }

    /// <summary>A kind made from a row of the authoring sheet.</summary>
    public LocalNotificationData(NotificationSheetData row)
    {
        channelId = row.AnalyticsEventVariableName;
        name = row.LocalNotification;
        description = row.Trigger;
        title = row.Title;
        body = row.Text;
        type = row.Type;
    }

    private static List<NotificationSheetData> Rows => LocalNotificationsManager.notificationSheetDatas;

    public void TestSendNotificationAction() => sendNotificaitonAction?.Invoke();

    /// <summary>Takes the texts of the sheet row of this channel, when the last import had one.</summary>
    public void SetDataAccordingToChannelId()
    {
        var row = Rows.Find(r => r.AnalyticsEventVariableName == channelId);
        if (row == null)
        {
            return;
        }

        name = row.LocalNotification;
        description = row.Trigger;
        title = row.Title;
        body = row.Text;
        type = row.Type;
    }

    public static List<string> GetChannelIds() => Rows.Select(r => r.AnalyticsEventVariableName).ToList();

    public static List<string> GetName() => Rows.Select(r => r.LocalNotification).ToList();

    public static List<string> GetDescription() => Rows.Select(r => r.Trigger).ToList();

    public static List<string> GetTitle() => Rows.Select(r => r.Title).ToList();

    public static List<string> GetBody() => Rows.Select(r => r.Text).ToList();

    public static List<string> GetNotificationType() => Rows.Select(r => r.Type).ToList();
}
