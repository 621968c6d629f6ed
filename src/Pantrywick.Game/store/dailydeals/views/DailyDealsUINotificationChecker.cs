namespace QuarnProj;

/// <summary>The dot on the ways into the deals: on while a deal of the current set can be taken for free.</summary>
public sealed class DailyDealsUINotificationChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification() =>
        OnChangeNotificationStateTo(DailyDealsManager.Instance?.CheckForDailyDealsNotification() == true);

    public override void OnRegisterEvents() =>
        Own(EventManager.Sources.onRefreshNotifications.Subscribe(OnCheckForNotification));
}
