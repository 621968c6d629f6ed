using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The demo's animated parts in the real window: the chef skeleton and the timer arc shader.</summary>
public sealed class AnimationWindowTests : IDisposable
{
    private static readonly SKColor Peach = new(0xFF, 0xC9, 0xA3);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Walnut = new(0x7A, 0x4E, 0x3A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-anim-");

    public void Dispose() => _dir.Delete(true);

    [WindowFact]
    public void TheChefAndThePartlyClosedTimerArcAreDrawn()
    {
        var shot = Path.Combine(_dir.FullName, "anim.png");
        // Frame 90: the camera has settled; the 4 s countdown has run for well under its length.
        var run = GameProcess.Run(true, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "Demo", "--frames", "90", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.All);
        Assert.DoesNotContain("ERROR", run.All);
        Assert.DoesNotContain("has no file", run.All);

        using var image = Screenshot.Load(shot);
        // The chef walks in front of the counter: his face is the only peach in that band.
        Assert.True(image.Share(60, 520, 1160, 190, Peach, 12) > 0.002f, "the chef's face and hands");
        // The ring's centre is at (1130, 115). Just clockwise of 12 o'clock the arc is still there; just
        // anticlockwise of it the arc has closed, showing the walnut frame behind.
        Assert.True(image.Share(1140, 72, 6, 6, Leaf, 30) > 0.8f, "the arc's start");
        Assert.True(image.Share(1114, 72, 6, 6, Walnut, 30) > 0.8f, "the closed part of the arc");
        Assert.True(image.Share(1168, 111, 6, 6, Leaf, 30) > 0.8f, "the arc at 3 o'clock");
    }
}
