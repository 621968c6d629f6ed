using Brask.ClosetSystem;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The closet button's dot: shown until the closet has been opened once, then while some closet item is new
/// in this run. It listens to nothing and changes only when its button is enabled again (or the popup asks).
/// </summary>
public class CustomizationUINotificationChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification()
    {
        var opened = MapSceneUIManager.Instance?.panelClosetShopView?.IsFirstTimeOpened()
            ?? Pantrywick.Engine.Storage.Prefs.GetInt(Brask.ClosetSystem.ClosetView.ClosetFirstOpenedEventStateKey) == 1;
        OnChangeNotificationStateTo(!opened || ClosetSystemManager.Instance?.IsNewItemAcquired() == true);
    }
}
