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
        Thread.Sleep(1000); // the home view's fade-in
        using var map = game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot($"{width}x{height}-2-map.png"), TimeSpan.FromSeconds(20));
        game.WaitForLine("IAPManager: the store has started", TimeSpan.FromSeconds(20));

        // The map canvas matches width and height half and half; the common canvas (sheet, messages) fits inside.
        var mapScale = MathF.Sqrt(width / 1920f * (height / 1080f));
        var commonScale = MathF.Min(width / 1920f, height / 1080f);
        (int X, int Y) Map(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * mapScale)), (int)((height / 2f) - (fromCentreY * mapScale)));
        (int X, int Y) Common(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * commonScale)), (int)((height / 2f) - (fromCentreY * commonScale)));

        // The shop button sits above the restaurants button, 220 by 284 reference units from the bottom right corner.
        game.Xdo.Click((int)(width - (220f * mapScale)), (int)(height - (284f * mapScale)));
        var cards = (X: Map(-780f, 0f).X, Y: Map(0f, 260f).Y, W: (int)(1560f * mapScale), H: (int)(620f * mapScale));
        using var shop = game.WaitFor(
            s => s.ChangedFrom(map, cards.X, cards.Y, cards.W, cards.H) > 0.6f && s.Share(cards.X, cards.Y, cards.W, cards.H, Leaf, 20) > 0.03f,
            Shot($"{width}x{height}-3-shop.png"),
            TimeSpan.FromSeconds(10));
        Thread.Sleep(800); // the popup's pop-in

        // The first card's price: the card is 1.5 card steps left of the middle, its button 290 units below it.
        var firstPrice = Map(-1.5f * 390f, -290f);
        game.Xdo.Click(firstPrice.X, firstPrice.Y);
        // The sheet rises from the bottom once the connectivity check has passed: its Buy button is green.
        var buy = Common(200f, -(height / commonScale / 2f) + 130f);
        var buyArea = (X: buy.X - (int)(140f * commonScale), Y: buy.Y - (int)(40f * commonScale), W: (int)(280f * commonScale), H: (int)(80f * commonScale));
        bool SheetUp(Screenshot s) => s.Share(buyArea.X, buyArea.Y, buyArea.W, buyArea.H, Leaf, 24) > 0.5f;
        using var sheet = game.WaitFor(SheetUp, Shot($"{width}x{height}-4-sheet.png"), TimeSpan.FromSeconds(15));
        Thread.Sleep(600);

        game.Xdo.Click(buy.X, buy.Y);
        game.WaitForLine("Pack Purchased SuccessFully", TimeSpan.FromSeconds(10));
        Thread.Sleep(900);
        using var success = game.WaitFor(_ => true, Shot($"{width}x{height}-5-success.png"), TimeSpan.FromSeconds(5));

        // OK: the gems stream from the card into the shop's gem counter, which counts up.
        var counter = (X: Map(-300f - 130f, 0f).X, Y: Map(0f, 360f + 45f).Y, W: (int)(260f * mapScale), H: (int)(90f * mapScale));
        var ok = Common(0f, -170f);
        game.Xdo.Click(ok.X, ok.Y);
        Thread.Sleep(500);
        using var flying = game.WaitFor(_ => true, Shot($"{width}x{height}-6-flying.png"), TimeSpan.FromSeconds(5));
        Thread.Sleep(2500);
        using var arrived = game.WaitFor(s => s.ChangedFrom(flying, counter.X, counter.Y, counter.W, counter.H) > 0.01f, Shot($"{width}x{height}-7-arrived.png"), TimeSpan.FromSeconds(10));

        // A second pack, cancelled: the failure message.
        var secondPrice = Map(-0.5f * 390f, -290f);
        // The cards take touches again once the claim has played, which a loaded machine can stretch: pressed again
        // while no sheet has come.
        for (var attempt = 1; ; attempt++)
        {
            game.Xdo.Click(secondPrice.X, secondPrice.Y);
            try
            {
                using (game.WaitFor(SheetUp, Shot($"{width}x{height}-8-sheet.png"), TimeSpan.FromSeconds(attempt < 3 ? 6 : 15)))
                {
                }

                break;
            }
            catch (Xunit.Sdk.XunitException) when (attempt < 3)
            {
            }
        }

        Thread.Sleep(600);
        var cancel = Common(-200f, -(height / commonScale / 2f) + 130f);
        game.Xdo.Click(cancel.X, cancel.Y);
        game.WaitForLine("failed (UserCancelled)", TimeSpan.FromSeconds(10));
        Thread.Sleep(900);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-9-failed.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
