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
        game.WaitForLine("Map scene ready", Patience);
        Thread.Sleep(3000);

        // The map's upgrade shop button, then the booster tab on the shop's left edge.
        WindowActions.Until(game, () => game.Pointer.Click(game.Window, 167, 643), "Set Recom", 5);
        Thread.Sleep(1500);
        WindowActions.Until(game, () => game.Pointer.Click(game.Window, 67, 340), "Booster shop opened", 5);
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot("1-booster-tab.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // The first card (burn-proof, 3 for 90 gems).
        game.Pointer.Click(game.Window, 213, 583);
        Thread.Sleep(400);
        using (game.WaitFor(_ => true, Shot("2-bought.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        JsonNode saved;
        do
        {
            Thread.Sleep(200);
            saved = SavedGame.Record(prefs);
        }
        while (DateTime.UtcNow < until && (int)saved["gem"]! == 1000);

        Assert.Equal(910, (int)saved["gem"]!);
        Assert.Equal(before + 3, BurnProof(saved));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static int BurnProof(JsonNode record) =>
        (int)record["boosterQuantityDatas"]!.AsArray().First(b => (int)b!["boosterType"]! == 1)!["numberOfBoosters"]!;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
