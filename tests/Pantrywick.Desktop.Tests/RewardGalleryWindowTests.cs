using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The won-level reward flight in the real window: the strip slides in, counts up, and slides away.</summary>
public sealed class RewardGalleryWindowTests : IDisposable
{
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Cocoa = new(0x5A, 0x3A, 0x2E);
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);
    private static readonly SKColor StarGold = new(0xFF, 0xD0, 0x6C);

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

    [WindowFact]
    public void ATappedStarCardFliesToTheStarsCounterWhichCountsUp()
    {
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "UiGallery", "--size", "1920x1080");
        game.WaitForLine("First frame drawn", TimeSpan.FromSeconds(90));
        var (tabX, tabY) = game.WaitReady("TabPanel/TabRewards", TimeSpan.FromSeconds(90));
        game.Pointer.ClickHeldOverFrames(game.Window, tabX, tabY, Path.Combine(_dir.FullName, "tab.png"), TimeSpan.FromSeconds(5)); // the Rewards tab
        // The Rewards page is up once its star card shows (a loaded machine can show the previous page for a while).
        using var page = game.WaitFor(s => s.Share(1410, 375, 90, 75, Cream, 20) < 0.5f && s.Share(1430, 390, 60, 50, StarGold, 20) > 0.3f,
            Path.Combine(_dir.FullName, "page.png"), TimeSpan.FromSeconds(20));

        // The star card, once it takes clicks (the page has slid in), where it stands.
        var (cardX, cardY) = game.WaitReady("TabPanel/star");
        Assert.True(Math.Abs(cardX - 1460) + Math.Abs(cardY - 420) < 60, $"the star card stands at ({cardX}, {cardY})");
        game.Pointer.ClickHeldOverFrames(game.Window, cardX, cardY, Path.Combine(_dir.FullName, "card.png"), TimeSpan.FromSeconds(5)); // the star card
        using var flying = game.WaitFor(s => page.ChangedFrom(s, 1350, 180, 300, 180) > 0.02f, Path.Combine(_dir.FullName, "flying.png"), TimeSpan.FromSeconds(10));

        // Settled: the card has gone and the stars counter shows one more (its digits differ from before). A loaded
        // machine draws the flight in fewer, later frames, so that state is waited for (and fails the test if it never
        // comes), not slept for.
        using var settled = game.WaitFor(s => page.ChangedFrom(s, 1350, 180, 300, 180) < 0.01f && page.ChangedFrom(s, 1478, 62, 40, 46) > 0.05f,
            Path.Combine(_dir.FullName, "settled.png"), TimeSpan.FromSeconds(20));
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
