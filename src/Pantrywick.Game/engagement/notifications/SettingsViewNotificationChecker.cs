using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The settings button's dot: on while one of the game's social pages has not been visited yet.</summary>
public sealed class SettingsViewNotificationChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification()
    {
        var buttons = MapSceneUIManager.Instance?.panelSocialMediaView?.socialMediaLinkUIButtons;
        OnChangeNotificationStateTo(buttons?.Any(b => b.IsAlive() && b.socialMediaLinkData is { IsMediaLinkVisited: false }) == true);
        base.OnCheckForNotification();
    }

    public override void OnRegisterEvents()
    {
        Own(EventManager.Sources.onRefreshNotifications.Subscribe(OnCheckForNotification));
        base.OnRegisterEvents();
    }
}
