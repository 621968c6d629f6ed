using Pantrywick.LevelBot;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>
/// The good player's campaign over world 1 from a new save, through the game's own screens: it ends in the
/// game-complete popup, nothing of a scene outlives it from one map visit to the next, and no level the level bot
/// wins on its own is lost when it is played from the map.
/// </summary>
public sealed class CampaignTests
{
    [Fact]
    [Trait("Category", "Playthrough")]
    public void TheGoodPlayerFinishesWorldOneFromTheMapKeepingNoSceneAliveAndLosingNoLevelTheLevelBotWins()
    {
        var settings = BotSettings.GoodHuman;
        var log = new StringWriter();
        CampaignResult result;
        using (var game = new HeadlessGame(settings.StepSeconds))
        using (var campaign = new Campaign(game.Errors, settings, seed: 0, log, game.SkipTime))
        {
            foreach (var _ in campaign.Frames())
            {
                game.Step();
            }

            result = campaign.Result;
        }

        Assert.True(result.Completed, log.ToString());
        Assert.True(result.LiveAfterMapVisits.Count >= 60, log.ToString());
        Assert.True(result.Leaks.Count == 0, string.Join("\n", result.Leaks));
        Assert.Empty(result.Errors);

        // Each level lost on the way, played by the level bot alone on the seed of the campaign's first attempt.
        var wonAlone = new List<string>();
        foreach (var level in result.LostLevels())
        {
            using var game = new HeadlessGame(settings.StepSeconds);
            using var runner = new LevelRunner(game, settings, settings.Policy());
            if (runner.Play(level.worldId, level.restaurantId, level.levelNumber).Won)
            {
                wonAlone.Add(LevelRunner.Name(level));
            }
        }

        Assert.True(wonAlone.Count == 0, $"lost from the map, won by the level bot alone: {string.Join(", ", wonAlone)}\n{log}");
    }
}
