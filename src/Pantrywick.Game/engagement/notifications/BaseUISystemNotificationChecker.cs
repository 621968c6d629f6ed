using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A notification dot. Enabling registers the dot's events, then checks it; disabling deregisters. The dots
/// override the three hooks; <see cref="OnChangeNotificationStateTo"/> shows or hides the picture.
/// </summary>
public class BaseUISystemNotificationChecker : Behaviour
{
    public SceneObject? notificationImageParent;

    public virtual void OnCheckForNotification()
    {
    }

    public virtual void OnRegisterEvents()
    {
    }

    public virtual void OnDeregisterEvents()
    {
    }

    public void OnChangeNotificationStateTo(bool state) => notificationImageParent?.SetActive(state);

    /// <summary>Whether the picture shows now.</summary>
    public bool IsNotificationShown => notificationImageParent is { ActiveSelf: true };

    protected override void OnEnable()
    {
        OnRegisterEvents();
        OnCheckForNotification();
    }

    protected override void OnDisable() => OnDeregisterEvents();
}
