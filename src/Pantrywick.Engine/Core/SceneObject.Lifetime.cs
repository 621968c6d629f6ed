/*
 * Creates object trees from templates, tears them down and moves roots to the persistent scene.
 * Instantiation builds and places the tree inside one build scope. DestroyNow makes separate
 * passes over the subtree, first marking, then deactivating, then destroying, and unlinks the top
 * object last, so callbacks can still reach its parent and scene.
 */
using System.Numerics;
using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>Builds a fresh object tree from a template; its components wake after the whole tree exists.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null)
    {
        SceneObject root;
        using (Runtime.BeginBuild())
        {
            root = template.Build();
            if (parent != null)
            {
                // Passing false keeps the template's local position, rotation and scale, now read
                // relative to the parent.
                root.SetParent(parent.SceneObject, false);
            }
        }

        return root;
    }

    public static SceneObject Instantiate(Template template, Vector3 position, Transform? parent = null)
    {
        SceneObject root;
        using (Runtime.BeginBuild())
        {
            root = template.Build();
            if (parent != null)
            {
                root.SetParent(parent.SceneObject, false);
            }

            // Set after parenting because Position is a world value converted through the parent:
            // under an unrotated, unscaled parent at x = 10, a position of x = 12 is stored as
            // local x = 2.
            root.Transform.Position = position;
        }

        return root;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame (or after scaled seconds).</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds = 0f) => Runtime.ScheduleDestroy(obj, delaySeconds);

    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj.IsAlive())
        {
            obj!.DestroyNow();
        }
    }

    /// <summary>Moves the object's root out of its scene so it survives scene loads.</summary>
    public static void KeepAlive(SceneObject obj)
    {
        var root = obj;
        while (root._parent != null)
        {
            root = root._parent;
        }

        // Returning here keeps the root's place among the persistent roots.
        if (root._scene == SceneManager.PersistentScene)
        {
            return;
        }

        root._scene?.RemoveRoot(root);
        root._scene = SceneManager.PersistentScene;
        root._scene.AddRoot(root);
    }

    internal void DestroyComponentNow(Behaviour component)
    {
        if (component.IsDestroyed || component.IsBeingDestroyed)
        {
            return;
        }

        // Set before the callback, so a nested destroy of the same component returns at the guard
        // above; the component stays listed until its callback ends.
        component.IsBeingDestroyed = true;
        component.HandleDestroyed();
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed || IsBeingDestroyed)
        {
            return;
        }

        MarkTreeBeingDestroyed();
        HitTestVersion.BumpFor(this);
        // The whole subtree is deactivated before the first HandleDestroyed call.
        DisableTree();
        DestroyTree();
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            _scene?.RemoveRoot(this);
            _scene = null;
        }
    }

    /// <summary>
    /// Walks the lists directly rather than over snapshots, as it only sets flags.
    /// </summary>
    private void MarkTreeBeingDestroyed()
    {
        IsBeingDestroyed = true;
        foreach (var component in _components)
        {
            component.IsBeingDestroyed = true;
        }

        foreach (var child in _children)
        {
            child.MarkTreeBeingDestroyed();
        }
    }

    private void DisableTree()
    {
        ForEachComponent(static component => component.HandleDeactivated());
        ForEachChild(static child => child.DisableTree());
    }

    private void DestroyTree()
    {
        ForEachComponent(static component => component.HandleDestroyed());
        ForEachChild(static child => child.DestroyTree());
        // Set after the components and descendants are done, so during their callbacks this object
        // reports IsBeingDestroyed but not yet IsDestroyed.
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }
}
