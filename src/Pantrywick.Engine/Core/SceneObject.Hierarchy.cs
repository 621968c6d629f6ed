/*
 * Keeps a scene object's place in the tree and its effective active state in step. SetActive and
 * SetParent change one input, then RefreshHierarchy recomputes ActiveInHierarchy, notifies the
 * components and carries the change down through ForEachChild. Objects still being built only have
 * the flag updated, and ActivateBuilt later delivers the activation top-down. Component callbacks
 * may change the tree, so walks use snapshots and recheck the object's state before going deeper.
 */
using System.Buffers;
using System.Numerics;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Core;

public sealed partial class SceneObject
{
    public SceneObject GetChild(int index) => _children[index];

    public void SetActive(bool active)
    {
        if (IsDestroyed || IsBeingDestroyed || ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        RefreshHierarchy();
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        // A dying object goes with its tree: moving it out would leave a live object nobody updates.
        if (IsDestroyed || IsBeingDestroyed || parent == _parent)
        {
            return;
        }

        // Walks from the new parent up to its root. Meeting this object there would mean a loop of
        // parents, and walks such as the Scene getter would never end.
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                Log.Error($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
                return;
            }
        }

        if (parent != null && !parent.IsAlive())
        {
            Log.Error($"'{Name}' cannot be parented to destroyed '{parent.Name}'");
            return;
        }

        // Read before relinking, because these getters and Scene all go through the current parent
        // chain. A detached child thus becomes a root in the scene of its old root.
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        var targetScene = Scene ?? SceneManager.ActiveScene;

        if (_parent != null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            _scene?.RemoveRoot(this);
            // Only a root holds a scene; a child finds its own through the root.
            _scene = null;
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            _scene = targetScene;
            _scene.AddRoot(this);
        }

        if (worldPositionStays)
        {
            // The setters below convert through the new parent, so they must follow the relinking.
            // A world scale of 2 under a parent scale of 4 gives a local scale of 0.5; an axis
            // with parent scale 0 takes the world scale unchanged to avoid dividing by zero.
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(
                parentScale.X != 0f ? worldScale.X / parentScale.X : worldScale.X,
                parentScale.Y != 0f ? worldScale.Y / parentScale.Y : worldScale.Y,
                parentScale.Z != 0f ? worldScale.Z / parentScale.Z : worldScale.Z);
            Transform.Rotation = worldRotation;
            Transform.Position = worldPosition;
        }

        HitTestVersion.BumpFor(this);
        // The setters mark the transform dirty only when a local value changes, so without this
        // call an unchanged local pose would keep matrices cached under the old parent.
        Transform.MarkDirty();
        Transform.OnParentChanged();
        RefreshHierarchy();
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list == null)
        {
            _scene?.MoveRoot(this, index);
            HitTestVersion.BumpFor(this);
            return;
        }

        list.Remove(this);
        // Clamped after the removal, against the shortened list: among three siblings,
        // int.MaxValue becomes 2, the last place.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        HitTestVersion.BumpFor(this);
        Transform.MarkDirty();
    }

    private void RefreshHierarchy()
    {
        var active = ActiveSelf && (_parent == null || _parent.ActiveInHierarchy);
        // An unchanged result ends the walk, since the children depend on this object only through
        // ActiveInHierarchy.
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        HitTestVersion.BumpFor(this);
        if (!IsBuilding && _components.Count > 0)
        {
            // Over a snapshot: a callback may add or destroy siblings, which must not shift the walk.
            var count = _components.Count;
            var components = ArrayPool<Behaviour>.Shared.Rent(count);
            _components.CopyTo(components);
            try
            {
                // Bounded by count, as a rented array may be longer than requested.
                for (var i = 0; i < count; i++)
                {
                    var component = components[i];
                    if (active)
                    {
                        component.HandleActivated();
                    }
                    else
                    {
                        component.HandleDeactivated();
                    }

                    if (IsDestroyed || IsBeingDestroyed || ActiveInHierarchy != active)
                    {
                        // A callback changed this object's state; that change has run its own propagation.
                        return;
                    }
                }
            }
            finally
            {
                ArrayPool<Behaviour>.Shared.Return(components, clearArray: true);
            }
        }

        ForEachChild(static child => child.RefreshHierarchy());
    }

    /// <summary>Wakes the components of a built subtree once the build scope ends.</summary>
    internal void ActivateBuilt()
    {
        // Reached: a build nested in a wake-up callback may now wake its own objects below this one.
        WakePending = false;
        if (IsDestroyed || IsBeingDestroyed || !ActiveInHierarchy)
        {
            return;
        }

        var stopped = false;
        // The walk cannot be broken off from inside the callback, so the flag turns the remaining
        // calls into no-ops once a component destroys or deactivates this object.
        ForEachComponent(component =>
        {
            if (stopped)
            {
                return;
            }

            component.HandleActivated();
            stopped = IsDestroyed || IsBeingDestroyed || !ActiveInHierarchy;
        });

        if (!stopped)
        {
            ForEachChild(static child => child.ActivateBuilt());
        }
    }

    /// <summary>
    /// Runs the action over a pooled copy of the child list, so children added meanwhile are not
    /// visited and removed ones still are.
    /// </summary>
    private void ForEachChild(Action<SceneObject> action)
    {
        var count = _children.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = ArrayPool<SceneObject>.Shared.Rent(count);
        _children.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                action(snapshot[i]);
            }
        }
        finally
        {
            // Cleared so the shared pool does not keep scene objects reachable.
            ArrayPool<SceneObject>.Shared.Return(snapshot, clearArray: true);
        }
    }
}
