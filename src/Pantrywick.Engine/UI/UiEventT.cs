/*
 * Calls one-argument listeners from an array copy of the list, rebuilt on the first Invoke after a
 * change, so repeated calls with stable listeners allocate no new array.
 */
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.UI;

/// <summary>A list of listeners taking one argument; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>
    /// Removes the first match only; a listener added twice is still called once afterwards.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _changed |= _listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }

        // Walks the array, not the list, so a listener can remove itself mid-call without breaking
        // the loop.
        foreach (var listener in _snapshot)
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "UI event listener");
            }
        }
    }
}
