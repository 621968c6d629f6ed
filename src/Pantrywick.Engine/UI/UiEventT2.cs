/*
 * Passes two arguments to listeners held in a list, while Invoke runs over an array refreshed only
 * when the changed flag is set.
 */
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.UI;

/// <summary>A list of listeners taking two arguments; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T1, T2>
{
    private readonly List<Action<T1, T2>> _listeners = new();
    private Action<T1, T2>[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T1, T2> listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>
    /// The flag is or-ed so that removing an unknown listener does not erase an earlier change
    /// still waiting for Invoke.
    /// </summary>
    public void RemoveListener(Action<T1, T2> listener) => _changed |= _listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T1 first, T2 second)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }

        // If a listener adds another and invokes again, the inner call builds a new array while
        // this loop finishes on the old one.
        foreach (var listener in _snapshot)
        {
            try
            {
                listener(first, second);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "UI event listener");
            }
        }
    }
}
