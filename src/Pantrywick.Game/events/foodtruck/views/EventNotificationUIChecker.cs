namespace QuarnProj;

/// <summary>The event button's dot: on from every event state change until the player opens the event screen from the button.</summary>
public sealed class EventNotificationUIChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification()
    {
        OnChangeNotificationStateTo(FoodTruckEventManager.CanNotificationShow);
        base.OnCheckForNotification();
    }
}
