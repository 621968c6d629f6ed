using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// Back on the map after the first win, the upgrade lesson is played by plain clicks on its rings: the shop
/// button, then the buy button of the upgrade it picks; a delivery is under way in the save afterwards. Then
/// Play brings the non-intrusive nudge onto the pre-level popup's Upgrade button, which still takes the click. Set PANTRYWICK_SHOTS_DIR to
/// keep the screenshots.
/// </summary>
public sealed partial class UpgradeLessonWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-upgrade-lesson-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "upgrade-lesson-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheUpgradeLessonBuysAFirstUpgradeAndPlayGetsTheUpgradeNudge()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        ScreenFind.WriteReturningPlayerPrefs(data);
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", "1280x720"))
        {
            first.WaitForLine("Start screen ready", Patience);
            Thread.Sleep(1500);
        }

        // The first level is won and its lesson played; coins enough that an upgrade stays affordable after the first.
        SavedGame.EditRoot(prefs, root =>
        {
            var record = SavedGame.Record(root);
            SavedGame.SetFirstRestaurantLevel(record, 2);
            record["coin"] = 5000;
            root["ints"]!["FirstLevelTut"] = 0;

            // Its story has been told: the lesson follows the conversation, which is the story window test's to play.
            root["ints"]!["Conversation W1R1_02"] = 1;
        });

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", "1280x720");
        MapFlow.PlayFromStartScreen(game, 1280, 720, Shot("0-start.png"), Patience);

        var steps = new (string Term, bool OnRing)[] { ("Tut_OpenUpgradeShop", true), ("Tut_BuyUpgrade", true), ("Tut_UpgradeBought", false) };
        for (var i = 0; i < steps.Length; i++)
        {
            var (term, onRing) = steps[i];
            game.WaitForLine("Tutorial message: " + term, Patience);
            Thread.Sleep(900);
            using (game.WaitFor(_ => true, Shot($"{i + 1}-{term}.png"), TimeSpan.FromSeconds(10)))
            {
            }

            var (x, y) = onRing ? RingOf(game, term) : (640, 360);
            game.Pointer.Click(game.Window, x, y);
        }

        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < until && !Played().IsMatch(File.ReadAllText(prefs)))
        {
            Thread.Sleep(200);
        }

        Assert.Matches(Played(), File.ReadAllText(prefs));
        var saved = SavedGame.Record(prefs);
        Assert.True((int)saved["coin"]! < 5000, "the upgrade was paid for");

        // Shop closed, Play: the pre-level popup opens with the hand on its Upgrade button.
        game.Xdo.Tap("Escape");
        Thread.Sleep(1500);
        (int X, int Y) play = default;
        using (game.WaitFor(s => (play = ScreenFind.PlayButton(s, 1280, 720)) != default, Shot("4-map.png"), TimeSpan.FromSeconds(20)))
        {
        }

        game.Pointer.Click(game.Window, play.X, play.Y);
        game.WaitForLine("Tutorial message: Tut_UpgradeBeforePlay", Patience);
        Thread.Sleep(900);
        using (game.WaitFor(_ => true, Shot("5-play-nudge.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // The hand does not stand in the way: the Upgrade button under it opens the shop again.
        var shopOpenings = Regex.Count(game.Output, "Set Recom");
        var upgrade = RingOf(game, "Tut_UpgradeBeforePlay");
        game.Pointer.Click(game.Window, upgrade.X, upgrade.Y);
        var opened = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < opened && Regex.Count(game.Output, "Set Recom") == shopOpenings)
        {
            Thread.Sleep(200);
        }

        Assert.True(Regex.Count(game.Output, "Set Recom") > shopOpenings, "the Upgrade button under the hand opened the shop");
        Thread.Sleep(900);
        using (game.WaitFor(_ => true, Shot("6-shop-from-nudge.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);

        // The reports: the shop opened and the first upgrade bought, naming the item joined to its state and the player's standing.
        Assert.Matches(@"^UpgradeStarted ItemId=\S+\d\|WorldNo=1\|RestaurantNo=1\|LevelNo=2\|UniqueLevelNo=2\|Coins=5000\|Gems=\d+$", AnalyticsFiles.Events(data, "UpgradeStarted")[0]);
        Assert.Equal("UpgradeStarted:2", AnalyticsFiles.Designs(data, "UpgradeStarted")[0]);
        Assert.StartsWith("UpgradePopupOpened:2", AnalyticsFiles.Designs(data, "UpgradePopupOpened")[0]);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    private static (int X, int Y) RingOf(GameWindow game, string term)
    {
        var ring = RingLine().Matches(game.Output).Last(m => m.Groups[1].Value == term);
        return (int.Parse(ring.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(ring.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"""UpgradeShopTut"":\s*0")]
    private static partial Regex Played();

    [GeneratedRegex(@"Lesson ring: (\S+) at screen \((-?\d+), (-?\d+)\)")]
    private static partial Regex RingLine();
}
