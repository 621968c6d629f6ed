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

        var prefs = Path.Combine(data, "prefs.json");
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}"))
        {
            MapFlow.PlayFromStartScreen(first, Width, Height, Shot("0-start.png"), Patience);
            MapFlow.WaitForHomeView(first, Patience);
            first.WaitUntil(() => SavedGame.Root(prefs)["records"]?["PlayerData"] != null, "the player's record saved");
        }

        // Later: a second session at the bakery's seventh level, two past the offer's unlock level, with the offer on.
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
        var arrived = MapFlow.PlayFromStartScreen(game, Width, Height, Shot("1-start.png"), Patience);
        game.WaitForLine("Offer Inited", Patience);
        LoginCalendarFlow.Take(game, Width, Height, Shot("2"));
        PopupChainFlow.CloseUntilEnded(game, arrived, until: "LimitedTimeOfferAutoOpenChecker");

        // The offer's popup opens by itself with its two cards and its countdown.
        game.WaitReady(OfferClose, Patience);
        using (game.WaitFor(OfferPopupShown, Shot("3-offer-popup.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // Closed: the home view's shot is the bottom bar's baseline for after the purchase.
        var closing = game.LineCount;
        game.Press(OfferClose);
        ProbeFlows.WaitGone(game, OfferClose);
        PopupChainFlow.WaitLetGo(game, "LimitedTimeOfferAutoOpenChecker", closing);
        PopupChainFlow.CloseUntilEnded(game, arrived);
        MapFlow.WaitForHomeView(game);
        game.WaitReady("SpecialOfferButton");
        using (var home = game.WaitFor(_ => true, Shot("4-home-with-offer-button.png"), TimeSpan.FromSeconds(10)))
        {
            Assert.False(OfferPopupShown(home), "the offer's popup closes");
        }

        // The no-ads button (a later session, past the interstitials' level) sits in the special-offers strip and opens its popup.
        game.Press("NoAdsButton");
        game.WaitReady(NoAdsClose);
        using (game.WaitFor(s => s.Share(380, 200, 160, 20, Cream, 30) > 0.8f, Shot("5-no-ads-popup.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.Press(NoAdsClose);
        ProbeFlows.WaitGone(game, NoAdsClose);

        // The bottom bar's offer button opens the popup again; the first card's Buy opens the store sheet.
        game.Press("SpecialOfferButton");
        game.WaitReady(FirstBuy);
        using (game.WaitFor(OfferPopupShown, Shot("5b-offer-popup-again.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.Press(FirstBuy);
        game.WaitReady(SheetBuy);
        ProbeFlows.Snap(game, Shot("6-sheet.png"));

        game.Press(SheetBuy);
        game.WaitUntil(() => SavedGame.Record(prefs)["specialOfferData"]?["specialOfferInfos"]?.AsArray().Count > 0, "the bought offer saved");
        game.WaitReady(SuccessOk);
        ProbeFlows.Snap(game, Shot("7-success.png"));

        var bought = SavedGame.Record(prefs)["specialOfferData"]!["specialOfferInfos"]!.AsArray();
        Assert.Equal("SpecialOffer_WinterFeast", (string)bought.Single()!["offerID"]!);

        // OK: the goods fly home. The bottom bar's offer button (its basket and its countdown) is gone; the rest of the bar is as it was.
        game.Press(SuccessOk);
        ProbeFlows.WaitGone(game, SuccessOk);
        ProbeFlows.WaitGone(game, "SpecialOfferButton");
        MapFlow.WaitForHomeView(game);
        using (var before = Screenshot.Load(Shot("4-home-with-offer-button.png")))
        using (var after = game.WaitFor(s => s.ChangedFrom(before, 410, 600, 100, 100) > 0.3f, Shot("8-after-purchase.png"), TimeSpan.FromSeconds(10)))
        {
            Assert.True(after.ChangedFrom(before, 40, 600, 250, 80) < 0.1f, "the upgrade shop button stays");
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string OfferClose = "SpecialOfferView/CloseButton";
    private const string FirstBuy = "SpecialOfferView/BuyButton#1";
    private const string NoAdsClose = "NoAdsPushView/CloseButton";
    private const string SheetBuy = "LocalStoreSheetView/BuyButton";
    private const string SuccessOk = "InformMessageView/OkButton";

    /// <summary>The offer popup's cream inside between its banner and its cards.</summary>
    private static bool OfferPopupShown(Screenshot s) => s.Share(400, 200, 480, 30, Cream, 30) > 0.8f;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
