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
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-window-");

    public void Dispose() => _dir.Delete(true);

    [WindowFact]
    public void DemoSceneIsDrawnInSortingOrderWithTextAndASecondStartUsesTheArtCache()
    {
        var data = Path.Combine(_dir.FullName, "data");
        var shot = Path.Combine(_dir.FullName, "demo.png");
        var first = GameProcess.Run(true, null, "--data-dir", data, "--scene", "Demo", "--frames", "90", "--screenshot", shot);
        Assert.True(first.ExitCode == 0, first.All);
        Assert.DoesNotContain("ERROR", first.All);

        using (var image = Screenshot.Load(shot))
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 40, "the screenshot is nearly blank");
            Assert.True(image.Share(1250, 680, 25, 30, Sky) > 0.95f, "sky background");
            Assert.True(image.Share(150, 340, 180, 40, Cream) > 0.9f, "nine-slice panel centre");
            Assert.True(image.Share(1010, 300, 20, 20, Honey) > 0.9f, "tap button, not yet tapped");
            // The tomato is drawn over the plate, which is drawn over the crate.
            Assert.True(image.Share(660, 410, 40, 20, Tomato) > 0.8f, "tomato in front");
            // The title: cream letters with a cocoa outline, over the sky.
            Assert.True(image.Share(24, 14, 520, 56, Cream) > 0.1f, "title letters");
            Assert.True(image.Share(24, 14, 520, 56, Cocoa) > 0.05f, "title outline");
            Assert.True(image.Share(24, 14, 520, 56, Sky) > 0.3f, "sky between the letters");
        }

        Assert.Matches(@"art: \d+ rasterised", first.Stdout);
        var second = GameProcess.Run(true, null, "--data-dir", data, "--scene", "Demo", "--frames", "2");
        Assert.True(second.ExitCode == 0, second.All);
        Assert.Contains("art: 0 rasterised", second.Stdout);
        Assert.True(Directory.EnumerateFiles(Path.Combine(data, "cache", "art"), "*.png").Any());
    }

    [WindowFact]
    public void BrokenArtAndAMissingFontAreNamedAndTheGameGoesOnWithAVisibleFallback()
    {
        var assets = Path.Combine(_dir.FullName, "assets");
        CopyDirectory(Path.Combine(GameProcess.RepoRoot, "assets"), assets);
        File.WriteAllText(Path.Combine(assets, "art", "demo", "crate.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
        File.Delete(Path.Combine(assets, "fonts", "Nunito-Bold.ttf"));
        var shot = Path.Combine(_dir.FullName, "fallback.png");

        var run = GameProcess.Run(
            true,
            new Dictionary<string, string> { ["PANTRYWICK_ASSETS"] = assets },
            "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "Demo", "--frames", "90", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.All);
        Assert.Contains("crate.svg", run.All);
        Assert.Contains("Nunito-Bold.ttf", run.All);
        using var image = Screenshot.Load(shot);
        Assert.True(image.Share(566, 366, 14, 8, Magenta, 10) > 0.9f, "magenta box in place of the crate");
        Assert.True(image.Share(1010, 300, 20, 20, Honey) > 0.9f, "the rest of the scene is drawn");
    }

    private static void CopyDirectory(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
