using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// The local-notification events: the weekly event's notifications (type "FoodTruck") under their own names.
/// Each is built as an <see cref="AnalyticsNotificationData"/> first; its first two values are the design parts.
/// </summary>
public sealed partial class AnalyticsManager
{
    public const string FoodTruckNotificationType = "FoodTruck";

    /// <summary>A delivered notification, or the one that opened the app when the service no longer knows it.</summary>
    public static void OnNotificationRecieved(LocalNotificationData localNotification) =>
        SendNotificationEvent(NotificationEvent(localNotification, "LocalNotificationShown", "FoodTruckEventNotificationShown"));

    /// <summary>The notification that opened the app.</summary>
    public static void OnNotificationClicked(LocalNotificationData localNotificationData) =>
        SendNotificationEvent(NotificationEvent(localNotificationData, "LocalNotificationClicked", "FoodTruckEventNotificationClicked"));

    private static AnalyticsNotificationData NotificationEvent(LocalNotificationData notification, string localName, string foodTruckName)
    {
        var isFoodTruck = notification.type == FoodTruckNotificationType;
        return new AnalyticsNotificationData
        {
            analyticsEventId = isFoodTruck ? foodTruckName : localName,
            analyticsDatas =
            {
                new AnalyticsParameterData(isFoodTruck ? "FoodTruckEventNotfication" : "LocalNotfication", notification.channelId),
                new AnalyticsParameterData("LocalTimeBucket", GetLocalTimeBucket(Platform.Time.GetLocalNow().DateTime)),
            },
        };
    }

    private static void SendNotificationEvent(AnalyticsNotificationData data)
    {
        var parameters = new Dictionary<string, string>(data.analyticsDatas.Count);
        foreach (var parameter in data.analyticsDatas)
        {
            parameters[parameter.id] = parameter.data;
        }

        SendFirst(data.analyticsEventId, parameters);
        SendDesign(data.analyticsEventId, data.analyticsDatas[0].data, data.analyticsDatas[1].data);
    }
}
