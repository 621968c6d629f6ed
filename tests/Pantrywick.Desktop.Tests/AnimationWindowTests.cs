using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.Text;
using QuarnProj;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The demo's animated parts: headless on a fixed clock, and in the real window (the chef skeleton and the timer arc shader).</summary>
[Collection(InProcessEngine.Name)]
public sealed class AnimationWindowTests : IDisposable
{
    private static readonly SKColor Peach = new(0xFF, 0xC9, 0xA3);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Walnut = new(0x7A, 0x4E, 0x3A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-anim-");

    public void Dispose() => _dir.Delete(true);

    [Fact]
    public void TheTimerEventShowsItsTextWithSparklesAndTheChefWalksThenCheersAndIdles()
    {
        using var host = new TestHost(0.05f);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Demo);
        var roots = SceneManager.ActiveScene.Roots;
        var label = roots.Single(r => r.Name == "Order Label").GetComponent<TextRenderer>()!;
        var sparkles = roots.Single(r => r.Name == "Sparkles").GetComponent<ParticleSystem>()!;
        var chef = roots.Single(r => r.Name == "Chef");
        var state = chef.GetComponent<SkeletonAnimation>()!.AnimationState!;

        host.RunFrames(10);
        Assert.Equal("walk", state.ToString());
        Assert.True(chef.Transform.Position.X > DemoAnimationBuilder.ChefStart.X);
        Assert.Equal(string.Empty, label.Text);

        // The clip's event sits at its end (4 s = 80 frames from the scene's first frame).
        var frames = 10 + host.RunUntil(() => label.Text.Length > 0, 100);
        Assert.InRange(frames, 80, 82);
        Assert.Equal("Order up!", label.Text);
        Assert.True(sparkles.ParticleCount >= 22);

        host.RunUntil(() => state.ToString() == "cheer", 200);
        Assert.Equal(4.6f, chef.Transform.Position.X, 3);
        host.RunUntil(() => state.ToString() == "idle", 40);
    }

    [WindowFact]
    public void TheChefAndThePartlyClosedTimerArcAreDrawn()
    {
        var shot = Path.Combine(_dir.FullName, "anim.png");
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "Demo");

        // The ring's centre is at (1130, 115). While the 4 s countdown runs, just clockwise of 12 o'clock the
        // arc is still there; just anticlockwise of it the arc has closed, showing the walnut frame behind.
        using var image = game.WaitFor(
            s => s.Share(1114, 72, 6, 6, Walnut, 30) > 0.8f && s.Share(1140, 72, 6, 6, Leaf, 30) > 0.8f,
            shot,
            TimeSpan.FromSeconds(90));
        Assert.True(image.Share(1168, 111, 6, 6, Leaf, 30) > 0.8f, "the arc at 3 o'clock");

        // The chef walks in front of the counter: his face is the only peach in that band.
        Assert.True(image.Share(60, 520, 1160, 190, Peach, 12) > 0.002f, "the chef's face and hands");
        Assert.DoesNotContain("ERROR", game.Output);
        Assert.DoesNotContain("has no file", game.Output);
    }
}
