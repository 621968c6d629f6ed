using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Rendering;

/// <summary>The view an emitter draws into: a camera's world-to-screen transform, or the plain screen.</summary>
public readonly struct RenderView
{
    public RenderView(Camera2D? camera, Matrix3x2 worldToScreen, float pixelsPerUnit, Rect pixelRect)
    {
        Camera = camera;
        WorldToScreen = worldToScreen;
        PixelsPerUnit = pixelsPerUnit;
        PixelRect = pixelRect;
    }

    /// <summary>Null for the screen-space pass.</summary>
    public Camera2D? Camera { get; }

    public Matrix3x2 WorldToScreen { get; }

    /// <summary>Screen pixels per world unit vertically (1 in screen space).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The camera's viewport, or the whole screen, in pixels.</summary>
    public Rect PixelRect { get; }

    public bool IsScreenSpace => Camera == null;

    public static RenderView ScreenView() =>
        new(null, Matrix3x2.Identity, 1f, new Rect(0f, 0f, Screen.Width, Screen.Height));
}
