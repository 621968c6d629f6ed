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
            first.WaitUntil(() => SavedGame.Root(prefs)["records"]?["PlayerData"] != null, "the player's record saved", Patience);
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

        // Each step's message, then its ring's button (or, without a ring, a tap on the overlay) once it takes the tap.
        var steps = new (string Term, bool OnRing)[] { ("Tut_OpenUpgradeShop", true), ("Tut_BuyUpgrade", true), ("Tut_UpgradeBought", false) };
        var mark = 0;
        for (var i = 0; i < steps.Length; i++)
        {
            var (term, onRing) = steps[i];
            game.WaitForLine("Tutorial message: " + term, Patience, mark);
            var target = onRing ? ProbeFlows.LessonRing : ProbeFlows.LessonOverlay;
            game.WaitReady(target);
            ProbeFlows.Snap(game, Shot($"{i + 1}-{term}.png"));
            mark = game.LineCount;
            game.Press(target);
        }

        game.WaitUntil(() => Played().IsMatch(File.ReadAllText(prefs)), "the upgrade lesson saved as played", TimeSpan.FromSeconds(30));
        var saved = SavedGame.Record(prefs);
        Assert.True((int)saved["coin"]! < 5000, "the upgrade was paid for");

        // Shop closed, Play: the pre-level popup opens with the hand on its Upgrade button.
        game.WaitReady("UpgradeShopView/CloseButton");
        game.Xdo.Tap("Escape");
        MapFlow.WaitForHomeView(game);
        using (game.WaitFor(s => ScreenFind.PlayButton(s, 1280, 720) != default, Shot("4-map.png"), TimeSpan.FromSeconds(20)))
        {
        }

        game.PressAndWait("PlayButton", "Tutorial message: Tut_UpgradeBeforePlay", Patience);
        game.WaitReady(PreLevelUpgrade);
        ProbeFlows.Snap(game, Shot("5-play-nudge.png"));

        // The hand does not stand in the way: the Upgrade button under it takes the click and opens the shop again.
        game.PressAndWait(PreLevelUpgrade, "Set Recom");
        game.WaitReady("UpgradeShopView/CloseButton");
        ProbeFlows.Snap(game, Shot("6-shop-from-nudge.png"));

        Assert.DoesNotContain("ERROR", game.Output);

        // The reports: the shop opened and the first upgrade bought, naming the item joined to its state and the player's standing.
        Assert.Matches(@"^UpgradeStarted ItemId=\S+\d\|WorldNo=1\|RestaurantNo=1\|LevelNo=2\|UniqueLevelNo=2\|Coins=5000\|Gems=\d+$", AnalyticsFiles.Events(data, "UpgradeStarted")[0]);
        Assert.Equal("UpgradeStarted:2", AnalyticsFiles.Designs(data, "UpgradeStarted")[0]);
        Assert.StartsWith("UpgradePopupOpened:2", AnalyticsFiles.Designs(data, "UpgradePopupOpened")[0]);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    private const string PreLevelUpgrade = "PreLevelView/UpgradeButton";

    [GeneratedRegex(@"""UpgradeShopTut"":\s*0")]
    private static partial Regex Played();
}
