namespace Pantrywick.Engine.Core;

/// <summary>
/// One listener on one event, ended by disposing it (once; later disposals do nothing). Behaviours hand theirs
/// to <see cref="Behaviour.Own"/>, which ends it when the component is disabled or destroyed, so no listener
/// outlives its component because a matching <c>-=</c> was forgotten.
/// </summary>
public sealed class Subscription : IDisposable
{
    private Action? _end;

    private Subscription(Action end)
    {
        _end = end;
    }

    /// <summary>True until the subscription is ended.</summary>
    public bool IsActive => _end != null;

    /// <summary>Adds <paramref name="handler"/> now; disposing the subscription removes it again.</summary>
    public static Subscription To<THandler>(EventSource<THandler> source, THandler handler)
        where THandler : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        source.Add(handler);
        return new Subscription(() => source.Remove(handler));
    }

    public void Dispose()
    {
        var end = _end;
        _end = null;
        end?.Invoke();
    }
}
