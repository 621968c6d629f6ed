using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The upgrade shop's daily-deals tab in the real window, for a player who has just reached the deals: after
/// the login calendar the tab opens by itself with four deals and the countdown; the tickets deal is taken for
/// free, a gem deal is paid with coins and flies to the counters, and Refresh draws a new set for gems. Set
/// PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class DailyDealsWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Stone = new(0xB8, 0xAD, 0xA3);
    private static readonly SKColor Grape = new(0x9B, 0x6B, 0xDB);

    /// <summary>The cards' middles across the tab, in the reference layout.</summary>
    private static readonly float[] CardX = { -579f, -193f, 193f, 579f };

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-deals-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "deals-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheDealsTabOpensByItselfSellsItsDealsAndRefreshesForGems(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        ScreenFind.WriteReturningPlayerPrefs(data, dailyDeals: true);
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            first.WaitForLine("Start screen ready", Patience);
            first.WaitUntil(() => SavedGame.Root(prefs)["records"]?["PlayerData"] != null, "the player's record saved", Patience);
        }

        // At the deals' unlock level (6 of the first restaurant), with coins for a gem deal and gems for a refresh.
        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 6);
            record["coin"] = 5000;
            record["gem"] = 1000;
        });

        // The launch offer opens at this level too, ahead of the deals: its window has ended.
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-0-start.png"), Patience);
        LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1"));

        // The first draw was the deals' own: the tab opens by itself once the calendar and the popups before it have gone.
        PopupChainFlow.CloseUntilEnded(game, arrived, until: "DailyDealsAutoOpenChecker");
        game.WaitForLine("Daily deals tab shown", Patience);

        // The second restaurant downloads in the background; its area then joins the map behind the waiting dim,
        // which takes any click of that moment. The deals are bought once it is over.
        game.WaitForLine("Restaurant 1-2 downloaded", Patience);
        game.WaitReady(FreeDeal);
        using (game.WaitFor(s => Tab(s, width, height), Shot($"{width}x{height}-2-deals.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var before = Saved(prefs);
        var deals = Deals(prefs);
        Assert.Equal(4, deals["dailyDealPersistantDatas"]!.AsArray().Count);

        // The tickets deal, first card: its first take is free.
        game.PressAndWait(FreeDeal, "Daily deal taken: DailyDeal1_");
        var afterFree = WaitForSave(game, prefs, s => (int)s["tickets"]! > (int)before["tickets"]!, "the free tickets saved");
        Assert.Equal((int)before["coin"]!, (int)afterFree["coin"]!);

        // A gem deal, second card, for coins: paid, granted, and its gems fly to the counters.
        game.PressAndWait("DailyDeal 1/BuyButton", "Daily deal taken: DailyDeal2_");
        ProbeFlows.Snap(game, Shot($"{width}x{height}-3-flying.png"));
        var afterCoins = WaitForSave(game, prefs, s => (int)s["coin"]! < (int)before["coin"]!, "the coins paid for the gem deal saved");
        Assert.True((int)afterCoins["gem"]! > (int)before["gem"]!);
        game.WaitReady(Refresh);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-4-taken.png"));

        // Refresh, below the cards: gems pay for a new set at once.
        var gems = (int)afterCoins["gem"]!;
        var drawn = (string)Deals(prefs)["lastDailyDealRefreshedTime"]!;
        game.PressAndWait(Refresh, "Daily deals refreshed for ");
        var afterRefresh = WaitForSave(game, prefs, s => (int)s["gem"]! < gems, "the gems paid for the refresh saved");
        Assert.True((int)afterRefresh["gem"]! < gems);
        Assert.Equal(0, Deals(prefs)["dailyDealPersistantDatas"]!.AsArray().Sum(d => (int)d!["dailyDealsPurchasedCount"]!));
        Assert.NotEqual(drawn, (string)Deals(prefs)["lastDailyDealRefreshedTime"]!);
        game.WaitReady(FreeDeal);
        using (game.WaitFor(s => Tab(s, width, height), Shot($"{width}x{height}-5-refreshed.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Four cards, each with its button lit (free, buy or sold out), and the purple Refresh below them.</summary>
    private static bool Tab(Screenshot s, int width, int height)
    {
        foreach (var x in CardX)
        {
            var (bx, by) = At(width, height, x, -205f);
            var w = (int)(160 * Scale(width, height));
            var h = (int)(30 * Scale(width, height));
            var lit = s.Share(bx - (w / 2), by - (h / 2), w, h, Leaf, 40) + s.Share(bx - (w / 2), by - (h / 2), w, h, Honey, 40)
                + s.Share(bx - (w / 2), by - (h / 2), w, h, Stone, 30);
            if (lit < 0.3f)
            {
                return false;
            }
        }

        var (rx, ry) = At(width, height, 168f, -340f);
        return s.Share(rx - 20, ry - 10, 40, 20, Grape, 40) > 0.3f;
    }

    private static JsonNode Saved(string prefs) => SavedGame.Record(prefs);

    private static JsonNode Deals(string prefs) => SavedGame.Root(prefs)["records"]!["DailyDealsPersistantPlayerData"]!;

    private static JsonNode WaitForSave(GameWindow game, string prefs, Func<JsonNode, bool> done, string what)
    {
        game.WaitUntil(() => done(Saved(prefs)), what);
        return Saved(prefs);
    }

    private const string FreeDeal = "DailyDeal 0/FreeButton";
    private const string Refresh = "UpgradeShopView/RefreshButton";

    /// <summary>A point of the common canvas's 1920×1080 reference layout, from its centre, on the screen.</summary>
    private static (int X, int Y) At(int width, int height, float x, float y)
    {
        var scale = Scale(width, height);
        return ((int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
    }

    /// <summary>The common canvas expands its reference layout to fit: the smaller of the two ratios.</summary>
    private static float Scale(int width, int height) => MathF.Min(width / 1920f, height / 1080f);

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
