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

    /// <summary>Out of lives on the map, the campaign gets a life back (the free refill, or a wait) and plays on from the map's Play.</summary>
    [Fact]
    public void OutOfLivesOnTheMapTheCampaignGetsALifeBackAndPlaysTheNextLevel()
    {
        var settings = BotSettings.GoodHuman;
        using var game = new HeadlessGame(settings.StepSeconds);
        using var campaign = new Campaign(game.Errors, settings, seed: 0, TextWriter.Null, game.SkipTime);
        var emptied = false;
        foreach (var _ in campaign.Frames())
        {
            if (!emptied && campaign.Result.Plays.Count == 1 && QuarnProj.MapSceneUIManager.Instance != null)
            {
                QuarnProj.DataManager.Instance!.playerData.metaSystemPlayerData!.currentLives = 0;
                emptied = true;
            }

            if (campaign.Result.Plays.Count == 2)
            {
                break;
            }

            game.Step();
        }

        Assert.True(campaign.Result.Plays.Count == 2, campaign.Result.Failure);
        Assert.Equal(1, campaign.Result.LifeWaits + campaign.Result.FreeRefills);
        Assert.Equal("W1R1L2", LevelRunner.Name(campaign.Result.Plays[1].Level));
    }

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
