using System.Text.Json.Nodes;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The daily tasks in the real window, with plain clicks, for a player past their open level whose first task day
/// has started, with one task finished and the day's ad swap used: the map's daily task button opens the popup with
/// three cards and the countdown, Claim takes the finished task's reward and a swap costs a gem. Set
/// PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class DailyTaskWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-tasks-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "tasks-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheTaskButtonOpensThreeCardsWithTheCountdownAndClaimAndAGemSwapWork(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);

        // At the tasks' open level (7 of the first restaurant), short of the wheel that opens by itself from 8:
        // the first task day starts at the next start.
        SavedGame.SetFirstRestaurantLevel(prefs, 7);

        // Past its level the launch offer would open first on the map: its window has ended.
        LaunchOfferFlow.EndWindow(prefs);
        using (var second = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            second.WaitForLine("Start screen ready", Patience);
            second.WaitUntil(
                () => SavedGame.Record(prefs)["dailyTaskSystemData"] is { } t && (int)t["currentProgressDay"]! == 1 && t["currentTask"]!.AsArray().Count == 3,
                "the first task day saved with its three tasks",
                Patience);
        }

        // The first task finished, the day's ad swap used, five gems for a gem swap.
        SavedGame.Edit(prefs, record =>
        {
            var tasks = record["dailyTaskSystemData"]!;
            var first = tasks["currentTask"]![0]!;
            first["isTaskComplete"] = true;
            tasks["totalCompleteTaskCount"] = 1;
            tasks["isTaskChange"] = true;
            record["gem"] = 5;
        });

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1b"));
        // With a task day running, the popup with its three cards opens by itself after the calendar.
        PopupChainFlow.CloseUntilEnded(game, arrived, until: "DailyTaskAutoOpenChecker");
        game.WaitForLine("Daily task cards: 3", Patience, arrived);
        game.WaitReady(Claim);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-3-popup.png"));

        // Claim on the first card; a reward with an ad factor is taken plainly in the multiplier popup.
        var answer = ProbeFlows.PressAndWaitAny(game, Claim, null, "Daily task claimed: ", "Reward multiplier popup: ");
        if (!answer.Contains("Daily task claimed: ", StringComparison.Ordinal))
        {
            game.WaitReady(MultiplierClaim);
            ProbeFlows.Snap(game, Shot($"{width}x{height}-4-multiplier.png"));
            game.PressAndWait(MultiplierClaim, "Daily task claimed: ");
        }

        // The claimed card shows its check once its refresh has run: the claim saved, its Claim gone.
        game.WaitUntil(() => (bool)SavedGame.Record(prefs)["dailyTaskSystemData"]!["currentTask"]![0]!["isRewardCollected"]!, "the first task's reward saved");
        ProbeFlows.WaitGone(game, Claim);

        // The second card's swap costs a gem now that the ad swap is used (the finished first card has none).
        game.WaitReady(GemSwap);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-5-claimed.png"));
        var gems = (int)SavedGame.Record(prefs)["gem"]!;
        game.PressAndWait(GemSwap, "Daily task swapped: ");
        game.WaitUntil(() => (int)SavedGame.Record(prefs)["gem"]! == gems - 1, $"one gem spent on the swap ({gems} before)");
        game.WaitReady(GemSwap);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-6-swapped.png"));

        // The gift box shows the day's chest; the info button the rules, which Continue closes.
        game.PressAndWait("DailyTaskView/GiftBox", "Daily task chest preview shown");
        ProbeFlows.Snap(game, Shot($"{width}x{height}-7-chest-preview.png"));
        game.PressAndWait("DailyTaskView/GiftBox", "Daily task chest preview hidden");

        game.Press("DailyTaskView/InfoButton");
        game.WaitReady(RulesContinue);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-8-rules.png"));
        game.Press(RulesContinue);
        ProbeFlows.WaitGone(game, RulesContinue);

        // Close: nothing else is due, so the popup leaves; the rest of the map's chain is closed and the home view comes back.
        var closing = game.LineCount;
        game.Press("DailyTaskView/CloseButton");
        ProbeFlows.WaitGone(game, "DailyTaskView/CloseButton");
        PopupChainFlow.WaitLetGo(game, "DailyTaskAutoOpenChecker", closing);
        PopupChainFlow.CloseUntilEnded(game, arrived);
        MapFlow.WaitForHomeView(game);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-9-closed.png"));

        // The button beside the mission button opens the popup again with its three cards.
        game.PressAndWait("DailyTaskButton", "Daily task cards: 3");
        game.WaitReady("DailyTaskView/CloseButton");
        game.Press("DailyTaskView/CloseButton");
        ProbeFlows.WaitGone(game, "DailyTaskView/CloseButton");
        MapFlow.WaitForHomeView(game);

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Claim = "TaskCardView/ClaimButton";
    private const string MultiplierClaim = "MultiplierAdsView/ClaimButton";
    private const string GemSwap = "ChangeTaskGemButton#1";
    private const string RulesContinue = "DailyTaskInfoPopupView/ContinueButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
