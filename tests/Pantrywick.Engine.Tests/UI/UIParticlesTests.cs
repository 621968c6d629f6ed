/*
 * Runs one frame with a single motionless particle placed between two images on a canvas, then
 * reads the render list to check its order, position, size and opacity. Items are told apart by
 * their source: the canvas must own the particle's circle, and the particle system itself must own
 * nothing.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

public sealed class UIParticlesTests : UiFixture
{
    [Fact]
    public void ACanvasDrawsItsParticlesInHierarchyOrderInCanvasUnitsUnderItsGroupsAlphaAndTheWorldPassLeavesThemOut()
    {
        var panel = Rect("Panel", CanvasRect, new Vector2(400f, 400f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        Rect("Below", panel, new Vector2(300f, 300f)).SceneObject.AddComponent<Image>();
        var sparks = Rect("Sparks", panel, new Vector2(10f, 10f), new Vector2(100f, 0f));
        var system = sparks.SceneObject.AddComponent<ParticleSystem>();
        // Set to World on purpose before UIParticles is added; the end of the test expects it to
        // have become Local.
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        sparks.SceneObject.AddComponent<UIParticles>();
        Rect("Above", panel, new Vector2(50f, 50f), new Vector2(-100f, 0f)).SceneObject.AddComponent<Image>();
        system.Main.StartLifetime = 10f;
        system.Main.StartSize = 40f;
        system.Main.StartSpeed = 0f;
        system.Main.StartColor = Color.White;
        // With no emission shape and no speed, the particle stays on its emitter, so its position
        // can be worked out exactly.
        system.Shape.Enabled = false;
        system.Emit(1);
        Host.RunFrame();

        var items = RenderSystem.Current.List.Items.ToArray();
        Assert.DoesNotContain(items, i => i.Source == system);
        var drawn = items.Where(i => i.Source == Canvas).ToList();
        var circle = drawn.FindIndex(i => i.Kind == RenderItemKind.Circle);
        Assert.True(circle > 0 && circle < drawn.Count - 1, "the particle is drawn between the graphics before and after it");
        // The canvas centre (960, 540) plus the emitter's offset of 100 gives 1060. A start size
        // of 40 is a diameter, hence radius 20, and white at alpha 1 under the group's 0.5 gives
        // 0.5.
        Assert.Equal(new Vector2(1060f, 540f), drawn[circle].P0);
        Assert.Equal(20f, drawn[circle].Radius, 3);
        Assert.Equal(0.5f, drawn[circle].Color.A, 3);
        Assert.Equal(ParticleSimulationSpace.Local, system.Main.SimulationSpace);
        Assert.False(sparks.SceneObject.GetComponent<UIParticles>()!.RaycastTarget);
    }
}
