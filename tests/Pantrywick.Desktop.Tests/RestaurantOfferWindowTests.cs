using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The first restaurant's offer in the real window: it opens by itself when the map opens, its close button
/// shuts it, its strip button opens it again, and a pack's price opens the store sheet whose Buy grants the
/// pack and takes the strip button away. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class RestaurantOfferWindowTests : IDisposable
{
    private const string Offer = "W1R1RestaurantOffer";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The buy buttons' leaf green.</summary>
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-restaurant-offer-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "restaurant-offer-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheOfferOpensByItselfAndFromItsButtonAndSellsAPackThroughTheSheet()
    {
        const int width = 1280;
        const int height = 720;
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);

        // At the offers' opening level (the tenth), with today's free spin used so the wheel does not open first.
        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 10);
            record["dailySpinPlayerData"]!["lastFreeSpinTime"] =
                Math.Floor(double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture));
        });

        // The launch offer, which would come before it in the chain and share its strip, has ended.
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot("1-start.png"), Patience);
        LoginCalendarFlow.Take(game, width, height, Shot("1b"));
        PopupChainFlow.CloseUntilEnded(game, arrived, until: "RestaurantOfferAutoOpenChecker");

        // The map canvas matches width and height half and half.
        var mapScale = MathF.Sqrt(width / 1920f * (height / 1080f));
        (int X, int Y) Map(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * mapScale)), (int)((height / 2f) - (fromCentreY * mapScale)));

        // The two pack cards, 620 units apart, each with its green price button 285 units below the middle.
        var cards = (X: Map(-600f, 0f).X, Y: Map(0f, 250f).Y, W: (int)(1200f * mapScale), H: (int)(600f * mapScale));
        bool OfferUp(Screenshot s) => s.Share(cards.X, cards.Y, cards.W, cards.H, Leaf, 24) > 0.02f;

        game.WaitForLine("Restaurant offer shown: " + Offer, Patience);
        game.WaitReady(FirstPrice);
        using var opened = game.WaitFor(OfferUp, Shot("2-auto-opened.png"), TimeSpan.FromSeconds(10));

        var closed = game.PressAndWaitAt("RestaurantOffer/CloseButton", "Restaurant offer closed").Index;
        PopupChainFlow.WaitLetGo(game, "RestaurantOfferAutoOpenChecker", closed);
        PopupChainFlow.CloseUntilEnded(game, arrived);
        MapFlow.WaitForHomeView(game);
        using var home = game.WaitFor(s => s.ChangedFrom(opened, cards.X, cards.Y, cards.W, cards.H) > 0.5f, Shot("3-closed.png"), TimeSpan.FromSeconds(10));

        // The offers strip's button opens it again.
        game.PressAndWait("RestaurantOfferButton/Button", "Restaurant offer shown: " + Offer);
        game.WaitReady(FirstPrice);
        using (game.WaitFor(s => OfferUp(s) && s.ChangedFrom(home, cards.X, cards.Y, cards.W, cards.H) > 0.5f, Shot("4-from-button.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // The first pack's price opens the store sheet; its Buy grants the pack and takes the strip button away.
        var commonScale = MathF.Min(width / 1920f, height / 1080f);
        var buy = ((int)(width / 2f + (200f * commonScale)), (int)((height / 2f) - ((-(height / commonScale / 2f) + 130f) * commonScale)));
        var buyArea = (X: buy.Item1 - (int)(140f * commonScale), Y: buy.Item2 - (int)(40f * commonScale), W: (int)(280f * commonScale), H: (int)(80f * commonScale));
        game.Press(FirstPrice);
        game.WaitReady(SheetBuy);
        using (game.WaitFor(s => s.Share(buyArea.X, buyArea.Y, buyArea.W, buyArea.H, Leaf, 24) > 0.5f, Shot("5-sheet.png"), TimeSpan.FromSeconds(15)))
        {
        }

        var bought = game.LineCount;
        game.PressAndWait(SheetBuy, "Pack Purchased SuccessFully");
        game.WaitForLine("Restaurant offer button removed: " + Offer, TimeSpan.FromSeconds(20), bought);
        game.WaitReady(SuccessOk);
        ProbeFlows.Snap(game, Shot("6-success.png"));

        // OK: the goods fly from the card, which shows the pack bought; the other pack is still for sale.
        game.Press(SuccessOk);
        ProbeFlows.WaitGone(game, SuccessOk);
        ProbeFlows.WaitGone(game, FirstPrice);
        game.WaitReady("RestaurantOffer/Pack 2/BuyButton");
        ProbeFlows.Snap(game, Shot("7-purchased.png"));

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string FirstPrice = "RestaurantOffer/Pack 1/BuyButton";
    private const string SheetBuy = "LocalStoreSheetView/BuyButton";
    private const string SuccessOk = "InformMessageView/OkButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
