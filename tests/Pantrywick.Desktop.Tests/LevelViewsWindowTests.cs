using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>Each level view in the real window, over the developer scenes' sample hard level: it appears with its own colours and no missing art.</summary>
public sealed class LevelViewsWindowTests : IDisposable
{
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-levelviews-");

    public void Dispose() => _dir.Delete(true);

    [WindowTheory]
    [InlineData("HUD", 50, 86, 100, 8, 0xFF, 0xB8, 0x3D)] // the timer's fill
    [InlineData("Strip", 560, 345, 60, 12, 0xFF, 0xF6, 0xE5)] // the strip's face
    [InlineData("PreLevel", 540, 63, 30, 8, 0xE1, 0x53, 0x46)] // the hard level's red ribbon
    [InlineData("Pause", 560, 457, 60, 8, 0x6C, 0xC2, 0x4A)] // Resume
    [InlineData("LifeLoss", 1070, 335, 60, 10, 0xFF, 0xFF, 0xFF)] // the bubble beside the heroine
    [InlineData("GoalsMissed", 668, 450, 36, 10, 0x94, 0x65, 0xD3)] // the ad offer (left of its Watch)
    [InlineData("Replay", 440, 545, 40, 10, 0xE1, 0x53, 0x46)] // Leave
    [InlineData("Won", 470, 410, 80, 10, 0xF4, 0xE2, 0xC3)] // the reward cards' faces
    [InlineData("Chest", 600, 455, 80, 10, 0xE5, 0x9A, 0x35)] // the chest
    public void TheViewAppearsWithItsColoursAndNoMissingArt(string view, int x, int y, int width, int height, byte r, byte g, byte b)
    {
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "LevelViews " + view);
        var colour = new SKColor(r, g, b);
        using var shot = game.WaitFor(s => s.Share(x, y, width, height, colour, 40) > 0.3f, Path.Combine(_dir.FullName, view + ".png"), TimeSpan.FromSeconds(90));
        Assert.True(shot.Share(0, 0, 1280, 720, Magenta, 10) < 0.001f, "no missing art");
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
