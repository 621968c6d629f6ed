/*
 * Gives each test its own headless engine and canvas, since xUnit constructs the test class anew
 * for every test and disposes it afterwards. The constructor's order matters: the host comes
 * first, then the screen size, then the canvas that is measured against it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

/// <summary>A headless host with one overlay canvas at the reference resolution (1920×1080 → scale 1).</summary>
public class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new TestHost();
        Screen.SetSize(width, height);
        CanvasRect = RectTransform.Create("Canvas");
        Canvas = CanvasRect.SceneObject.AddComponent<Canvas>();
        CanvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        // Applies the scale at once, so tests can read layout before any frame has run.
        Canvas.UpdateScaleAndSize();
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform CanvasRect { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Sizes and offsets are in canvas units; without an offset the rectangle sits at its anchor.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2? anchored = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored ?? Vector2.Zero;
        return rect;
    }

    /// <summary>Screen-space centre of a rectangle (pixels, y down).</summary>
    public static Vector2 ScreenCenter(RectTransform rect) => rect.ScreenRect().Center;
}
