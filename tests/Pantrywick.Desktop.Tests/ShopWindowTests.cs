using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The main shop in the real window, with plain clicks: the map's shop button opens it, a gem pack's price opens
/// the store sheet, Buy shows the success message and its OK flies the gems into the shop's counter; a second
/// pack's Cancel shows the failure message. The purchase's connectivity check asks the local store itself, so
/// the run reaches the sheet without any network or internet address. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class ShopWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The buy buttons' leaf green.</summary>
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-shop-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "shop-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AGemPackBoughtThroughTheSheetFliesIntoTheCounterAndACancelSaysNothingWasCharged(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);
        using var map = game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot($"{width}x{height}-2-map.png"), TimeSpan.FromSeconds(20));
        game.WaitForLine("IAPManager: the store has started", TimeSpan.FromSeconds(20));

        // The map canvas matches width and height half and half.
        var mapScale = MathF.Sqrt(width / 1920f * (height / 1080f));
        (int X, int Y) Map(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * mapScale)), (int)((height / 2f) - (fromCentreY * mapScale)));

        game.Press("HomeView/ShopButton");
        var cards = (X: Map(-780f, 0f).X, Y: Map(0f, 260f).Y, W: (int)(1560f * mapScale), H: (int)(620f * mapScale));
        game.WaitReady(FirstPack);
        using var shop = game.WaitFor(
            s => s.ChangedFrom(map, cards.X, cards.Y, cards.W, cards.H) > 0.6f && s.Share(cards.X, cards.Y, cards.W, cards.H, Leaf, 20) > 0.03f,
            Shot($"{width}x{height}-3-shop.png"),
            TimeSpan.FromSeconds(10));

        // The first card's price: the sheet rises from the bottom once the connectivity check has passed.
        game.Press(FirstPack);
        game.WaitReady(SheetBuy);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-sheet.png"), TimeSpan.FromSeconds(15)))
        {
        }

        game.PressAndWait(SheetBuy, "Pack Purchased SuccessFully");
        game.WaitReady(MessageOk);
        using var success = game.WaitFor(_ => true, Shot($"{width}x{height}-5-success.png"), TimeSpan.FromSeconds(5));

        // OK: the gems stream from the card into the shop's gem counter, which counts up.
        var counter = (X: Map(-300f - 130f, 0f).X, Y: Map(0f, 360f + 45f).Y, W: (int)(260f * mapScale), H: (int)(90f * mapScale));
        using var before = game.WaitFor(_ => true, Shot($"{width}x{height}-6-before.png"), TimeSpan.FromSeconds(5));
        game.Press(MessageOk);
        using var arrived = game.WaitFor(s => s.ChangedFrom(before, counter.X, counter.Y, counter.W, counter.H) > 0.01f, Shot($"{width}x{height}-7-arrived.png"), TimeSpan.FromSeconds(30));

        // A second pack, cancelled: the failure message. The cards take clicks again once the claim has played.
        game.Press(SecondPack);
        game.WaitReady(SheetCancel);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-8-sheet.png"), TimeSpan.FromSeconds(15)))
        {
        }

        game.PressAndWait(SheetCancel, "failed (UserCancelled)");
        game.WaitReady(MessageOk);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-9-failed.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string FirstPack = "ShopView/BuyButton#1";
    private const string SecondPack = "ShopView/BuyButton#2";
    private const string SheetBuy = "LocalStoreSheetView/BuyButton";
    private const string SheetCancel = "LocalStoreSheetView/CancelButton";
    private const string MessageOk = "InformMessageView/OkButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
