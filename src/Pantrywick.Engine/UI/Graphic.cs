using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. Drawn in hierarchy order (later siblings on top), tinted by
/// <see cref="Color"/>, the selectable tint and the canvas groups above it. A raycast target takes the pointer
/// inside its rectangle.
/// </summary>
public abstract class Graphic : Behaviour
{
    private bool _raycastTarget = true;

    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Multiplies <see cref="Color"/>; set by selectable transitions (press and disabled tints).</summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => HitTestVersion.Set(ref _raycastTarget, value);
    }

    /// <summary>Whether a <see cref="RectMask2D"/> above clips it.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>Shader and properties for this graphic; null for the default.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas that draws this graphic.</summary>
    public Canvas? Canvas => RectTransform.Canvas;

    /// <summary>Whether a point in local space hits this graphic (its rectangle, unless a subclass narrows it).</summary>
    public virtual bool IsRaycastHit(Vector2 local) => RectTransform.Rect.Contains(local);

    /// <summary>
    /// How far (local units) drawing may reach outside the rectangle; the canvas skips a graphic whose
    /// rectangle grown by this lies outside the clip. Infinity turns the test off.
    /// </summary>
    protected internal virtual float CullMargin => 0f;

    /// <summary>Adds this graphic's geometry; <paramref name="toScreen"/> maps local units to screen pixels.</summary>
    protected internal abstract void Draw(RenderList list, in Matrix3x2 toScreen, float alpha);

    /// <summary>The drawn colour with the tint and group alpha applied.</summary>
    protected Color FinalColor(float alpha)
    {
        var c = _color * TintColor;
        return new Color(c.R, c.G, c.B, c.A * alpha);
    }

    /// <summary>Asks the layout above to recompute (content or preferred size changed).</summary>
    protected void SetLayoutDirty()
    {
        if (SceneObject != null && Transform is UI.RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    protected internal override void OnEnable()
    {
        UiSystem.Install();
        SetLayoutDirty();
    }

    protected internal override void OnDisable() => SetLayoutDirty();

    /// <summary>Screen pixels per local unit along y (for choosing detail such as radial fill strips).</summary>
    protected static float PixelScale(in Matrix3x2 m) => MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));

    /// <summary>An axis-aligned local rectangle as a textured quad; <paramref name="uvTopLeft"/> is the uv at its top-left corner.</summary>
    protected static void AddQuad(RenderList list, in Matrix3x2 m, Rect local, Vector2 uvTopLeft, Vector2 uvBottomRight, TextureInfo? texture, Color color, Material? material, RenderItemKind kind = RenderItemKind.Sprite)
    {
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        list.AddQuad(
            texture,
            Vector2.Transform(new Vector2(local.XMin, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMin), m),
            Vector2.Transform(new Vector2(local.XMin, local.YMin), m),
            uvTopLeft,
            uvBottomRight,
            color,
            material,
            kind);
    }
}
