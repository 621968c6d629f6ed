using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rectangle covers the window (overlay) or a camera's viewport (camera mode) in
/// canvas units: with <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the reference resolution is scaled to
/// the area, blending the width and height ratios logarithmically by <see cref="MatchWidthOrHeight"/>.
/// Canvas units are y up with the origin at the canvas centre. The canvas draws its subtree in hierarchy order;
/// canvases sort among themselves by sorting layer and <see cref="SortingOrder"/>, overlay canvases after every
/// camera. A nested canvas draws with its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Behaviour, IRenderEmitter
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    private int _sortingOrder;

    private bool _overrideSorting;

    private Rect[] _clips = new Rect[8];
    private int _clipCount;
    private float _scaleFactor = 1f;
    private int _sortingLayerId;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => HitTestVersion.Set(ref _renderMode, value);
    }

    /// <summary>The camera of a camera-mode canvas; without one the canvas draws as an overlay.</summary>
    public Camera2D? WorldCamera { get; set; }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => HitTestVersion.Set(ref _sortingOrder, value);
    }

    public string SortingLayerName
    {
        get => SortingLayer.IdToName(_sortingLayerId);
        set => _sortingLayerId = SortingLayer.NameToId(value);
    }

    /// <summary>A nested canvas with this set sorts on its own instead of drawing with its parent.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => HitTestVersion.Set(ref _overrideSorting, value);
    }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public CanvasScreenMatchMode ScreenMatchMode { get; set; } = CanvasScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>: the canvas is never narrower or shorter than this
    /// many units (a portrait or very wide window scales it down further instead); zero leaves a side free.
    /// </summary>
    public Vector2 MinimumSize { get; set; }

    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Sprite pixels per canvas unit at a sprite's own pixels-per-unit.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Screen pixels per canvas unit (of the root canvas).</summary>
    public float ScaleFactor => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsRootCanvas
    {
        get
        {
            for (var p = SceneObject.Parent; p != null; p = p.Parent)
            {
                if (p.GetComponent<Canvas>() is { } parent && parent.Enabled)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var p = SceneObject.Parent; p != null; p = p.Parent)
            {
                if (p.GetComponent<Canvas>() is { } parent && parent.Enabled)
                {
                    root = parent;
                }
            }

            return root;
        }
    }

    /// <summary>The area the root canvas covers, in screen pixels.</summary>
    public Rect PixelArea
    {
        get
        {
            var root = RootCanvas;
            return root.UsesCamera ? root.WorldCamera!.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        }
    }

    public RenderSpace Space => RootCanvas.UsesCamera ? RenderSpace.World : RenderSpace.Screen;

    public RenderSortKey SortKey => RenderSortKey.FromLayerId(_sortingLayerId, SortingOrder, Sequence);

    public int Layer => SceneObject.Layer;

    public Camera2D? TargetCamera => RootCanvas.UsesCamera ? RootCanvas.WorldCamera : null;

    /// <summary>Whether this canvas draws on its own (a root, or a nested canvas that overrides sorting).</summary>
    internal bool DrawsItself => IsRootCanvas || OverrideSorting;

    private bool UsesCamera => RenderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera.IsAlive() && WorldCamera!.IsActiveAndEnabled;

    /// <summary>The reference pixels per unit of the canvas being drawn right now (saves graphics a parent walk).</summary>
    internal static float? DrawingReferencePixelsPerUnit { get; private set; }

    /// <summary>Flattens a 2D affine 4×4 matrix (row vectors) to 3×2.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Maps a UI element's local space to screen pixels through this canvas.</summary>
    public Matrix3x2 ToScreen(in Matrix4x4 localToWorld) => Flatten(localToWorld) * WorldToScreen();

    /// <summary>Canvas-relative world space to screen pixels: the root canvas's own transform is undone, then scaled and flipped.</summary>
    public Matrix3x2 WorldToScreen()
    {
        var root = RootCanvas;
        root.UpdateScaleAndSize();
        var area = root.PixelArea;
        var s = root._scaleFactor;
        var worldToCanvas = Matrix3x2.Invert(Flatten(root.Transform.LocalToWorld), out var inverse) ? inverse : Matrix3x2.Identity;
        return worldToCanvas * new Matrix3x2(s, 0f, 0f, -s, area.X + (area.Width * 0.5f), area.Y + (area.Height * 0.5f));
    }

    /// <summary>Recomputes the scale factor and the root rectangle from the area it covers.</summary>
    internal void UpdateScaleAndSize()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        var area = UsesCamera ? WorldCamera!.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        float scale;
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            scale = ConstantScaleFactor > 0f ? ConstantScaleFactor : 1f;
        }
        else if (ScreenMatchMode == CanvasScreenMatchMode.Expand)
        {
            scale = MathF.Min(Math.Max(1f, area.Width) / ReferenceResolution.X, Math.Max(1f, area.Height) / ReferenceResolution.Y);
        }
        else
        {
            var logWidth = MathF.Log2(Math.Max(1f, area.Width) / ReferenceResolution.X);
            var logHeight = MathF.Log2(Math.Max(1f, area.Height) / ReferenceResolution.Y);
            scale = MathF.Pow(2f, MathUtil.LerpUnclamped(logWidth, logHeight, MathUtil.Clamp01(MatchWidthOrHeight)));
        }

        if (ScaleMode == CanvasScaleMode.ScaleWithScreenSize)
        {
            if (MinimumSize.X > 0f)
            {
                scale = MathF.Min(scale, Math.Max(1f, area.Width) / MinimumSize.X);
            }

            if (MinimumSize.Y > 0f)
            {
                scale = MathF.Min(scale, Math.Max(1f, area.Height) / MinimumSize.Y);
            }
        }

        _scaleFactor = scale;
        if (SceneObject.Transform is not UI.RectTransform rect)
        {
            return;
        }

        var size = new Vector2(area.Width / scale, area.Height / scale);
        var half = new Vector2(0.5f, 0.5f);
        if (rect.AnchorMin != half || rect.AnchorMax != half || rect.Pivot != half || rect.SizeDelta != size || rect.AnchoredPosition != Vector2.Zero)
        {
            rect.AnchorMin = half;
            rect.AnchorMax = half;
            rect.Pivot = half;
            rect.SetSizeAndPosition(size, Vector2.Zero);
        }
    }

    public void Emit(RenderList list, in RenderView view)
    {
        if (!DrawsItself)
        {
            return;
        }

        var worldToScreen = WorldToScreen();
        CanvasGroup.Combine(SceneObject.Parent, out var alpha, out _, out _);
        _clipCount = 0;
        DrawingReferencePixelsPerUnit = RootCanvas.ReferencePixelsPerUnit;
        try
        {
            EmitNode(SceneObject, list, worldToScreen, alpha, true);
        }
        finally
        {
            DrawingReferencePixelsPerUnit = null;
            while (_clipCount > 0)
            {
                PopClip(list);
            }
        }
    }

    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform)
        {
            Log.Error($"Canvas on '{Name}' needs a RectTransform; create its object with RectTransform.Create");
        }
    }

    protected internal override void OnEnable()
    {
        UiSystem.Install();
        UiSystem.Current.AddCanvas(this);
        RenderSystem.Current.AddEmitter(this);
    }

    protected internal override void OnDisable()
    {
        UiSystem.Current.RemoveCanvas(this);
        RenderSystem.Current.RemoveEmitter(this);
    }

    private void EmitNode(SceneObject obj, RenderList list, in Matrix3x2 worldToScreen, float alpha, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.Transform is not UI.RectTransform rect)
        {
            return;
        }

        var components = obj.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (component)
            {
                case Canvas nested when !isRoot && nested.OverrideSorting:
                    return;
                case CanvasGroup group:
                    alpha = group.IgnoreParentGroups && !isRoot ? group.Alpha : alpha * group.Alpha;
                    break;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        var toScreen = Flatten(rect.LocalToWorld) * worldToScreen;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                if (IsCulled(graphic, rect.Rect, toScreen))
                {
                    continue;
                }

                if (!graphic.Maskable && _clipCount > 0)
                {
                    DrawUnclipped(graphic, list, toScreen, alpha);
                }
                else
                {
                    graphic.Draw(list, toScreen, alpha);
                }
            }
            else if (components[i] is RectMask2D { IsActiveAndEnabled: true } && !masked)
            {
                masked = true;
                PushClip(list, ScreenBounds(rect.Rect, toScreen));
            }
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            EmitNode(obj.GetChild(i), list, worldToScreen, alpha, false);
        }

        if (masked)
        {
            PopClip(list);
        }
    }

    /// <summary>Whether a graphic lies wholly outside the clip (or the screen) and so adds nothing.</summary>
    private bool IsCulled(Graphic graphic, Rect local, in Matrix3x2 toScreen)
    {
        var margin = graphic.CullMargin;
        if (float.IsPositiveInfinity(margin))
        {
            return false;
        }

        if (margin > 0f)
        {
            local = Rect.MinMax(local.XMin - margin, local.YMin - margin, local.XMax + margin, local.YMax + margin);
        }

        var bounds = ScreenBounds(local, toScreen);
        float xMin = 0f, yMin = 0f, xMax = Screen.Width, yMax = Screen.Height;
        if (_clipCount > 0 && graphic.Maskable)
        {
            var clip = _clips[_clipCount - 1];
            xMin = clip.XMin;
            yMin = clip.YMin;
            xMax = clip.XMax;
            yMax = clip.YMax;
        }

        return bounds.XMax <= xMin || bounds.YMax <= yMin || bounds.XMin >= xMax || bounds.YMin >= yMax;
    }

    private void DrawUnclipped(Graphic graphic, RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        var depth = _clipCount;
        for (var i = 0; i < depth; i++)
        {
            list.PopClip();
        }

        graphic.Draw(list, toScreen, alpha);
        for (var i = 0; i < depth; i++)
        {
            list.PushClip(_clips[i]);
        }
    }

    private void PushClip(RenderList list, Rect rect)
    {
        if (_clipCount == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }

        if (_clipCount > 0)
        {
            var outer = _clips[_clipCount - 1];
            var xMin = Math.Max(outer.XMin, rect.XMin);
            var yMin = Math.Max(outer.YMin, rect.YMin);
            rect = Rect.MinMax(xMin, yMin, Math.Max(xMin, Math.Min(outer.XMax, rect.XMax)), Math.Max(yMin, Math.Min(outer.YMax, rect.YMax)));
        }

        _clips[_clipCount++] = rect;
        list.PushClip(rect);
    }

    private void PopClip(RenderList list)
    {
        _clipCount--;
        list.PopClip();
    }

    internal static Rect ScreenBounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y);
    }
}
