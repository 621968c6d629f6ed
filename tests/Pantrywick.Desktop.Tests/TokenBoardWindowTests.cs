using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The token board in the real window: a returning player holding tokens for two rolls comes onto the map (the event
/// runs around today through an override of its remote record), closes the popups the map opens, presses the event's
/// button and, on the board, rolls once; the dice, the walk and the reward's flight play, and the roll's spend and
/// landing are in the save. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class TokenBoardWindowTests : IDisposable
{
    private const string EventId = "Board-1";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-token-board-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "token-board-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void APlayerWithTokensOpensTheBoardFromTheMapButtonAndRolls()
    {
        const int width = 1280, height = 720;
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);
        var now = DateTime.Now;
        string Date(DateTime d) => d.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        var config = $$"""{"isOn":1,"eventId":"{{EventId}}","tokenPercentage":30,"opensAtLevel":{"worldId":1,"restaurantId":1,"levelNumber":1},"tokenDataList":[{"tokenData":{"tokenType":5,"qty":1},"probability":1}],"tokenRequiredForUnitRoll":50,"tokenEventCalanderDatas":[{"stDtStr":"{{Date(now.AddDays(-1))}}","edDtStr":"{{Date(now.AddDays(2))}}"}]}""";
        File.WriteAllText(Path.Combine(data, "remote_config.json"), "{" + ScreenFind.DailyDealsOff + ",\"TokenEventConfig\":" + config + ",\"TokenEventConfig_Test\":" + config + "}");

        // The first run's fetch is kept and reused for a while: this run must read the override afresh.
        File.Delete(Path.Combine(data, "remote_config_state.json"));
        SavedGame.EditRoot(prefs, root => root["strings"]![RecordKey] = """{"playerTokenCount":120}""");

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var mark = MapFlow.PlayFromStartScreen(game, width, height, Shot("token-board-1-start.png"), Patience);
        PopupChainFlow.CloseUntilEnded(game, mark);
        MapFlow.WaitForHomeView(game);
        game.PressAndWait("TokenEventMapButton/TokenButton", "Token board ready: 120 tokens", Patience);
        game.WaitReady("RollButton", Patience);
        ProbeFlows.Snap(game, Shot("token-board-2-board.png"));

        var rolled = game.PressAndWait("RollButton", "Token board: rolled", Patience);
        var landing = int.Parse(Regex.Match(rolled, @"to tile (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        game.WaitForLine("Token board: ready for a roll", Patience);
        game.WaitReady("RollButton", Patience);
        ProbeFlows.Snap(game, Shot("token-board-3-rolled.png"));

        var record = JsonNode.Parse(SavedGame.Root(prefs)["strings"]![RecordKey]!.GetValue<string>())!;
        Assert.Equal(landing, (int)record["playerBoardIndex"]!);
        Assert.InRange((int)record["playerTokenCount"]!, 70, 120);
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static string RecordKey => "TokenEvent_" + EventId;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
