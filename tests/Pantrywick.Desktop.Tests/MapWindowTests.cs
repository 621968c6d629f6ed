using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The map in the real window: from the start screen's Play to world 1 with the home view, and the back key's
/// quit popup over it, on a wide and a squarer window. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class MapWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-map-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "map-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void StartScreenPlayOpensWorldOneWithTheHomeViewAndTheBackKeyAsksToQuit(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);

        // A returning player: the start screen's Play leads to the map, not into the first level.
        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);

        // The home view's Play sits at the bottom centre over a map of many colours (ground, buildings, clouds).
        using var map = game.WaitFor(
            s => ScreenFind.PlayButton(s, width, height) != default && s.DistinctColours() > 200,
            Shot($"{width}x{height}-2-map.png"),
            TimeSpan.FromSeconds(20));
        Assert.True(map.Share(0, height / 4, width, height / 2, new SKColor(0x8C, 0xC8, 0x5A), 60) > 0.05f, "grass of the island");

        game.Xdo.Tap("Escape");
        game.WaitReady("GameQuitView/NoButton");
        using (game.WaitFor(
                   s => s.ChangedFrom(map, width / 2 - 150, height / 2 - 80, 300, 160) > 0.5f,
                   Shot($"{width}x{height}-3-quit.png"),
                   TimeSpan.FromSeconds(10)))
        {
        }

        // The quit popup closed again, the map's Play opens the pre-level popup: the side curtains close behind it,
        // so its cream card and its Play button show over them.
        game.Xdo.Tap("Escape");
        game.Press(MapFlow.HomePlay);
        game.WaitReady("PreLevelView/PlayButton");
        using var popup = game.WaitFor(
            // The card's lower half (the upgrade nudge's bubble may cover its upper half), with the green Play.
            s => s.Share(width / 4, height * 11 / 20, width / 2, height / 4, PopupCard, 12) > 0.25f && s.Share(width / 4, height / 2, width / 2, height / 2, ScreenFind.Leaf, 45) > 0.01f,
            Shot($"{width}x{height}-4-prelevel.png"),
            TimeSpan.FromSeconds(15));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static readonly SKColor PopupCard = new(0xFF, 0xF6, 0xE5);

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
