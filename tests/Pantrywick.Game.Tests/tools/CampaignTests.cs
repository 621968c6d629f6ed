using Pantrywick.LevelBot;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>
/// The good player's campaign over world 1 from a new save, through the game's own screens: it ends in the
/// game-complete popup, nothing of a scene outlives it from one map visit to the next, and the levels played from the
/// map are won as the level bot wins them.
/// </summary>
public sealed class CampaignTests
{
    private const int MaxAttempts = 3;

    [Fact]
    [Trait("Category", "Playthrough")]
    public void TheGoodPlayerFinishesWorldOneFromTheMapKeepingNoSceneAliveAndWinningItsLevelsAsTheLevelBotDoes()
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

        // A normal level is won by the novice on every seed of the balance check, so the good player has room to
        // spare: lost from the map, it is the map's doing. Hard and super hard levels are balanced to a few dishes
        // or coins, and a level started from the map meets other draws than the level bot's alone (the scene's load
        // and its curtain run between the seed and play), so one may be lost once; it is won again within a few attempts.
        var lostNormal = result.Plays.Where(p => !p.Won && p.LevelType == QuarnProj.LevelType.NORMAL).Select(p => LevelRunner.Name(p.Level)).ToList();
        Assert.True(lostNormal.Count == 0, $"normal levels lost from the map: {string.Join(", ", lostNormal)}\n{log}");
        var retried = result.Plays.GroupBy(p => LevelRunner.Name(p.Level)).Where(g => g.Count() > MaxAttempts).Select(g => g.Key).ToList();
        Assert.True(retried.Count == 0, $"levels that took more than {MaxAttempts} attempts: {string.Join(", ", retried)}\n{log}");
    }
}
