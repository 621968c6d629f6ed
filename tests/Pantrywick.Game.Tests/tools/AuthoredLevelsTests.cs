using Pantrywick.LevelBot;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>Every authored level of the bakery is won by the bot, playing at a person's pace with no booster.</summary>
public sealed class AuthoredLevelsTests
{
    [Fact]
    public void TheBotWinsEveryLevelOfTheBakeryThatHasItsCustomersAuthored()
    {
        // Rows without a customer wave are places kept for levels still to be written: nobody comes, so they cannot be won or lost.
        var authored = LevelRunner.LevelContent(1, 1).Where(l => l.customerLevelInfo.customerInfos.Count > 0).Select(l => l.level.levelNumber).ToList();
        Assert.NotEmpty(authored);

        using var game = new HeadlessGame(BotSettings.GoodHuman.StepSeconds);
        using var runner = new LevelRunner(game, BotSettings.GoodHuman, new ServingPolicy());
        var results = authored.Select(level => runner.Play(1, 1, level)).ToList();
        Assert.True(results.All(r => r.Won && r.Stars > 0 && r.Errors.Count == 0), ResultTable.Format(results) + string.Join("\n", results.SelectMany(r => r.Errors)));
    }
}
