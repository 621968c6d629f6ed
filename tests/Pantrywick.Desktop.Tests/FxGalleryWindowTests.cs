using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The animation gallery in the real window: every panel drawn in the game's art, nothing missing.</summary>
public sealed class FxGalleryWindowTests : IDisposable
{
    private static readonly SKColor Caramel = new(0xD9, 0x8E, 0x4F);
    private static readonly SKColor Cocoa = new(0x5A, 0x3A, 0x2E);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Tomato = new(0xEF, 0x5B, 0x4C);
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-gallery-");

    public void Dispose() => _dir.Delete(true);

    [WindowFact]
    public void TheLoopingAnimationsMoveBetweenTwoFrames()
    {
        // Two frames of one running gallery, half a second apart, once the board is drawn.
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "FxGallery");
        using var early = game.WaitFor(s => s.Share(60, 228, 160, 12, Parchment) > 0.8f, Path.Combine(_dir.FullName, "early.png"), TimeSpan.FromSeconds(90));

        // The spin turns at a constant rate, so it always shows a change. The looping scale, rotation and pulse
        // can come back to the same look when the two frames fall a period apart, so two of the three must move:
        // the later frame is the first one drawn that shows it.
        float[] Looping(Screenshot late) =>
        [
            early.ChangedFrom(late, 50, 145, 100, 85),
            early.ChangedFrom(late, 300, 145, 80, 85),
            early.ChangedFrom(late, 300, 340, 80, 80),
        ];
        using var late = game.WaitFor(
            s => early.ChangedFrom(s, 700, 340, 80, 80) > 0.02f && Looping(s).Count(c => c > 0.02f) >= 2,
            Path.Combine(_dir.FullName, "late.png"),
            TimeSpan.FromSeconds(20));
        Assert.DoesNotContain("ERROR", game.Output);

        // Still parts stay still: the board's title.
        Assert.True(early.ChangedFrom(late, 420, 24, 40, 30) < 0.01f, "the title ribbon does not move");
    }

    [WindowFact]
    public void GalleryShowsEveryPanelWithItsArtAndText()
    {
        var shot = Path.Combine(_dir.FullName, "gallery.png");
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "FxGallery");
        using var image = game.WaitFor(
            s => s.Share(60, 228, 160, 12, Parchment) > 0.8f && s.Share(885, 545, 40, 8, Leaf, 40) > 0.6f,
            shot,
            TimeSpan.FromSeconds(90));
        Assert.DoesNotContain("ERROR", game.Output);
        Assert.True(image.DistinctColours() > 60, "the screenshot is nearly blank");
        Assert.True(image.Share(2, 200, 14, 300, Caramel) > 0.9f, "background around the board");
        Assert.True(image.Share(420, 24, 40, 30, Tomato) > 0.6f, "title ribbon");
        Assert.True(image.Share(60, 228, 160, 12, Parchment) > 0.8f, "first cell");
        Assert.True(image.Share(90, 255, 100, 22, Cocoa) > 0.08f, "caption letters");
        Assert.True(image.Share(884, 372, 12, 20, Leaf, 40) > 0.6f, "play button");
        Assert.True(image.Share(885, 545, 40, 8, Leaf, 40) > 0.6f, "green fill bar");
        Assert.True(image.Share(0, 0, 1280, 720, Magenta, 10) < 0.001f, "no missing art");
    }
}
