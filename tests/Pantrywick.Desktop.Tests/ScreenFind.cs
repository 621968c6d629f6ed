using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>Finding the game's buttons in a screenshot by their colour, shared by the window tests.</summary>
internal static class ScreenFind
{
    /// <summary>The green of Play, Continue and the other go-ahead buttons.</summary>
    public static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);

    /// <summary>
    /// The middle of the lowest run of at least <paramref name="minRun"/> pixels near <paramref name="colour"/> along the column
    /// <paramref name="x"/>, searched upward from the bottom edge to <paramref name="topY"/>.
    /// </summary>
    public static (int X, int Y) ColumnRun(Screenshot s, int x, int height, int topY, SKColor colour, int minRun = 20)
    {
        var run = 0;
        for (var y = height - 2; y > topY; y--)
        {
            var p = s.At(x, y);
            if (Math.Abs(p.Red - colour.Red) <= 45 && Math.Abs(p.Green - colour.Green) <= 45 && Math.Abs(p.Blue - colour.Blue) <= 45)
            {
                run++;
            }
            else if (run >= minRun)
            {
                return (x, y + (run / 2));
            }
            else
            {
                run = 0;
            }
        }

        return default;
    }

    /// <summary>The lowest green button in the lower half near the centre: the start screen's or the map's Play.</summary>
    public static (int X, int Y) PlayButton(Screenshot s, int width, int height) =>
        ColumnRun(s, (width / 2) - 90, height, height / 2, Leaf);

    /// <summary>
    /// The daily deals switched off in a remote configuration record: a returning player past the deals' unlock
    /// level would otherwise find the upgrade shop open on its deals tab over the map, which only the deals' own
    /// window test expects.
    /// </summary>
    public const string DailyDealsOff = "\"DailyDealsConfigData\":{\"isFeatureOn\":false},\"DailyDealsConfigData_Test\":{\"isFeatureOn\":false}";

    /// <summary>The prefs of a returning player past the language choice, optionally past the first load, with the daily deals off unless asked for.</summary>
    public static void WriteReturningPlayerPrefs(string dataDir, bool pastFirstLoad = true, bool dailyDeals = false)
    {
        File.WriteAllText(
            Path.Combine(dataDir, "prefs.json"),
            pastFirstLoad
                ? """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstTimeLoad":1},"floats":{}}"""
                : """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1},"floats":{}}""");
        if (!dailyDeals)
        {
            File.WriteAllText(Path.Combine(dataDir, "remote_config.json"), "{" + DailyDealsOff + "}");
        }
    }
}

/// <summary>A returning player whose save a test edits before the run it checks.</summary>
internal static class ReturningPlayer
{
    /// <summary>
    /// Runs the game once to the start screen so it writes a fresh save for a returning player, and gives the path
    /// of that save (prefs.json) for the test to edit.
    /// </summary>
    public static string FirstStart(string workDir, string dataDir, string size, TimeSpan patience)
    {
        Directory.CreateDirectory(dataDir);
        ScreenFind.WriteReturningPlayerPrefs(dataDir);
        var prefs = Path.Combine(dataDir, "prefs.json");
        using (var first = GameWindow.Start(workDir, null, "--data-dir", dataDir, "--size", size))
        {
            first.WaitForLine("Start screen ready", patience);
            first.WaitUntil(() => SavedGame.Root(prefs)["records"]?["PlayerData"] != null, "the player's record saved", patience);
        }

        return prefs;
    }
}

/// <summary>The save file (prefs.json) as the tests read and edit it between runs.</summary>
internal static class SavedGame
{
    /// <summary>The whole file: strings, ints, floats and records.</summary>
    public static JsonNode Root(string prefs) => JsonNode.Parse(File.ReadAllText(prefs))!;

    /// <summary>The player's record as saved.</summary>
    public static JsonNode Record(string prefs) => Record(Root(prefs));

    public static JsonNode Record(JsonNode root) => root["records"]!["PlayerData"]!;

    /// <summary>The session record as saved (kept as a JSON text in its section), or null before the first save.</summary>
    public static JsonNode? Session(string prefs)
    {
        foreach (var (_, section) in Root(prefs).AsObject())
        {
            if (section is JsonObject values && values["SessionData"] is { } record)
            {
                return record.GetValueKind() == System.Text.Json.JsonValueKind.String ? JsonNode.Parse(record.GetValue<string>()) : record;
            }
        }

        return null;
    }

