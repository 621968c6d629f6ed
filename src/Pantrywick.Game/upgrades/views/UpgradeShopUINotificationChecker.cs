namespace QuarnProj;

/// <summary>
/// The upgrade shop button's dot: on while the booster shop's free booster waits or a daily deal can be taken
/// for free, checked again on each change of the free booster and each notification refresh.
/// </summary>
public sealed class UpgradeShopUINotificationChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification() =>
        OnChangeNotificationStateTo(
            BoosterShopManager.Instance?.freeBoosterAvailabilityState == FreeBoosterAvailabilityState.FREE
            || DailyDealsManager.Instance?.CheckForDailyDealsNotification() == true);

    public override void OnRegisterEvents()
    {
        Own(BoosterShopManager.Sources.onFreeBoosterStateChange.Subscribe(OnCheckForNotification));
        Own(EventManager.Sources.onRefreshNotifications.Subscribe(OnCheckForNotification));
    }
}
