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
        game.WaitForLine("Start screen ready", Patience);
        Until(game, () => Click(game, width / 2, height * 960 / 1080), "Intro playing", 5);
        IntroFlow.Skip(game, Patience);
        game.WaitForLine("Restaurant set up", Patience);
        Thread.Sleep(3000);
        Until(game, () => game.Xdo.Tap("w"), "Play: level won", 10);

        // The won screen's Continue: the rewards fly, then the level-won conversation plays over the kitchen.
        (int X, int Y) next = default;
        using (game.WaitFor(sh => (next = FindGreen(sh, width, height)) != default, Shot($"{width}x{height}-1-won.png"), TimeSpan.FromSeconds(30)))
        {
        }

        Until(game, () => Click(game, next.X, next.Y), "Story: \"Conversation W1R1_01\" line 1 of 4", 5);
        Thread.Sleep(1500); // the panel's fade-in
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-2-won-story.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // A tap anywhere shows the next line; the last tap closes it and the map loads.
        for (var line = 2; line <= 4; line++)
        {
            Until(game, () => Click(game, width / 2, height / 3), $"Story: \"Conversation W1R1_01\" line {line} of 4", 3);
        }

        Thread.Sleep(500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-3-won-story-last.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Until(game, () => Click(game, width / 2, height / 3), "Story: \"Conversation W1R1_01\" over", 3);
        game.WaitForLine("Story: \"Conversation W1R1_02\" line 1 of 4", Patience);
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-map-story.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // Skip on the second line ends it; the home view follows.
        Until(game, () => Click(game, width / 2, height / 3), "Story: \"Conversation W1R1_02\" line 2 of 4", 3);
        var scale = Math.Min(width / 1920f, height / 1080f);
        Until(game, () => Click(game, (int)(width - (160 * scale)), (int)(110 * scale)), "Story: \"Conversation W1R1_02\" over", 3);
        game.WaitForLine("Map scene ready", Patience);
        Thread.Sleep(1500);
        using (game.WaitFor(sh => FindGreen(sh, width, height) != default, Shot($"{width}x{height}-5-map.png"), TimeSpan.FromSeconds(20)))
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

    /// <summary>The middle of the lowest tall green button run in the lower centre: Continue, or the map's Play.</summary>
    private static (int X, int Y) FindGreen(Screenshot s, int width, int height)
    {
        var x = (width / 2) - 75;
        var run = 0;
        for (var y = height - 2; y > height / 3; y--)
        {
            var p = s.At(x, y);
            if (Math.Abs(p.Red - 0x6C) <= 45 && Math.Abs(p.Green - 0xC2) <= 45 && Math.Abs(p.Blue - 0x4A) <= 45)
            {
                run++;
            }
            else if (run >= 20)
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

    /// <summary>A click at a point of the window, kept at the display's corner (the game centres it as it opens).</summary>
    private static void Click(GameWindow game, int x, int y)
    {
        game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
        game.Xdo.Click(x, y);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>Acts until the game answers with the line, a few seconds between tries.</summary>
    private static void Until(GameWindow game, Action act, string answer, int tries)
    {
        for (var i = 0; i < tries; i++)
        {
            act();
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(6);
            while (DateTime.UtcNow < until)
            {
                if (game.Output.Contains(answer, StringComparison.Ordinal))
                {
                    return;
                }

                Thread.Sleep(100);
            }
        }

        throw new TimeoutException($"\"{answer}\" never came:\n{game.Output}");
    }
}
