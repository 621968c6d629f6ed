using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// An orthographic 2D camera at its object's position and z-rotation. <see cref="OrthographicSize"/> is
/// half the visible height in world units; the width follows <see cref="Aspect"/>. World space has y up;
/// screen space is pixels with the origin at the top-left and y down. The viewport is normalised with
/// (0, 0) at the screen's top-left.
/// </summary>
public sealed class Camera2D : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;
    private float? _aspect;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera by depth; null when none.</summary>
    public static Camera2D? Main => RenderSystem.Current.MainCamera;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsFinite(value) && value > 0f ? value : _orthographicSize;
    }

    /// <summary>Width over height of the view; the viewport's own unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? (PixelRect.Height > 0f ? PixelRect.Width / PixelRect.Height : 1f);
        set => _aspect = float.IsFinite(value) && value > 0f ? value : null;
    }

    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Cleared to before the camera draws; a transparent colour keeps what earlier cameras drew.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth { get; set; }

    /// <summary>Object layers this camera draws (bit n for layer n).</summary>
    public int CullingMask { get; set; } = -1;

    public Rect PixelRect => new(
        Viewport.X * Screen.Width,
        Viewport.Y * Screen.Height,
        Viewport.Width * Screen.Width,
        Viewport.Height * Screen.Height);

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Screen pixels per world unit, vertically.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * _orthographicSize);

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var pixels = PixelRect;
            var scaleY = pixels.Height / (2f * _orthographicSize);
            var scaleX = pixels.Width / (2f * _orthographicSize * Aspect);
            var position = Transform.Position;
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateRotation(-Transform.Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateScale(scaleX, -scaleY)
                * Matrix3x2.CreateTranslation(pixels.Center);
        }
    }

    public Matrix3x2 ScreenToWorldMatrix =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>The visible world rectangle (y up; its bounding box when the camera is rotated).</summary>
    public Rect WorldViewRect
    {
        get
        {
            var pixels = PixelRect;
            var m = ScreenToWorldMatrix;
            var a = Vector2.Transform(pixels.Min, m);
            var b = Vector2.Transform(pixels.Max, m);
            var c = Vector2.Transform(new Vector2(pixels.XMin, pixels.YMax), m);
            var d = Vector2.Transform(new Vector2(pixels.XMax, pixels.YMin), m);
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y);
        }
    }

    public void ResetAspect() => _aspect = null;

    public Vector2 WorldToScreenPoint(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    /// <summary>The world point under a screen pixel, on the z = 0 plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var world = Vector2.Transform(screen, ScreenToWorldMatrix);
        return new Vector3(world.X, world.Y, 0f);
    }

    public bool ContainsScreenPoint(Vector2 screen) => PixelRect.Contains(screen);

    public bool Sees(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    public RenderView CreateView() => new(this, WorldToScreenMatrix, PixelsPerUnit, PixelRect);

    protected internal override void OnEnable() => RenderSystem.Current.AddCamera(this);

    protected internal override void OnDisable() => RenderSystem.Current.RemoveCamera(this);
}
