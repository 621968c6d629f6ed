/*
 * Starts the real game on its demo scene and checks screenshots by the share of a rectangle's
 * pixels that have an expected colour. One test checks the layout, then starts again on the same
 * data folder to show that the art cache is used. The other runs on a damaged copy of the assets
 * and expects a visible fallback plus log lines naming the bad files. Everything is written under
 * one temporary directory, deleted on dispose.
 */
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The real game in a window on a virtual screen, checked the way a person would look at it.</summary>
public sealed class DemoWindowTests : IDisposable
{
    private static readonly SKColor Sky = new(0x4F, 0xA9, 0xE0);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Cocoa = new(0x5A, 0x3A, 0x2E);
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly SKColor Tomato = new(0xEF, 0x5B, 0x4C);
    /// <summary>
    /// The colour looked for where art could not be drawn.
    /// </summary>
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-window-");

    public void Dispose() => _dir.Delete(true);

    [WindowFact]
    public void DemoSceneIsDrawnInSortingOrderWithTextAndASecondStartUsesTheArtCache()
    {
        // Both starts share this folder; the second finds the art cached by the first.
        var data = Path.Combine(_dir.FullName, "data");
        var shot = Path.Combine(_dir.FullName, "demo.png");
        using (var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--scene", "Demo"))
        {
            // Any count passes here; only the second start has to report 0.
            Assert.Matches(@"art: \d+ rasterised", game.WaitForLine("First frame drawn", Patience));

            // Once the camera has settled on the scene.
            using var image = game.WaitFor(s => s.Share(1250, 680, 25, 30, Sky) > 0.95f && s.Share(660, 410, 40, 20, Tomato) > 0.8f, shot, Patience);
            Assert.True(image.DistinctColours() > 40, "the screenshot is nearly blank");
            // Rectangles are x, y, width, height in window pixels: this one ends at 1275, 710,
            // near the bottom right corner of a 1280x720 window. No size is passed, so a new
            // default size would move every region.
            Assert.True(image.Share(1250, 680, 25, 30, Sky) > 0.95f, "sky background");
            Assert.True(image.Share(150, 340, 180, 40, Cream) > 0.9f, "nine-slice panel centre");
            Assert.True(image.Share(1010, 300, 20, 20, Honey) > 0.9f, "tap button, not yet tapped");
            // The tomato is drawn over the plate, which is drawn over the crate.
            Assert.True(image.Share(660, 410, 40, 20, Tomato) > 0.8f, "tomato in front");
            // The title: cream letters with a cocoa outline, over the sky.
            Assert.True(image.Share(24, 14, 520, 56, Cream) > 0.1f, "title letters");
            // The three title shares are minimums over the same 520 x 56 = 29120 pixels, so 0.05
            // asks for more than 1456 cocoa pixels.
            Assert.True(image.Share(24, 14, 520, 56, Cocoa) > 0.05f, "title outline");
            Assert.True(image.Share(24, 14, 520, 56, Sky) > 0.3f, "sky between the letters");
            Assert.DoesNotContain("ERROR", game.Output);
        }

        // Runs only after the using block has ended the first game, because a data folder is
        // locked against a second one.
        var second = GameProcess.Run(true, null, "--data-dir", data, "--scene", "Demo", "--frames", "2");
        Assert.True(second.ExitCode == 0, second.All);
        Assert.Contains("art: 0 rasterised", second.Stdout);
        Assert.True(Directory.EnumerateFiles(Path.Combine(data, "cache", "art"), "*.png").Any());
    }

    [WindowFact]
    public void BrokenArtAndAMissingFontAreNamedAndTheGameGoesOnWithAVisibleFallback()
    {
        var assets = Path.Combine(_dir.FullName, "assets");
        // The damage below is done to a copy, so the repository's assets stay whole for other
        // tests.
        CopyDirectory(Path.Combine(GameProcess.RepoRoot, "assets"), assets);
        // Neither element is closed, so the file is not well-formed XML.
        File.WriteAllText(Path.Combine(assets, "art", "demo", "crate.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
        File.Delete(Path.Combine(assets, "fonts", "Nunito-Bold.ttf"));
        var shot = Path.Combine(_dir.FullName, "fallback.png");

        using var game = GameWindow.Start(
            _dir.FullName,
            new Dictionary<string, string> { ["PANTRYWICK_ASSETS"] = assets },
            "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "Demo");

        game.WaitForLine("First frame drawn", Patience);
        // Waits for magenta in a 14 x 8 patch where the crate is drawn; above 0.9 means at least
        // 101 of its 112 pixels.
        using var image = game.WaitFor(s => s.Share(566, 366, 14, 8, Magenta, 10) > 0.9f, shot, Patience);
        Assert.True(image.Share(1010, 300, 20, 20, Honey) > 0.9f, "the rest of the scene is drawn");
        Assert.Contains("crate.svg", game.Output);
        Assert.Contains("Nunito-Bold.ttf", game.Output);
    }

    /// <summary>
    /// Folders are made before files because File.Copy does not create them. Relative paths keep
    /// the layout, so art/demo/crate.svg lands at the same place under the target.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        // Needed when the source has no subfolders, as the loop above then creates nothing;
        // otherwise it changes nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // Copying without overwrite throws if the file exists, so the target must start out
            // empty.
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
