/*
 * Subclasses supply the rule in IsNotificationOn, and OnCheckForNotification applies it to the
 * dot. Registering subscribes that check to the refresh event until deregistering disposes of the
 * subscription.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A profile dot: set by its rule, checked again whenever some feature asks the dots to re-check.</summary>
public abstract class ProfileNotificationChecker : BaseUISystemNotificationChecker
{
    private Subscription? _refresh;

    public override void OnCheckForNotification()
    {
        var manager = PlayerProfileManager.Instance;
        // Without a manager the rule is not asked and the dot goes off.
        OnChangeNotificationStateTo(manager != null && IsNotificationOn(manager));
        base.OnCheckForNotification();
    }

    public override void OnRegisterEvents()
    {
        // Dropping the earlier subscription keeps a repeated registration from running the check
        // twice per refresh.
        _refresh?.Dispose();
        _refresh = Own(EventManager.Sources.onRefreshNotifications.Subscribe(OnCheckForNotification));
        base.OnRegisterEvents();
    }

    public override void OnDeregisterEvents()
    {
        _refresh?.Dispose();
        _refresh = null;
        base.OnDeregisterEvents();
    }

    protected abstract bool IsNotificationOn(PlayerProfileManager manager);
}
