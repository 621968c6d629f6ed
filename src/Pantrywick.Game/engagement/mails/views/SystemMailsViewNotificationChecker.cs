namespace QuarnProj;

/// <summary>
/// The inbox button's dot: on while a listed mail is unread. With mails switched off the button itself goes away
/// and the layout around it is rebuilt.
/// </summary>
public sealed class SystemMailsViewNotificationChecker : BaseUISystemNotificationChecker
{
    public override void OnCheckForNotification() =>
        OnChangeNotificationStateTo(SystemMailsManager.Instance?.systemMailsData.systemMails.Any(m => m.isVisible && !m.isRead) == true);

    public override void OnRegisterEvents() => Own(EventManager.Sources.onRefreshNotifications.Subscribe(OnCheckForNotification));

    protected override void OnEnable()
    {
        if (!SystemMailsManager.IsMailSystemOn())
        {
            SceneObject.SetActive(false);
            LayoutRefresher.RaiseOnUILayoutRefresh();
            return;
        }

        base.OnEnable();
    }
}
