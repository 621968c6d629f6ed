using System.Text.Json.Nodes;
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
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        ScreenFind.WriteReturningPlayerPrefs(data);
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            first.WaitForLine("Start screen ready", Patience);
            Thread.Sleep(1500);
        }

        // At the offers' opening level (the tenth), with today's free spin used so the wheel does not open first.
        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 10);
            record["dailySpinPlayerData"]!["lastFreeSpinTime"] =
                Math.Floor(double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture));
        });

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot("1-start.png"), Patience);
        LoginCalendarFlow.Take(game, width, height, Shot("1b"));

        // The map canvas matches width and height half and half; the common canvas (sheet, messages) fits inside.
        var mapScale = MathF.Sqrt(width / 1920f * (height / 1080f));
        var commonScale = MathF.Min(width / 1920f, height / 1080f);
        (int X, int Y) Map(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * mapScale)), (int)((height / 2f) - (fromCentreY * mapScale)));
        (int X, int Y) Common(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * commonScale)), (int)((height / 2f) - (fromCentreY * commonScale)));

        // The two pack cards, 620 units apart, each with its green price button 285 units below the middle.
        var cards = (X: Map(-600f, 0f).X, Y: Map(0f, 250f).Y, W: (int)(1200f * mapScale), H: (int)(600f * mapScale));
        bool OfferUp(Screenshot s) => s.Share(cards.X, cards.Y, cards.W, cards.H, Leaf, 24) > 0.02f;

        // The launch offer comes before it in the chain: its close button, at the same corner, until the offer shows.
        int Shown() => game.Output.Split("Restaurant offer shown: " + Offer).Length - 1;
        var launchClose = Map(620f, 400f);
        void ClickUntilShown(int count, Action click)
        {
            for (var tries = 0; tries < 8 && Shown() < count; tries++)
            {
                click();
                var until = DateTime.UtcNow + TimeSpan.FromSeconds(3);
                while (DateTime.UtcNow < until && Shown() < count)
                {
                    Thread.Sleep(100);
                }

                if (Shown() < count)
                {
                    game.Xdo.Click(launchClose.X, launchClose.Y);
                    Thread.Sleep(1200);
                }
            }

            Assert.Equal(count, Shown());
        }

        Thread.Sleep(2000);
        ClickUntilShown(1, () => { });
        Thread.Sleep(900); // the content's pop-in
        using var opened = game.WaitFor(OfferUp, Shot("2-auto-opened.png"), TimeSpan.FromSeconds(10));

        var close = Map(720f, 400f);
        game.Xdo.Click(close.X, close.Y);
        game.WaitForLine("Restaurant offer closed", TimeSpan.FromSeconds(10));
        Thread.Sleep(2500);
        using var home = game.WaitFor(s => s.ChangedFrom(opened, cards.X, cards.Y, cards.W, cards.H) > 0.5f, Shot("3-closed.png"), TimeSpan.FromSeconds(10));

        // The offers strip's button face sits 42 units above the strip's middle, 170 by 560 units from the top right
        // corner; the strip pages every 5 s, so the click is repeated until it lands on the offer's page.
        var strip = ((int)(width - (170f * mapScale)), (int)((560f - 42f) * mapScale));
        ClickUntilShown(2, () => game.Xdo.Click(strip.Item1, strip.Item2));
        Thread.Sleep(900);
        using (game.WaitFor(s => OfferUp(s) && s.ChangedFrom(home, cards.X, cards.Y, cards.W, cards.H) > 0.5f, Shot("4-from-button.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var price = Map(-310f, -285f);
        game.Xdo.Click(price.X, price.Y);
        var buy = Common(200f, -(height / commonScale / 2f) + 130f);
        var buyArea = (X: buy.X - (int)(140f * commonScale), Y: buy.Y - (int)(40f * commonScale), W: (int)(280f * commonScale), H: (int)(80f * commonScale));
        using (game.WaitFor(s => s.Share(buyArea.X, buyArea.Y, buyArea.W, buyArea.H, Leaf, 24) > 0.5f, Shot("5-sheet.png"), TimeSpan.FromSeconds(15)))
        {
        }

        Thread.Sleep(600);
        game.Xdo.Click(buy.X, buy.Y);
        game.WaitForLine("Pack Purchased SuccessFully", TimeSpan.FromSeconds(10));
        game.WaitForLine("Restaurant offer button removed: " + Offer, TimeSpan.FromSeconds(5));
        Thread.Sleep(900);
        using (game.WaitFor(_ => true, Shot("6-success.png"), TimeSpan.FromSeconds(5)))
        {
        }

        var ok = Common(0f, -170f);
        game.Xdo.Click(ok.X, ok.Y);
        Thread.Sleep(2500);
        using (game.WaitFor(_ => true, Shot("7-purchased.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
