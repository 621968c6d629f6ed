using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Base of world renderers (sprites, skeleton meshes, particles): sorting layer and order, material, and
/// registration with the render system while enabled and active. A renderer under a <see cref="SortingGroup"/>
/// sorts among the group's members only; the group sorts as one item.
/// </summary>
public abstract class Renderer : SortedBehaviour, IRenderEmitter
{
    private Material? _instance;
    private Material? _shared;

    /// <summary>The material as assigned; shared with other renderers. Null draws with the default shader.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, later changes stay here.</summary>
    public Material? Material
    {
        get
        {
            if (_instance == null && _shared != null)
            {
                _instance = new Material(_shared);
            }

            return _instance;
        }
        set
        {
            _shared = value;
            _instance = value;
        }
    }

    /// <summary>The material used for drawing: the instance when one was made, else the shared one.</summary>
    public Material? EffectiveMaterial => _instance ?? _shared;

    public virtual RenderSpace Space => RenderSpace.World;

    public int Layer => SceneObject.Layer;

    public Camera2D? TargetCamera => null;

    /// <summary>World-space bounds (y up), used by picking and masks.</summary>
    public abstract Rect Bounds { get; }

    internal int RegistrySlot { get; set; } = -1;

    /// <summary>Marks the renderer as placed during the render system's reordering of its registry.</summary>
    internal int OrderStamp { get; set; }

    public abstract void Emit(RenderList list, in RenderView view);

    /// <summary>The nearest enabled sorting group on this object or above it.</summary>
    public SortingGroup? FindSortingGroup()
    {
        // Most scenes have no group at all: then there is nothing to look for up the hierarchy.
        if (!RenderSystem.Current.HasSortingGroups)
        {
            return null;
        }

        for (var obj = SceneObject; obj != null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup { IsActiveAndEnabled: true } group)
                {
                    return group;
                }
            }
        }

        return null;
    }

    protected internal override void OnEnable() => RenderSystem.Current.AddRenderer(this);

    protected internal override void OnDisable() => RenderSystem.Current.RemoveRenderer(this);

    /// <summary>The object's world transform as a 2D affine matrix (row vectors, as System.Numerics).</summary>
    protected Matrix3x2 WorldMatrix2D()
    {
        var m = Transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The world axis-aligned bounds of a local rectangle (y up) under this object's transform.</summary>
    protected Rect LocalToWorldBounds(Vector2 min, Vector2 max) => TransformedBounds(min, max, WorldMatrix2D());

    /// <summary>The axis-aligned bounds of the rectangle (min, max) after the transform.</summary>
    internal static Rect TransformedBounds(Vector2 min, Vector2 max, Matrix3x2 m)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y);
    }
}
