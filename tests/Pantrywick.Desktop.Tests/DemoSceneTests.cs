/*
 * Runs the demo scene inside the test process on a TestHost, with frames advanced by hand. Each
 * test registers the scenes, loads the demo and runs frames before it reads the current render
 * list, where colour and drawing order are checked without a window.
 */
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Desktop.Tests;

/// <summary>The demo scene headless: the same render list the window draws, and a tap through the input path.</summary>
[Collection(InProcessEngine.Name)]
public sealed class DemoSceneTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TappingTheButtonTogglesItsColourInTheRenderList()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Demo);
        _host.RunFrames(70); // past the camera's glide
        var button = SceneManager.ActiveScene.Roots.Single(r => r.Name == "Tap Button");

        Assert.Equal(DemoTapButton.IdleColor, ButtonItem(button).Color);
        InputSimulator.Tap(button);
        _host.RunFrames(2);
        Assert.Equal(1, button.GetComponent<DemoTapButton>()!.Taps);
        // The pointer leaves the button and a frame runs, so the colour is read with nothing over
        // it.
        InputSimulator.Move(new System.Numerics.Vector2(5f, 5f));
        _host.RunFrame();
        Assert.Equal(DemoTapButton.TappedColor, ButtonItem(button).Color);

        // Press on the button, release elsewhere: no tap.
        var camera = Camera2D.Main!;
        // The press point is in world units and goes through the camera; the release is given
        // directly in screen coordinates. Taps stays at 1 from the first tap, and a wrongly
        // counted one would make it 2.
        InputSimulator.Press(camera.WorldToScreenPoint(new System.Numerics.Vector2(4f, 0.2f)));
        InputSimulator.Release(new System.Numerics.Vector2(5f, 5f));
        _host.RunFrames(2);
        Assert.Equal(1, button.GetComponent<DemoTapButton>()!.Taps);
    }

    [Fact]
    public void DemoDrawsBackToFrontBySortingOrder()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Demo);
        _host.RunFrame();
        // Distinct keeps the first appearance of each name, so the indexes compare where each
        // sprite is first drawn.
        var order = RenderSystem.Current.List.Items.ToArray()
            .Where(i => i.Kind == RenderItemKind.Sprite && i.Source is SpriteRenderer)
            .Select(i => ((SpriteRenderer)i.Source!).Name)
            .Distinct()
            .ToList();
        Assert.True(order.IndexOf("Crate") < order.IndexOf("Plate") && order.IndexOf("Plate") < order.IndexOf("Tomato"), string.Join(", ", order));
    }

    /// <summary>
    /// Single throws unless exactly one item comes from the button's sprite renderer.
    /// </summary>
    private static RenderItem ButtonItem(Pantrywick.Engine.Core.SceneObject button) =>
        RenderSystem.Current.List.Items.ToArray().Single(i => i.Source == button.GetComponent<SpriteRenderer>());
}
