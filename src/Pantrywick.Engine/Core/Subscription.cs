namespace Pantrywick.Engine.Core;

/// <summary>
/// One listener on one event, ended by disposing it (once; later disposals do nothing). Behaviours hand theirs
/// to <see cref="Behaviour.Own"/>, which ends it when the component is disabled or destroyed, so no listener
/// outlives its component because a matching <c>-=</c> was forgotten.
/// </summary>
public abstract class Subscription : IDisposable
{
    private bool _active = true;

    private protected Subscription()
    {
    }

    /// <summary>True until the subscription is ended.</summary>
    public bool IsActive => _active;

    /// <summary>Adds <paramref name="handler"/> now; disposing the subscription removes it again.</summary>
    public static Subscription To<THandler>(EventSource<THandler> source, THandler handler)
        where THandler : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        source.Add(handler);
        return new Of<THandler>(source, handler);
    }

    public void Dispose()
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        End();
    }

    private protected abstract void End();

    // Holds the source and the handler itself rather than a closure: one object per subscription, as components
    // subscribe on every enable.
    private sealed class Of<THandler> : Subscription
        where THandler : Delegate
    {
        private EventSource<THandler>? _source;
        private THandler? _handler;

        public Of(EventSource<THandler> source, THandler handler)
        {
            _source = source;
            _handler = handler;
        }

        private protected override void End()
        {
            var source = _source!;
            var handler = _handler!;
            _source = null;
            _handler = null;
            source.Remove(handler);
        }
    }
}
