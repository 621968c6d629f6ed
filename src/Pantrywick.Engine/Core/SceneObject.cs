using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Core;

/// <summary>
/// A node of a scene: name, activation, a transform, ordered children and components.
/// Teardown: <see cref="IsBeingDestroyed"/> is set on the whole subtree before the first teardown callback, so
/// callbacks that destroy, re-activate or re-parent a dying object again are no-ops; every component then
/// gets <c>OnDisable</c> (if it ran) and <c>OnDestroy</c> (if it woke) exactly once, and nothing after it.
/// One file per concern: this one (state), .Hierarchy (activation, parents, siblings), .Components,
/// .Lookup (finding objects and children by name or type), .Lifetime (instantiate, destroy, keep alive).
/// </summary>
public sealed partial class SceneObject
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
        HitTestVersion.BumpFor(this);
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

    public override string ToString() => Name;
}
