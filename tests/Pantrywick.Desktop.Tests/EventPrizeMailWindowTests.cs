using System.Globalization;
using System.Text.Json.Nodes;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The weekly event's prize mail in the real window: a returning player whose event record belongs to an earlier event,
/// with its grand prize earned and not claimed, starts the game; one prize mail arrives, the player opens it in the
/// inbox (its body shows their name: the shot) and claims the prize. The running event is a fixed one around today (an override of
/// the remote record), so the run does not hang on the calendar's week. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class EventPrizeMailWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-prize-mail-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "prize-mail-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void LastEventsGrandPrizeArrivesAsOneMailThePlayerOpensAndClaims()
    {
        const int width = 1280, height = 720;
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);
        var now = DateTime.Now;
        string Date(DateTime d) => d.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        var liveOps = $$"""{"canPlayEvent":true,"isSpecificEvent":true,"specificEventId":"FoodTruckEvent_PierGrill","eventStartTime":"{{Date(now.AddDays(-1))}}","eventEndTime":"{{Date(now.AddDays(2))}}","weeklyEventStartDay":"Friday","weeklyEventRunningDayDuration":3,"isRetainedAnalyticsEventOn":true}""";
        File.WriteAllText(Path.Combine(data, "remote_config.json"), "{" + ScreenFind.DailyDealsOff + ",\"LiveOpsData\":" + liveOps + ",\"LiveOpsData_Test\":" + liveOps + "}");
        SavedGame.Edit(prefs, record => record["eventPlayerData"] = JsonNode.Parse(
            """{"eventUniqueID":"FoodTruckEvent_PierGrill-01/01/2026 10:00:00","currentLives":2,"lastLivesSpendTime":0,"isEligibleForParticipationReward":false,"isEligibleForCompletionReward":true,"isEventOver":true,"tutorialStates":[],"grandPrizeReward":{"chestRewardQuantityInfos":[{"rewardType":1,"quantity":40},{"rewardType":0,"quantity":650}]},"participationPrizeReward":{"chestRewardQuantityInfos":[{"rewardType":1,"quantity":25}]}}"""));
        var gems = (int)SavedGame.Record(prefs)["gem"]!;

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        game.WaitForLine("was posted as mail", Patience);
        MapFlow.PlayFromStartScreen(game, width, height, Shot("prize-mail-1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);
        game.WaitReady("SystemMailsButton");
        game.PressAndWait("SystemMailsButton", "Inbox: 1 mail(s)");
        game.WaitReady("SystemMailsView/ClaimButton");
        ProbeFlows.Snap(game, Shot("prize-mail-2-inbox.png"));
        var mail = Assert.Single(StoredMails(prefs));
        Assert.StartsWith("Well done, {PlayerName}!", (string)mail!["mailBody"]!, StringComparison.Ordinal);
        Assert.Equal(2, mail["systemMailAttchment"]!["systemMailRewardAttachments"]!.AsArray().Count);

        game.PressAndWait("SystemMailsView/ClaimButton", "claimed");
        game.WaitReady("SystemMailsView/DeleteButton");
        ProbeFlows.Snap(game, Shot("prize-mail-3-claimed.png"));
        game.WaitUntil(() => (int)SavedGame.Record(prefs)["gem"]! == gems + 40, "the prize's gems saved");
        Assert.False((bool)SavedGame.Record(prefs)["eventPlayerData"]!["isEligibleForCompletionReward"]!);
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static JsonArray StoredMails(string prefs) =>
        JsonNode.Parse(SavedGame.Root(prefs)["strings"]!["SystemMails"]!.GetValue<string>())!["systemMails"]!.AsArray();

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
