namespace Pantrywick.Engine.Core;

public abstract partial class Behaviour
{
    private List<Subscription>? _subscriptions;
    private List<Subscription>? _lifeSubscriptions;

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

    /// <summary>
    /// Keeps the subscription for the component's whole life, disabled spells included, and ends it when the
    /// component is destroyed, whether it ever woke or not (an OnDestroy of one that never woke does not run, so
    /// a subscription ended there would outlive its object and keep its scene alive).
    /// </summary>
    protected internal Subscription OwnForLife(Subscription subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        if (IsDestroyed)
        {
            subscription.Dispose();
            return subscription;
        }

        (_lifeSubscriptions ??= new List<Subscription>()).Add(subscription);
        return subscription;
    }

    private void EndLifeSubscriptions()
    {
        if (_lifeSubscriptions == null)
        {
            return;
        }

        for (var i = 0; i < _lifeSubscriptions.Count; i++)
        {
            _lifeSubscriptions[i].Dispose();
        }

        _lifeSubscriptions.Clear();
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
