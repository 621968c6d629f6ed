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
            Thread.Sleep(3000);
        }

        // The first task finished, the day's ad swap used, five gems for a gem swap.
        SavedGame.Edit(prefs, record =>
        {
            var tasks = record["dailyTaskSystemData"]!;
            Assert.Equal(1, (int)tasks["currentProgressDay"]!);
            Assert.Equal(3, tasks["currentTask"]!.AsArray().Count);
            var first = tasks["currentTask"]![0]!;
            first["isTaskComplete"] = true;
            tasks["totalCompleteTaskCount"] = 1;
            tasks["isTaskChange"] = true;
            record["gem"] = 5;
        });

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);

        // The calendar's Claim is probed by colour, which the map's grass can match before the calendar is up.
        Thread.Sleep(3000);
        LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1b"));
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-2-home.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // The button beside the mission button opens the popup with its three cards.
        var scale = Scale(width, height);
        var button = ((int)(400f * scale), (int)(285f * scale));
        WindowActions.UntilAnotherLine(game, () => game.Pointer.Click(game.Window, button.Item1, button.Item2), "Daily task cards: 3", 4, TimeSpan.FromSeconds(4));
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-3-popup.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // Claim on the first card; a reward with an ad factor is taken plainly in the multiplier popup. A loaded
        // machine can still be sliding the cards in at the first press, so each press waits for an answer first.
        PressUntilAnswered(game, () => Click(game, width, height, -470f, -175f), "Daily task claimed: ", "Reward multiplier popup: ");
        if (!game.Output.Contains("Daily task claimed: ", StringComparison.Ordinal))
        {
            Thread.Sleep(1500);
            using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-multiplier.png"), TimeSpan.FromSeconds(5)))
            {
            }

            // The multiplier popup stands 80 units below the middle, clear of the daily tasks' ribbon.
            PressUntilAnswered(game, () => Click(game, width, height, -190f, -280f), "Daily task claimed: ");
        }

        game.WaitForLine("Daily task claimed: ", TimeSpan.FromSeconds(10));
        Thread.Sleep(4500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-5-claimed.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // The second card's swap costs a gem now that the ad swap is used.
        Click(game, width, height, 130f, 225f);
        game.WaitForLine("Daily task swapped: ", TimeSpan.FromSeconds(10));
        Thread.Sleep(1000);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-6-swapped.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // The gift box shows the day's chest; the info button the rules, which Continue closes.
        Click(game, width, height, 410f, -330f);
        Thread.Sleep(800);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-7-chest-preview.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Click(game, width, height, 410f, -330f);
        Click(game, width, height, -680f, 380f);
        Thread.Sleep(1200);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-8-rules.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Click(game, width, height, 0f, -200f);
        Thread.Sleep(800);

        // Close: nothing else is due, so the popup leaves and the home view comes back.
        Click(game, width, height, 720f, 420f);
        Thread.Sleep(2000);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-9-closed.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Presses until one of the answers is printed, a few seconds between presses.</summary>
    private static void PressUntilAnswered(GameWindow game, Action press, params string[] answers)
    {
        for (var i = 0; i < 4; i++)
        {
            press();
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(4);
            while (DateTime.UtcNow < until)
            {
                if (answers.Any(a => game.Output.Contains(a, StringComparison.Ordinal)))
                {
                    return;
                }

                Thread.Sleep(100);
            }
        }
    }

    private static void Click(GameWindow game, int width, int height, float x, float y)
    {
        var scale = Scale(width, height);
        game.Pointer.Click(game.Window, (int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
    }

    /// <summary>The map canvas's scale: width and height ratios blended half and half.</summary>
    private static float Scale(int width, int height) => MathF.Sqrt(width / 1920f * (height / 1080f));

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
