namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The story in the real window: the bakery's first level won (with the development key W), the won screen's
/// Continue, the level-won conversation tapped through, then the map's conversation skipped, on a wide and a
/// squarer window. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class StoryWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-story-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "story-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheFirstWonLevelsConversationAndTheMapsPlayOnceWithPortraitsTapAndSkip(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        // Past the first level's lesson and the map's upgrade lesson: the story's flow is what is under test.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstLevelTut":0,"BurnTut":0,"UpgradeShopTut":0},"floats":{}}""");
        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["PANTRYWICK_DEV_KEYS"] = "1" },
            "--data-dir", data, "--size", $"{width}x{height}");
        WindowActions.PlayUntilIntro(game, Patience);
        IntroFlow.Skip(game, Patience);
        game.WaitForLine("Restaurant set up", Patience);
        ProbeFlows.WinWithTheDevelopmentKey(game, Patience);

        // The won screen's Continue: the rewards fly, then the level-won conversation plays over the kitchen.
        game.WaitReady(ProbeFlows.WonContinue, Patience);
        using (game.WaitFor(sh => ScreenFind.ColumnRun(sh, (width / 2) - 75, height, height / 3, ScreenFind.Leaf) != default, Shot($"{width}x{height}-1-won.png"), TimeSpan.FromSeconds(30)))
        {
        }

        var pressed = game.LineCount;
        game.PressAndWait(ProbeFlows.WonContinue, "Story: \"Conversation W1R1_01\" line 1 of 4", Patience);
        game.WaitForLine("Story: \"Conversation W1R1_01\" faded in", Patience, pressed);
        game.WaitReady(Skip);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-2-won-story.png"));

        // A tap anywhere shows the next line; the last tap closes it and the map loads.
        for (var line = 2; line <= 4; line++)
        {
            game.PressAndWait(Tap, $"Story: \"Conversation W1R1_01\" line {line} of 4");
        }

        game.WaitReady(Tap);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-3-won-story-last.png"));

        game.PressAndWait(Tap, "Story: \"Conversation W1R1_01\" over");
        game.WaitForLine("Story: \"Conversation W1R1_02\" line 1 of 4", Patience);
        game.WaitForLine("Story: \"Conversation W1R1_02\" faded in", Patience);
        game.WaitReady(Skip);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-4-map-story.png"));

        // Skip on the second line ends it; the home view follows.
        game.PressAndWait(Tap, "Story: \"Conversation W1R1_02\" line 2 of 4");
        game.PressAndWait(Skip, "Story: \"Conversation W1R1_02\" over");
        game.WaitForLine("Map scene ready", Patience);
        MapFlow.WaitForHomeView(game, Patience);
        using (game.WaitFor(sh => ScreenFind.ColumnRun(sh, (width / 2) - 75, height, height / 3, ScreenFind.Leaf) != default, Shot($"{width}x{height}-5-map.png"), TimeSpan.FromSeconds(20)))
        {
        }

        Assert.DoesNotContain("Conversation W1R1_02\" line 3", game.Output);
        Assert.DoesNotContain("ERROR", game.Output);

        // The reports: the level's entry and win, its clear, and the two conversations line by line.
        var events = AnalyticsFiles.Events(data, "LevelEntry", "LevelSuccessful", "LevelClear_1", "ConversationStart", "Dialogue", "ConversationSkip");
        Assert.Equal(
            new[] { "LevelEntry", "LevelSuccessful", "LevelClear_1", "ConversationStart", "Dialogue", "Dialogue", "Dialogue", "Dialogue", "ConversationStart", "Dialogue", "Dialogue", "ConversationSkip" },
            events.Select(e => e.Split(' ')[0]));
        Assert.StartsWith("LevelEntry WorldNo=1|RestaurantNo=1|LevelNo=1|UniqueLevelNo=1|Coins=", events[0]);
        Assert.Equal("ConversationSkip ConversationID=Conversation W1R1_02|DialogueNo=2", events[^1]);
        Assert.Equal(
            new[] { "LevelEntry:1", "LevelSuccessful:1", "ConversationStart:Conversation W1R1_01", "ConversationStart:Conversation W1R1_02", "ConversationSkip:Conversation W1R1_02:2" },
            AnalyticsFiles.Designs(data, "LevelEntry", "LevelSuccessful", "ConversationStart", "ConversationSkip"));
        Assert.Matches(@"^Dialogue:Conversation W1R1_01:4:(GreaterThan1|LessThan1)$", AnalyticsFiles.Designs(data, "Dialogue")[3]);
    }

    private const string Tap = "DialogueView/TapArea";
    private const string Skip = "DialogueView/SkipButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
