using Pantrywick.LevelBot;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>Every authored level of every restaurant with content is won by the bot, playing at a person's pace with no booster.</summary>
public sealed class AuthoredLevelsTests
{
    /// <summary>The first world's restaurants whose level list has at least one row with customers.</summary>
    public static TheoryData<int> RestaurantsWithLevels()
    {
        var data = new TheoryData<int>();
        for (var restaurant = 1; restaurant <= 3; restaurant++)
        {
            if (Authored(restaurant).Count > 0)
            {
                data.Add(restaurant);
            }
        }

        return data;
    }

    /// <summary>
    /// Levels whose balance the bot does not carry yet, by restaurant; none at present. A level is listed only until it
    /// is rebalanced: the check below fails when a listed level starts being won, so the list only shrinks.
    /// </summary>
    private static readonly Dictionary<int, int[]> NotYetBalanced = new();

    // Rows without a customer wave are places kept for levels still to be written.
    private static List<int> Authored(int restaurant) =>
        LevelRunner.LevelContent(1, restaurant).Where(l => l.customerLevelInfo.customerInfos.Count > 0).Select(l => l.level.levelNumber).ToList();

    private static int[] Pending(int restaurant) => NotYetBalanced.TryGetValue(restaurant, out var levels) ? levels : Array.Empty<int>();

    [Theory]
    [MemberData(nameof(RestaurantsWithLevels))]
    [Trait("Category", "Playthrough")]
    public void TheBotWinsEveryLevelOfTheRestaurantThatHasItsCustomersAuthored(int restaurant)
    {
        using var game = new HeadlessGame(BotSettings.GoodHuman.StepSeconds);
        using var runner = new LevelRunner(game, BotSettings.GoodHuman, new ServingPolicy());
        var levels = Authored(restaurant);
        var results = levels.Select(level => runner.Play(1, restaurant, level)).ToList();
        var pending = Pending(restaurant);
        var judged = results.Where((_, i) => !pending.Contains(levels[i])).ToList();
        Assert.True(judged.All(r => r.Won && r.Stars > 0 && r.Errors.Count == 0), ResultTable.Format(results) + string.Join("\n", results.SelectMany(r => r.Errors)));
        Assert.All(results, r => Assert.Empty(r.Errors));
        var nowWon = results.Where((r, i) => pending.Contains(levels[i]) && r.Won).Select((_, i) => i).ToList();
        Assert.True(nowWon.Count == 0, "a level listed as not yet balanced is won now: take it off the list\n" + ResultTable.Format(results));
    }

    [Fact]
    public void ALevelPlayedAloneComesToTheSameRowAsAfterTheLevelsBeforeIt()
    {
        string[] Row(LevelResult result) => [.. ResultTable.Row(result), string.Join(",", result.Goals)];

        string[] inRun;
        using (var game = new HeadlessGame(BotSettings.GoodHuman.StepSeconds))
        using (var runner = new LevelRunner(game, BotSettings.GoodHuman, new ServingPolicy()))
        {
            runner.Play(1, 1, 2);
            runner.Play(1, 1, 4);
            inRun = Row(runner.Play(1, 1, 5));
        }

        using (var game = new HeadlessGame(BotSettings.GoodHuman.StepSeconds))
        using (var runner = new LevelRunner(game, BotSettings.GoodHuman, new ServingPolicy()))
        {
            Assert.Equal(inRun, Row(runner.Play(1, 1, 5)));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryLevelOfTheRestaurantHasItsCustomersAndEachIntroductionIsWrittenInEveryLanguage(int restaurant)
    {
        var levels = LevelRunner.LevelContent(1, restaurant);
        Assert.Equal(Enumerable.Range(1, 20), levels.Select(l => l.level.levelNumber));
        Assert.All(levels, l => Assert.NotEmpty(l.customerLevelInfo.customerInfos));

        var texts = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Pantrywick.Engine.Core.AssetPaths.Resolve("texts/translations.json")))!;
        var languages = texts["languages"]!.AsArray().Select(l => (string)l!["name"]!).ToList();
        foreach (var level in levels.Where(l => l.introText.Length > 0))
        {
            var term = texts["terms"]![level.introText];
            Assert.True(term != null, $"level {level.level.levelNumber}: no text \"{level.introText}\"");
            Assert.All(languages, language => Assert.False(string.IsNullOrWhiteSpace((string?)term![language]), $"{level.introText} in {language}"));
        }

        Assert.Equal(3, levels.Select(l => l.levelType).Distinct().Count());
        Assert.Equal(3, levels.SelectMany(l => l.levelGoalInfo.levelGoalTypeInfos).Select(g => g.levelGoalType).Distinct().Count());
        Assert.Contains(levels, l => l.levelConstraintInfo.otherConstraints.Count > 0);
    }
}
