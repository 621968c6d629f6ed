namespace Pantrywick.Engine.Core;

public abstract partial class Behaviour
{
    private List<Subscription>? _subscriptions;

    /// <summary>
    /// Keeps the subscription until this component is next disabled (its object leaving the active hierarchy
    /// included) or destroyed, whichever comes first; then it is ended after <see cref="OnDisable"/> or
    /// <see cref="OnDestroy"/> ran. Subscribe in <see cref="OnEnable"/> to listen while enabled, in
    /// <see cref="Awake"/> of a component that starts disabled to listen until its first enable ends.
    /// </summary>
    protected internal Subscription Own(Subscription subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        if (IsDestroyed)
        {
            subscription.Dispose();
            return subscription;
        }

        (_subscriptions ??= new List<Subscription>()).Add(subscription);
        return subscription;
    }

    private void EndSubscriptions()
    {
        if (_subscriptions == null)
        {
            return;
        }

        // Ending one may run code that owns another; those are ended in this same pass.
        for (var i = 0; i < _subscriptions.Count; i++)
        {
            _subscriptions[i].Dispose();
        }

        _subscriptions.Clear();
    }
}
