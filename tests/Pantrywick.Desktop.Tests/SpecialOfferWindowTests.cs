using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The special offer and the no-ads offer in the real window at 1280x720: the offer switched on remotely opens
/// by itself two levels past its unlock level, its button with the countdown sits on the bottom bar, the no-ads
/// button opens its popup, and a sub pack is bought through the store sheet, which retires the offer. Set
/// PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class SpecialOfferWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-offers-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "offers-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheSpecialOfferOpensShowsItsCountdownOnTheBottomBarAndSellsThroughTheSheetAndTheNoAdsPopupOpens()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);

        // The offer is on remotely from the start (a fetched record applies from the run that fetched it).
        var now = DateTime.Now;
        string Date(DateTime d) => d.ToString("dd-MM-yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(data, "remote_config.json"), new JsonObject
        {
            ["NewSpecialOfferConfigData"] = new JsonObject
            {
                ["isActive"] = true,
                ["unlockLevel"] = new JsonObject { ["worldId"] = 1, ["restaurantId"] = 1, ["levelNumber"] = 5 },
                ["offerData"] = new JsonArray(new JsonObject
                {
                    ["offerId"] = "SpecialOffer_WinterFeast",
                    ["offerName"] = "Winter Feast",
                    ["isActive"] = true,
                    ["isMultiPurchase"] = false,
                    ["subPackActiveStates"] = new JsonArray(true, true),
                    ["startDateS"] = Date(now.AddDays(-1)),
                    ["endDateS"] = Date(now.AddDays(1).AddHours(5).AddMinutes(30)),
                }),
            },

            // The deals would open at this level after the offer: off, as for other features' tests.
            ["DailyDealsConfigData"] = new JsonObject { ["isFeatureOn"] = false },
            ["DailyDealsConfigData_Test"] = new JsonObject { ["isFeatureOn"] = false },
        }.ToJsonString());

        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}"))
        {
            MapFlow.PlayFromStartScreen(first, Width, Height, Shot("0-start.png"), Patience);
            Thread.Sleep(1500);
        }

        // Later: a second session at the bakery's seventh level, two past the offer's unlock level, with the offer on.
        var prefs = Path.Combine(data, "prefs.json");
        SavedGame.EditRoot(prefs, root =>
        {
            SavedGame.SetFirstRestaurantLevel(SavedGame.Record(root), 7);

            // A launch offer bought earlier keeps the launch popup, first in the map's chain, from opening by itself.
            SavedGame.Record(root)["stats"]!["iapPurchased"] = new JsonArray(13);
            foreach (var conversation in new[] { "Conversation W1R1_01", "Conversation W1R1_02" })
            {
                root["ints"]![conversation] = 1;
            }

            foreach (var lesson in new[] { "FirstLevelTut", "BurnTut", "TrashTut", "UpgradeShopTut" })
            {
                root["ints"]![lesson] = 0;
            }
        });

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("1-start.png"), Patience);
        game.WaitForLine("Offer Inited", Patience);
        LoginCalendarFlow.Take(game, Width, Height, Shot("2"));

        // The offer's popup opens by itself with its two cards and its countdown.
        using (game.WaitFor(OfferPopupShown, Shot("3-offer-popup.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // Closed, and pressed again when a loaded machine dropped the press while the popup was still popping in:
        // the home view's shot is the bottom bar's baseline for after the purchase.
        var closed = false;
        for (var i = 0; i < 3 && !closed; i++)
        {
            Click(game, 927, 80);
            Thread.Sleep(2000);
            using var home = game.WaitFor(_ => true, Shot("4-home-with-offer-button.png"), TimeSpan.FromSeconds(10));
            closed = !OfferPopupShown(home);
        }

        Assert.True(closed, "the offer's popup closes");

        // The no-ads button (a later session, past the interstitials' level) sits in the special-offers strip and opens its popup.
        Click(game, 970, 355);
        using (game.WaitFor(s => s.Share(380, 200, 160, 20, Cream, 30) > 0.8f, Shot("5-no-ads-popup.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Click(game, 913, 167);
        Thread.Sleep(1500);

        // The bottom bar's offer button opens the popup again; the first card's Buy opens the store sheet.
        Click(game, 460, 643);
        using (game.WaitFor(OfferPopupShown, Shot("5b-offer-popup-again.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Thread.Sleep(800);
        Click(game, 510, 579);
        Thread.Sleep(800);
        using (game.WaitFor(_ => true, Shot("6-sheet.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Click(game, 773, 630);
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot("7-success.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var bought = SavedGame.Record(prefs)["specialOfferData"]!["specialOfferInfos"]!.AsArray();
        Assert.Equal("SpecialOffer_WinterFeast", (string)bought.Single()!["offerID"]!);

        Click(game, 640, 469);
        Thread.Sleep(3000);
        // The bottom bar's offer button (its basket and its countdown) is gone; the rest of the bar is as it was.
        using (var before = Screenshot.Load(Shot("4-home-with-offer-button.png")))
        using (var after = game.WaitFor(_ => true, Shot("8-after-purchase.png"), TimeSpan.FromSeconds(10)))
        {
            Assert.True(after.ChangedFrom(before, 410, 600, 100, 100) > 0.3f, "the offer's button has left the bottom bar");
            Assert.True(after.ChangedFrom(before, 40, 600, 250, 80) < 0.1f, "the upgrade shop button stays");
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>The offer popup's cream inside between its banner and its cards.</summary>
    private static bool OfferPopupShown(Screenshot s) => s.Share(400, 200, 480, 30, Cream, 30) > 0.8f;

    private static void Click(GameWindow game, int x, int y)
    {
        // The pointer rests on the target for a few frames first, as a hand does before it presses.
        game.Xdo.Run("mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(350);
        game.Xdo.Run("mousedown", "1");
        Thread.Sleep(90);
        game.Xdo.Run("mouseup", "1");
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
