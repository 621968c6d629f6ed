using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The "MapAnimations" developer scene in the window: once the old decor has sunk away, the renovated decor's
/// warm orange grows in where there was none. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class MapAnimationsWindowTests : IDisposable
{
    /// <summary>The renovated parasol's and lamp's orange; the old decor is all greys.</summary>
    private static readonly SKColor RenovatedOrange = new(0xFF, 0xB8, 0x3D);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-map-animations-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "map-animations-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheRenovatedDecorGrowsInAfterTheOldDecorSinksAway()
    {
        using var game = GameWindow.Start(
            _dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "MapAnimations", "--size", "1280x720");

        game.WaitForLine("MapAnimations: new decor in", TimeSpan.FromSeconds(90));
        float before;
        using (var first = game.WaitFor(_ => true, Path.Combine(_dir.FullName, "1-out.png"), TimeSpan.FromSeconds(10)))
        {
            before = first.Share(0, 0, 1280, 720, RenovatedOrange, 12);
        }

        using var grown = game.WaitFor(
            s => s.Share(0, 0, 1280, 720, RenovatedOrange, 12) > before + 0.0004f, Path.Combine(_dir.FullName, "2-in.png"), TimeSpan.FromSeconds(10));
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
