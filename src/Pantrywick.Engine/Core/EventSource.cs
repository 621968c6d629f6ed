namespace Pantrywick.Engine.Core;

/// <summary>
/// How to add and remove a listener of one event, written once beside the event so that listeners subscribe
/// with <see cref="Subscribe"/> and never pair <c>+=</c> and <c>-=</c> themselves.
/// </summary>
public sealed class EventSource<THandler>
    where THandler : Delegate
{
    private readonly Action<THandler> _add;
    private readonly Action<THandler> _remove;

    public EventSource(Action<THandler> add, Action<THandler> remove)
    {
        _add = add;
        _remove = remove;
    }

    /// <summary>Adds the listener until the returned subscription is disposed.</summary>
    public Subscription Subscribe(THandler handler) => Subscription.To(this, handler);

    internal void Add(THandler handler) => _add(handler);

    internal void Remove(THandler handler) => _remove(handler);
}
