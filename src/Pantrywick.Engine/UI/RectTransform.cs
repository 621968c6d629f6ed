using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A transform with a rectangle placed inside its parent's rectangle by anchors, a pivot, an anchored
/// position and a size delta. Units are canvas units, y up. <see cref="Rect"/> is local to the pivot.
/// The anchored position is the pivot's offset from the anchor reference point (the point of the anchor
/// rectangle at the pivot's normalised position); it stays put when the parent resizes, so the local
/// position follows. Writing the local position directly moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private Vector2 _anchorRef;
    private Vector3 _observedLocal;
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private SceneObject? _knownParent;
    private bool _initialized;
    private bool _reparentWroteLocal;
    private bool _writing;

    /// <summary>Creates a scene object with a rectangle transform.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent?.SceneObject, new RectTransform());
        return (RectTransform)obj.Transform;
    }

    /// <summary>Raised after this rectangle's size or pivot-relative extent changed.</summary>
    public event Action? RectChanged;

    /// <summary>Bumped whenever <see cref="Rect"/> changes (cheap change detection for caches).</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayoutValue(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayoutValue(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayoutValue(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutValue(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureInitialized();
            return _anchored;
        }

        set
        {
            EnsureInitialized();
            if (_anchored == value)
            {
                return;
            }

            _anchored = value;
            WriteLocal();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var delta = value - OffsetMin;
            SetSizeAndPosition(_sizeDelta - delta, AnchoredPosition + (delta * (Vector2.One - _pivot)));
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var delta = value - OffsetMax;
            SetSizeAndPosition(_sizeDelta + delta, AnchoredPosition + (delta * _pivot));
        }
    }

    /// <summary>The rectangle in local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            EnsureInitialized();
            return _rect;
        }
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Sets size delta and anchored position together (one refresh).</summary>
    public void SetSizeAndPosition(Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        EnsureInitialized();
        _sizeDelta = sizeDelta;
        _anchored = anchoredPosition;
        Refresh();
        WriteLocal();
    }

    /// <summary>Makes the rectangle fill its parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        EnsureInitialized();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchored = Vector2.Zero;
        Refresh();
        WriteLocal();
    }

    /// <summary>Sets the size along one axis keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var delta = _sizeDelta;
        var anchorSpan = i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y;
        var value = size - ((i == 0 ? parentSize.X : parentSize.Y) * anchorSpan);
        SizeDelta = i == 0 ? new Vector2(value, delta.Y) : new Vector2(delta.X, value);
    }

    /// <summary>Anchors to one edge of the parent at an inset with a size, as layout groups place children.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        EnsureInitialized();
        var axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        var end = edge is RectEdge.Right or RectEdge.Top;
        var anchor = end ? 1f : 0f;
        float position;
        var pivot = axis == 0 ? _pivot.X : _pivot.Y;
        position = end ? -inset - (size * (1f - pivot)) : inset + (size * pivot);
        if (axis == 0)
        {
            _anchorMin = new Vector2(anchor, _anchorMin.Y);
            _anchorMax = new Vector2(anchor, _anchorMax.Y);
            _sizeDelta = new Vector2(size, _sizeDelta.Y);
            _anchored = new Vector2(position, _anchored.Y);
        }
        else
        {
            _anchorMin = new Vector2(_anchorMin.X, anchor);
            _anchorMax = new Vector2(_anchorMax.X, anchor);
            _sizeDelta = new Vector2(_sizeDelta.X, size);
            _anchored = new Vector2(_anchored.X, position);
        }

        Refresh();
        WriteLocal();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The canvas this rectangle is drawn by (its root canvas), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var obj = SceneObject; obj != null; obj = obj.Parent)
            {
                var canvas = obj.GetComponent<Canvas>();
                if (canvas != null)
                {
                    found = canvas;
                }
            }

            return found;
        }
    }

    /// <summary>Matrix from this rectangle's local space to screen pixels (y down), through its canvas.</summary>
    public Matrix3x2 LocalToScreen()
    {
        var canvas = Canvas;
        return canvas != null ? canvas.ToScreen(LocalToWorld) : Canvas.Flatten(LocalToWorld);
    }

    /// <summary>Converts a screen pixel into this rectangle's local space; false when the mapping is singular.</summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen(), out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>True when a screen pixel lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocalPoint(screen, out var local) && Rect.Contains(local);

    /// <summary>The rectangle's bounding box in screen pixels.</summary>
    public Rect ScreenRect()
    {
        var m = LocalToScreen();
        var r = Rect;
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y);
    }

    /// <summary>Recomputes from the parent's rectangle now (normally automatic).</summary>
    public void ForceUpdateRect()
    {
        EnsureInitialized();
        Refresh();
    }

    protected override void OnTransformChanged()
    {
        // Every rectangle below a moved one is told (see Transform.MarkDirty): the ones holding a raycast target
        // count the move as a change of what the pointer may hit; a moving decoration does not.
        if (SceneObject != null && HoldsRaycastTarget())
        {
            HitTestVersion.Bump();
        }

        if (SceneObject == null || _writing)
        {
            return;
        }

        if (!_initialized)
        {
            EnsureInitialized();
            return;
        }

        var local = LocalPosition;
        if (local == _observedLocal)
        {
            return;
        }

        if (SceneObject.Parent != _knownParent)
        {
            // SetParent is keeping the world position: the written local position wins over the anchored one.
            _reparentWroteLocal = true;
        }

        _observedLocal = local;
        _anchored = new Vector2(local.X, local.Y) - _anchorRef;
    }

    protected internal override void OnParentChanged()
    {
        if (!_initialized)
        {
            EnsureInitialized();
            return;
        }

        _knownParent = SceneObject.Parent;
        var keepLocal = _reparentWroteLocal;
        _reparentWroteLocal = false;
        Refresh();
        if (keepLocal)
        {
            var local = LocalPosition;
            _anchored = new Vector2(local.X, local.Y) - _anchorRef;
            _observedLocal = local;
        }
        else
        {
            WriteLocal();
        }

        LayoutRebuilder.MarkParentLayoutForRebuild(this);
    }

    internal override bool IsUiRectangle => true;

    private bool HoldsRaycastTarget()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    internal void ParentRectChanged()
    {
        if (!_initialized)
        {
            EnsureInitialized();
            return;
        }

        Refresh();
        WriteLocal();
    }

    private Vector2 ParentSize() => ParentRect?.Rect.Size ?? Vector2.Zero;

    private void EnsureInitialized()
    {
        if (_initialized || SceneObject == null)
        {
            return;
        }

        _initialized = true;
        _knownParent = SceneObject.Parent;
        ComputeRect(out var rect, out var anchorRef);
        _rect = rect;
        _anchorRef = anchorRef;
        var local = LocalPosition;
        // A fresh rectangle sits at its anchor reference; a local position written before keeps its place.
        _anchored = local.X == 0f && local.Y == 0f ? Vector2.Zero : new Vector2(local.X, local.Y) - anchorRef;
        WriteLocal();
    }

    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        EnsureInitialized();
        if (field == value)
        {
            return;
        }

        field = value;
        Refresh();
        WriteLocal();
    }

    private void ComputeRect(out Rect rect, out Vector2 anchorRef)
    {
        var parent = ParentRect;
        var parentRect = parent?.Rect ?? default;
        var size = (parentRect.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        rect = new Rect(-_pivot * size, size);
        anchorRef = parentRect.Min + (parentRect.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));
    }

    /// <summary>Recomputes the rectangle and the anchor reference; tells children and listeners when the rectangle moved.</summary>
    private void Refresh()
    {
        ComputeRect(out var rect, out var anchorRef);
        _anchorRef = anchorRef;
        if (rect == _rect)
        {
            return;
        }

        var sizeChanged = rect.Size != _rect.Size;
        _rect = rect;
        RectVersion++;
        HitTestVersion.Bump();
        var obj = SceneObject;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            if (obj.GetChild(i).Transform is RectTransform child)
            {
                child.ParentRectChanged();
            }
        }

        if (sizeChanged)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IRectSizeListener listener && components[i].IsActiveAndEnabled)
                {
                    listener.OnRectSizeChanged();
                }
            }

            LayoutRebuilder.MarkSizeChanged(this);
        }

        RectChanged?.Invoke();
    }

    private void WriteLocal()
    {
        var current = LocalPosition;
        var target = new Vector3(_anchorRef + _anchored, current.Z);
        _observedLocal = target;
        if (current == target)
        {
            return;
        }

        _writing = true;
        try
        {
            LocalPosition = target;
        }
        finally
        {
            _writing = false;
        }
    }
}
