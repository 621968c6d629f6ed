using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The chef in the real window: a click on the crate shows a tap marker and walks her along the graph to it,
/// where she takes a dish; a click on the cloche walks her over to serve it. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class ChefDemoWindowTests : IDisposable
{
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor Silver = new(0xD8, 0xDE, 0xE6);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-chef-");

    public void Dispose()
    {
        var keep = Environment.GetEnvironmentVariable("PANTRYWICK_SHOTS_DIR");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            foreach (var file in _dir.EnumerateFiles("*.png"))
            {
                file.CopyTo(Path.Combine(keep, "chef-" + file.Name), overwrite: true);
            }
        }

        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    // 1920×1080 over a camera 10.8 units high: 100 pixels a unit, the origin at the centre.
    // Her white jacket, just above the waist, with her feet at feetY.
    private static bool ChefAt(Screenshot s, int x, int feetY) => s.Share(x - 37, feetY - 142, 75, 30, White, 8) > 0.15f;

    // A dish shows 80 pixels to either side of her, at the height of her raised hands.
    private static float Dish(Screenshot s, int x, int feetY) =>
        MathF.Max(s.Share(x + 55, feetY - 165, 50, 40, Silver, 8), s.Share(x - 105, feetY - 165, 50, 40, Silver, 8));

    [WindowFact]
    public void ClickingKitchenObjectsWalksTheChefThereWithATapMarker()
    {
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "ChefDemo", "--size", "1920x1080");
        game.WaitForLine("First frame drawn", Patience);
        using (game.WaitFor(s => ChefAt(s, 960, 1030), Shot("1-start.png"), Patience))
        {
        }

        // The crate: a marker above it while she walks, then she stands there holding a dish.
        game.Pointer.Click(game.Window, 360, 595);
        using (var marked = game.WaitFor(s => s.Share(344, 469, 32, 32, Honey) > 0.3f, Shot("2-marker.png"), TimeSpan.FromSeconds(20)))
        {
        }

        using (var arrived = game.WaitFor(s => ChefAt(s, 360, 930) && s.Share(344, 469, 32, 32, Honey) < 0.05f, Shot("3-crate.png"), Patience))
        {
            Assert.True(Dish(arrived, 360, 930) > 0.2f, "a dish in her hand");
            Assert.False(ChefAt(arrived, 960, 1030), "she left her start");
        }

        // The cloche takes it.
        game.Pointer.Click(game.Window, 1560, 575);
        using (game.WaitFor(s => ChefAt(s, 1560, 930) && Dish(s, 1560, 930) < 0.02f, Shot("4-cloche.png"), Patience))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }
}
