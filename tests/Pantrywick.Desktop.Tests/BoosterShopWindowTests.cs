using System.Text.Json.Nodes;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The upgrade shop's booster tab in the real window: the tab opens from the shop's side, a card's buy button
/// takes its gem price and adds the boosters to the save. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class BoosterShopWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-booster-shop-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "booster-shop-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheBoosterTabSellsACardForItsGemPrice()
    {
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{Width}x{Height}", Patience);

        var before = 0;
        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 3);
            record["gem"] = 1000;
            before = BurnProof(record);
        });

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("0-start.png"), Patience);
        MapFlow.WaitForHomeView(game, Patience);

        // The map's upgrade shop button, then the booster tab on the shop's left edge.
        game.PressAndWait("UpgradeShopButton", "Set Recom");
        game.PressAndWait("BoosterTab", "Booster shop opened");
        game.WaitReady(FirstBuy);
        ProbeFlows.Snap(game, Shot("1-booster-tab.png"));

        // The first card (burn-proof, 3 for 90 gems).
        game.Press(FirstBuy);
        ProbeFlows.Snap(game, Shot("2-bought.png"));
        game.WaitUntil(() => (int)SavedGame.Record(prefs)["gem"]! != 1000, "the booster's price saved");
        var saved = SavedGame.Record(prefs);
        Assert.Equal(910, (int)saved["gem"]!);
        Assert.Equal(before + 3, BurnProof(saved));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string FirstBuy = "BoosterShopView/BoosterCard/BuyButton#1";

    private static int BurnProof(JsonNode record) =>
        (int)record["boosterQuantityDatas"]!.AsArray().First(b => (int)b!["boosterType"]! == 1)!["numberOfBoosters"]!;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
