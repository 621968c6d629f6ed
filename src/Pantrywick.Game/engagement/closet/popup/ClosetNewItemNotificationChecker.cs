using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>The wardrobe switch's dot inside the closet: some closet item is new in this run.</summary>
public class ClosetNewItemNotificationChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification() => OnChangeNotificationStateTo(ClosetSystemManager.Instance?.IsNewItemAcquired() == true);
}
