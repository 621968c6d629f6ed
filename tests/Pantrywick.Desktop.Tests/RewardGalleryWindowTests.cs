using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The won-level reward flight in the real window: the strip slides in, counts up, and slides away.</summary>
public sealed class RewardGalleryWindowTests : IDisposable
{
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Cocoa = new(0x5A, 0x3A, 0x2E);
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-rewards-");

    public void Dispose() => _dir.Delete(true);

    [WindowFact]
    public void TheWonRewardsFlyToTheStripWhichCountsUpAndSlidesAway()
    {
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "FxGallery Won");

        // Shown: the strip's face under the counters, with the coin and gem digits on it.
        using (var shown = game.WaitFor(s => s.Share(780, 62, 120, 6, Cream) > 0.8f, Path.Combine(_dir.FullName, "shown.png"), TimeSpan.FromSeconds(90)))
        {
            Assert.True(shown.Share(480, 36, 70, 30, Cocoa, 40) > 0.1f, "the coin counter's digits");
            Assert.True(shown.Share(0, 0, 1280, 720, Magenta, 10) < 0.001f, "no missing art");
        }

        // The sequence ends with the strip slid out of sight again.
        using var gone = game.WaitFor(s => s.Share(780, 62, 120, 6, Honey) > 0.9f, Path.Combine(_dir.FullName, "gone.png"), TimeSpan.FromSeconds(20));
        Assert.True(gone.Share(300, 140, 200, 8, Honey) > 0.9f, "background below the strip");
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
