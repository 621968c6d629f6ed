using System.Buffers;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Adds a component. On a destroyed or dying object the add is refused with an error: the component
    /// returned is then already destroyed (not alive) yet bound to this object, so its name, its checks and
    /// <c>StartRoutine</c> (which refuses with a warning) are safe to use.
    /// </summary>
    public T AddComponent<T>() where T : Behaviour, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that need constructor arguments); refused as above.</summary>
    public T AddComponent<T>(T component) where T : Behaviour
    {
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>Self first, then descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The same components as <see cref="GetComponentsInChildren{T}(bool)"/>, into <paramref name="result"/> (cleared first) for a caller that reuses its list.</summary>
    public List<T> GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Self first, then ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var obj = this; obj != null; obj = obj._parent)
        {
            if (!includeInactive && !obj.ActiveInHierarchy)
            {
                continue;
            }

            var found = obj.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private void AttachComponent(Behaviour component)
    {
        if (IsDestroyed || IsBeingDestroyed)
        {
            // Refused, but the caller's component stays safe to touch: it names this object, is not alive,
            // never runs a callback and refuses routines with a warning.
            Log.Error($"Cannot add {component.GetType().Name} to destroyed '{Name}'");
            component.SceneObject = this;
            component.IsDestroyed = true;
            return;
        }

        component.SceneObject = this;
        component.Sequence = Runtime.NextComponentSequence();
        _components.Add(component);
        if (!IsBuilding && ActiveInHierarchy)
        {
            component.HandleActivated();
        }
    }

    /// <summary>Calls <paramref name="action"/> on a snapshot of the components, so callbacks cannot shift the walk.</summary>
    private void ForEachComponent(Action<Behaviour> action)
    {
        var count = _components.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = ArrayPool<Behaviour>.Shared.Rent(count);
        _components.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                action(snapshot[i]);
            }
        }
        finally
        {
            ArrayPool<Behaviour>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
            {
                result.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.CollectInChildren(result, includeInactive);
        }
    }
}
