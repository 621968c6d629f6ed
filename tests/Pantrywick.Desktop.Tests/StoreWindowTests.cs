using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The store flow in the real window at 1280x720: a gem pack's Buy opens the store sheet above everything,
/// its Buy shows the success popup and writes the receipt, OK flies the gems in; Cancel shows the failure
/// popup and buys nothing. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class StoreWindowTests : IDisposable
{
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-store-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "store-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void BuyThroughTheSheetShowsSuccessAndFliesTheGemsCancelShowsTheFailure()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", "1280x720", "--scene", "StoreGallery");
        game.WaitForLine("IAPManager: the store has started", Patience);

        // Clicks are given in the window's own pixels: the window is put at the screen's corner.
        using (game.WaitFor(_ =>
               {
                   game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
                   return true;
               }, Shot("0-gallery.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Thread.Sleep(500);

        // The pack card's Buy, below its gems.
        Click(game, 640, 437);
        using (game.WaitFor(SheetShown, Shot("1-sheet.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Thread.Sleep(600);
        Click(game, 773, 630);
        using (game.WaitFor(s => PopupShown(s) && !SheetShown(s), Shot("2-success.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var receipts = Path.Combine(data, "receipts.jsonl");
        Assert.Contains("com.pantrywick.game.gems_bundle_1", Assert.Single(File.ReadAllLines(receipts)));
        Assert.Equal(120, (int)SavedGame.Record(Path.Combine(data, "prefs.json"))["gem"]!);

        Thread.Sleep(600);
        Click(game, 640, 469);
        Thread.Sleep(400);
        using (game.WaitFor(s => !PopupShown(s), Shot("3-flight.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Thread.Sleep(3000);
        Click(game, 640, 437);
        using (game.WaitFor(SheetShown, Shot("4-sheet-again.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Thread.Sleep(600);
        Click(game, 507, 630);
        using (game.WaitFor(s => PopupShown(s) && !SheetShown(s), Shot("5-failure.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.Single(File.ReadAllLines(receipts));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>The sheet's cream band between its texts and its buttons, across the lower screen.</summary>
    private static bool SheetShown(Screenshot s) => s.Share(300, 565, 680, 20, Cream) > 0.9f;

    /// <summary>The result popup's cream inside, between its message and its button, where the sheet never reaches.</summary>
    private static bool PopupShown(Screenshot s) => s.Share(400, 375, 480, 30, Cream) > 0.9f;

    private static void Click(GameWindow game, int x, int y)
    {
        // The pointer rests on the target for a few frames first, as a hand does before it presses.
        game.Xdo.Run("mousemove", "--sync", x.ToString(), y.ToString());
        Thread.Sleep(350);
        game.Xdo.Run("mousedown", "1");
        Thread.Sleep(90);
        game.Xdo.Run("mouseup", "1");
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
