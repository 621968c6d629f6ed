using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The restaurant and world pickers in the real window: the home view's Restaurants button opens the cards, the
/// noodle bar's card downloads its restaurant for real (a player whose earlier download stopped after the map
/// part), and the Worlds button opens the world picker. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class PickerWindowTests : IDisposable
{
    /// <summary>The face of a blue button and of the download bar.</summary>
    private static readonly SKColor Blue = new(0x4F, 0xA9, 0xE0);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The noodle bar's map files, already on the device; its kitchen and levels are not.</summary>
    private static readonly string[] OnTheDevice = { "W1R2MetaData.json", "W1R2MetaAreaData.json", "W1R2MetaTaskData.json", "W1R2SurroundingArea.json" };

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-pickers-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "pickers-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheRestaurantPickerDownloadsTheNoodleBarFromItsCardAndOpensTheWorldPicker(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        var cache = Path.Combine(data, "cache", "content");
        Directory.CreateDirectory(cache);
        foreach (var file in OnTheDevice)
        {
            File.Copy(Path.Combine(FindRemote(), file), Path.Combine(cache, file));
        }

        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);
        using var map = game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot($"{width}x{height}-2-map.png"), TimeSpan.FromSeconds(20));

        // Canvas points (1920x1080 reference, scaled by the width and height matched half and half) to the screen.
        var scale = MathF.Sqrt(width / 1920f * (height / 1080f));
        (int X, int Y) At(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * scale)), (int)((height / 2f) - (fromCentreY * scale)));

        game.Press("RestaurantsButton");
        game.WaitReady(Download);
        var card = At(-215f, -60f);
        var cardArea = (X: card.X, Y: At(0f, -150f).Y, W: (int)(430f * scale), H: (int)(220f * scale));
        using var picker = game.WaitFor(
            s => s.ChangedFrom(map, width / 4, height / 4, width / 2, height / 2) > 0.5f &&
                 s.Share(cardArea.X, cardArea.Y, cardArea.W, cardArea.H, Blue, 60) > 0.05f,
            Shot($"{width}x{height}-3-restaurants.png"),
            TimeSpan.FromSeconds(10));

        game.Press(Download);
        using (game.WaitFor(
                   s => s.ChangedFrom(picker, cardArea.X, cardArea.Y, cardArea.W, cardArea.H) > 0.1f,
                   Shot($"{width}x{height}-4-downloading.png"),
                   TimeSpan.FromSeconds(10)))
        {
        }

        game.WaitForLine("the download of W1R2 ended, on the device", Patience);
        using var done = game.WaitFor(
            s => s.Share(cardArea.X, cardArea.Y, cardArea.W, cardArea.H, Blue, 60) < 0.02f,
            Shot($"{width}x{height}-5-downloaded.png"),
            TimeSpan.FromSeconds(10));

        game.Press("RestaurantSelectionView/WorldIconButton");
        game.WaitReady("WorldSelectionView/CloseButton");
        using (game.WaitFor(
                   s => s.ChangedFrom(done, width / 4, height / 3, width / 2, height / 3) > 0.4f,
                   Shot($"{width}x{height}-6-worlds.png"),
                   TimeSpan.FromSeconds(10)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Download = "RestaurantSelectionView/DownloadButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    private static string FindRemote()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "remote");
            if (File.Exists(Path.Combine(candidate, "W1R2MetaData.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets/remote was not found above " + AppContext.BaseDirectory);
    }
}