    /// <summary>Reads the file, lets <paramref name="edit"/> change it and writes it back.</summary>
    public static void EditRoot(string prefs, Action<JsonNode> edit)
    {
        var root = Root(prefs);
        edit(root);
        File.WriteAllText(prefs, root.ToJsonString());
    }

    /// <summary>The same for the player's record alone.</summary>
    public static void Edit(string prefs, Action<JsonNode> edit) => EditRoot(prefs, root => edit(Record(root)));

    /// <summary>Puts the player at <paramref name="level"/> of the first restaurant.</summary>
    public static void SetFirstRestaurantLevel(JsonNode record, int level) =>
        record["restaurantProgressDatas"]![0]!["currentLevel"]!["levelNumber"] = level;

    public static void SetFirstRestaurantLevel(string prefs, int level) => Edit(prefs, record => SetFirstRestaurantLevel(record, level));
}

/// <summary>The way every map test begins: the start screen's Play, clicked as a player would.</summary>
internal static class MapFlow
{
    /// <summary>
    /// Waits for the start screen, keeps the window at the display's corner (the game centres it as it opens, and
    /// clicks go to screen points), clicks Play and waits until the map scene is ready and the restaurant downloads
    /// begun so far have ended. Gives the line mark from
    /// which the map's popup chain is read (<see cref="PopupChainFlow"/>).
    /// </summary>
    public static int PlayFromStartScreen(GameWindow game, int width, int height, string startShot, TimeSpan patience)
    {
        game.WaitForLine("Start screen ready", patience);
        game.WaitReady("PlayButton", patience);
        game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
        using (game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, startShot, TimeSpan.FromSeconds(30)))
        {
        }

        var mark = game.LineCount;
        game.PressAndWait("PlayButton", "Map scene ready", patience);

        // A restaurant download begun at start-up ends on the map under the waiting dim, which would take a click
        // of that moment, over the map and any popup of its chain.
        game.WaitForDownloads(patience);
        return mark;
    }

    /// <summary>
    /// The map's home view taking clicks (faded in, nothing over it): its Play is ready, and no restaurant download
    /// begun so far is still to add its area under the waiting dim.
    /// </summary>
    public static void WaitForHomeView(GameWindow game, TimeSpan? patience = null)
    {
        game.WaitReady(HomePlay, patience);
        game.WaitForDownloads(patience ?? TimeSpan.FromSeconds(90));
        game.WaitReady(HomePlay, patience);
    }

    public const string HomePlay = "HomeView/PlayButton";
}

/// <summary>The first-run intro that a brand-new player's Play shows before the first level.</summary>
internal static class IntroFlow
{
    /// <summary>Waits for the intro, presses its Skip once it takes clicks and waits until the game reports the intro over.</summary>
    public static void Skip(GameWindow game, TimeSpan patience)
    {
        game.WaitForLine("Intro playing", patience);
        game.PressAndWait("IntroAnimationView/SkipButton", "Intro over", patience);
    }
}

/// <summary>Clicks and waits as a player's hand makes them, shared by the window tests.</summary>
internal static class WindowActions
{
    /// <summary>The local rewarded ad, watched to its end: its Close is pressed once it shows (Skip stands in its place until then).</summary>
    public static void WatchLocalAdToTheEnd(GameWindow game, string? shot = null)
    {
        game.WaitReady(LocalAdClose, TimeSpan.FromSeconds(60));
        if (shot != null)
        {
            using (game.WaitFor(_ => true, shot, TimeSpan.FromSeconds(10)))
            {
            }
        }

        game.Press(LocalAdClose);
    }

    public const string LocalAdClose = "LocalAdView/Card/CloseButton";

    /// <summary>The start screen's Play for a brand-new player, pressed once it takes clicks, until the first-run intro plays.</summary>
    public static void PlayUntilIntro(GameWindow game, TimeSpan patience)
    {
        game.WaitForLine("Start screen ready", patience);
        game.PressAndWait("PlayButton", "Intro playing", patience);
    }
}
