using System.Buffers;
using System.Numerics;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Core;

/// <summary>
/// A node of a scene: name, activation, a transform, ordered children and components.
/// Teardown: <see cref="IsBeingDestroyed"/> is set on the whole subtree before the first teardown callback, so
/// callbacks that destroy, re-activate or re-parent a dying object again are no-ops; every component then
/// gets <c>OnDisable</c> (if it ran) and <c>OnDestroy</c> (if it woke) exactly once, and nothing after it.
/// </summary>
public sealed class SceneObject
{
    private static long _nextSequence;

    static SceneObject()
    {
        Runtime.RegisterResetHook(() => _nextSequence = 0);
    }

    private readonly List<SceneObject> _children = new();
    private readonly List<Behaviour> _components = new();
    private SceneObject? _parent;
    private Scene? _scene;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null, Transform? transform = null)
    {
        Name = name;
        Sequence = ++_nextSequence;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
        if (Runtime.IsBuilding)
        {
            IsBuilding = true;
            Runtime.TrackBuilt(this);
        }

        if (parent.IsAlive())
        {
            _parent = parent;
            parent!._children.Add(this);
        }
        else
        {
            _scene = SceneManager.ActiveScene;
            _scene.AddRoot(this);
        }

        ActiveInHierarchy = _parent == null || _parent.ActiveInHierarchy;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer (0..31).</summary>
    public int Layer { get; set; }

    public long Sequence { get; }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the start of this object's teardown (its callbacks run while it is set).</summary>
    public bool IsBeingDestroyed { get; private set; }

    public SceneObject? Parent => _parent;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Behaviour> Components => _components;

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene? Scene
    {
        get
        {
            var obj = this;
            while (obj._parent != null)
            {
                obj = obj._parent;
            }

            return obj._scene;
        }
    }

    public int SiblingIndex => _parent != null ? _parent._children.IndexOf(this) : _scene?.IndexOfRoot(this) ?? -1;

    internal bool IsBuilding { get; set; }

    /// <summary>A deferred destroy of this object waits for the end of the frame.</summary>
    internal bool PendingDestroy { get; set; }

    /// <summary>True when this object or an ancestor waits for a deferred destroy.</summary>
    internal bool IsDestroyPendingInHierarchy
    {
        get
        {
            for (var obj = this; obj != null; obj = obj._parent)
            {
                if (obj.PendingDestroy)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Marks the object as waiting for the frame's wake-up of its build batch.</summary>
    internal bool WakePending { get; set; }

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Builds a fresh object tree from a template; its components wake after the whole tree exists.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null)
    {
        SceneObject root;
        using (Runtime.BeginBuild())
        {
            root = template.Build();
            if (parent != null)
            {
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

        if (root._scene == SceneManager.PersistentScene)
        {
            return;
        }

        root._scene?.RemoveRoot(root);
        root._scene = SceneManager.PersistentScene;
        root._scene.AddRoot(root);
    }

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.FindActiveByName(name);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                root.CollectInChildren(result, includeInactive);
            }
        }

        return result;
    }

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
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(
                parentScale.X != 0f ? worldScale.X / parentScale.X : worldScale.X,
                parentScale.Y != 0f ? worldScale.Y / parentScale.Y : worldScale.Y,
                parentScale.Z != 0f ? worldScale.Z / parentScale.Z : worldScale.Z);
            Transform.Rotation = worldRotation;
            Transform.Position = worldPosition;
        }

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
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Transform.MarkDirty();
    }

    public T AddComponent<T>() where T : Behaviour, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that need constructor arguments).</summary>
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

    /// <summary>Finds a descendant by a "/"-separated path of child names (inactive ones included).</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (!child.IsDestroyed && child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public override string ToString() => Name;

    internal void DestroyComponentNow(Behaviour component)
    {
        if (component.IsDestroyed || component.IsBeingDestroyed)
        {
            return;
        }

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

    private void AttachComponent(Behaviour component)
    {
        if (IsDestroyed || IsBeingDestroyed)
        {
            Log.Error($"Cannot add {component.GetType().Name} to destroyed '{Name}'");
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

    private void RefreshHierarchy()
    {
        var active = ActiveSelf && (_parent == null || _parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        if (!IsBuilding && _components.Count > 0)
        {
            // Over a snapshot: a callback may add or destroy siblings, which must not shift the walk.
            var count = _components.Count;
            var components = ArrayPool<Behaviour>.Shared.Rent(count);
            _components.CopyTo(components);
            try
            {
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
        IsDestroyed = true;
        ActiveInHierarchy = false;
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
            ArrayPool<SceneObject>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private SceneObject? FindActiveByName(string name)
    {
        if (!ActiveInHierarchy)
        {
            return null;
        }

        if (Name == name)
        {
            return this;
        }

        foreach (var child in _children)
        {
            var found = child.FindActiveByName(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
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
