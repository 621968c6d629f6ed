/*
 * Checks how a Camera2D maps between world and screen coordinates, and which camera is the main
 * one and in what order several cameras draw. The TestHost is made before a test body runs and
 * disposed after it, and the scene objects, the screen size and the render system are used while
 * it lives. The mapping tests ask the camera directly, whereas the last test has to run a frame
 * before it can read the drawing order from the render list.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Rendering;

public sealed class Camera2DTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 5f, 0f, 0f, 1f, 1f)]
    [InlineData(3f, -2f, 30f, 2.5f, 0f, 0f, 1f, 1f)]
    [InlineData(-7f, 4f, -90f, 10f, 0.5f, 0.25f, 0.5f, 0.5f)]
    public void WorldToScreenAndBackRoundTrip(float x, float y, float rotation, float size, float vx, float vy, float vw, float vh)
    {
        var camera = new SceneObject("cam").AddComponent<Camera2D>();
        camera.Transform.Position = new Vector3(x, y, -10f);
        camera.Transform.Rotation = rotation;
        camera.OrthographicSize = size;
        camera.Viewport = new Rect(vx, vy, vw, vh);

        // With size 5 at the origin the view ends 5 units above the centre, so (-40, 12) is off
        // screen there: neither direction may clamp to the viewport.
        foreach (var world in new[] { new Vector2(0, 0), new Vector2(1.5f, -3.25f), new Vector2(-40, 12) })
        {
            var screen = camera.WorldToScreenPoint(world);
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector2.Distance(world, new Vector2(back.X, back.Y)) < 1e-3f, $"{world} -> {screen} -> {back}");
        }

        // The camera's own position is the viewport's centre.
        var centre = camera.WorldToScreenPoint(new Vector2(x, y));
        Assert.True(Vector2.Distance(camera.PixelRect.Center, centre) < 1e-3f);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheVisibleHeightAndYPointsUp()
    {
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("cam").AddComponent<Camera2D>();
        camera.OrthographicSize = 3.6f;
        Assert.Equal(100f, camera.PixelsPerUnit, 3);
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        // 720 px over 2 × 3.6 units is 100 px per unit, so one unit up from (640, 360) gives y =
        // 360 - 100 = 260.
        Assert.Equal(new Vector2(640f, 260f), camera.WorldToScreenPoint(new Vector2(0f, 1f)));
        var view = camera.WorldViewRect;
        Assert.Equal(-6.4f, view.XMin, 3);
        Assert.Equal(3.6f, view.YMax, 3);

        camera.Aspect = 1f;
        // With the aspect forced to 1, half the width is 3.6 units as well, so x = 3.6 lands on
        // the right edge.
        Assert.Equal(new Vector2(1280f, 360f), camera.WorldToScreenPoint(new Vector2(3.6f, 0f)));
        camera.ResetAspect();

        Screen.SetSize(800, 600);
        // The camera is not touched after the resize, so the centre has to come from the current
        // screen size.
        Assert.Equal(new Vector2(400f, 300f), camera.WorldToScreenPoint(Vector2.Zero));
    }

    [Fact]
    public void MainPrefersTheTaggedCameraAndEachCameraDrawsWhatItsMaskSees()
    {
        Assert.Null(Camera2D.Main);
        // Created before the tagged camera, so creation order alone cannot make the right one
        // Main.
        var overlay = new SceneObject("overlay").AddComponent<Camera2D>();
        overlay.Depth = 1;
        overlay.CullingMask = 1 << 5;
        var main = new SceneObject("main") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        main.CullingMask = ~(1 << 5);
        Assert.Same(main, Camera2D.Main);

        var sprite = Sprite.Create(Textures.Register("test/dot.png", 10, 10));
        var world = new SceneObject("world").AddComponent<SpriteRenderer>();
        world.Sprite = sprite;
        var hud = new SceneObject("hud") { Layer = 5 }.AddComponent<SpriteRenderer>();
        hud.Sprite = sprite;
        _host.RunFrame();

        // A camera puts an item of its own ahead of what it draws. The two masks are complements,
        // so a sprite appears under one camera only.
        var order = RenderSystem.Current.List.Items.ToArray()
            .Select(i => i.Source is Behaviour b ? b.Name : "?")
            .ToList();
        Assert.Equal(new[] { "main", "world", "overlay", "hud" }, order);
    }
}
