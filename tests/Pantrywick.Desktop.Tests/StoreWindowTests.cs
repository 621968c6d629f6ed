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
        game.WaitReady(PackBuy, Patience);
        ProbeFlows.Snap(game, Shot("0-gallery.png"));

        // The pack card's Buy, below its gems.
        game.Press(PackBuy);
        game.WaitReady(SheetBuy);
        using (game.WaitFor(SheetShown, Shot("1-sheet.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var receipts = Path.Combine(data, "receipts.jsonl");
        var prefs = Path.Combine(data, "prefs.json");
        game.Press(SheetBuy);
        game.WaitReady(ResultOk);
        using (game.WaitFor(s => PopupShown(s) && !SheetShown(s), Shot("2-success.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.WaitUntil(() => File.Exists(receipts) && (int)SavedGame.Record(prefs)["gem"]! == 120, "the receipt and the gems saved");
        Assert.Contains("com.pantrywick.game.gems_bundle_1", Assert.Single(File.ReadAllLines(receipts)));
        Assert.Equal(120, (int)SavedGame.Record(prefs)["gem"]!);

        game.Press(ResultOk);
        ProbeFlows.WaitGone(game, ResultOk);
        using (game.WaitFor(s => !PopupShown(s), Shot("3-flight.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // Once the gems have flown, the pack again, and the sheet's Cancel: the failure popup, nothing bought.
        game.Press(PackBuy);
        game.WaitReady(SheetCancel);
        using (game.WaitFor(SheetShown, Shot("4-sheet-again.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.Press(SheetCancel);
        game.WaitReady(ResultOk);
        using (game.WaitFor(s => PopupShown(s) && !SheetShown(s), Shot("5-failure.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.Single(File.ReadAllLines(receipts));
        Assert.Equal(120, (int)SavedGame.Record(prefs)["gem"]!);
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string PackBuy = "PackCard/BuyButton";
    private const string SheetBuy = "LocalStoreSheetView/BuyButton";
    private const string SheetCancel = "LocalStoreSheetView/CancelButton";
    private const string ResultOk = "InformMessageView/OkButton";

    /// <summary>The sheet's cream band between its texts and its buttons, across the lower screen.</summary>
    private static bool SheetShown(Screenshot s) => s.Share(300, 565, 680, 20, Cream) > 0.9f;

    /// <summary>The result popup's cream inside, between its message and its button, where the sheet never reaches.</summary>
    private static bool PopupShown(Screenshot s) => s.Share(400, 375, 480, 30, Cream) > 0.9f;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
