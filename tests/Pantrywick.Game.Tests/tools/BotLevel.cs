using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>The bakery's levels for the bot's tests: their content authored by the test before they load, and play started.</summary>
internal static class BotLevel
{
    /// <summary>Loads the restaurant's content without playing, so a test can author its levels before they load.</summary>
    public static LevelInfo Content(HeadlessGame game, int levelNumber)
    {
        var loading = RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(new Level(1, 1, levelNumber), null);
        Assert.True(game.RunUntil(() => loading.IsCompleted, 200));
        return RestaurantManager.Instance!.currentRestaurantLevelsData!.GetLevel(levelNumber)!;
    }

    /// <summary>Runs the bot's play of the level until play has started, then hands its frames back to the test.</summary>
    public static IEnumerator<bool> StartPlay(HeadlessGame game, LevelRunner runner, int levelNumber)
    {
        var frames = runner.PlayFrames(new Level(1, 1, levelNumber), _ => { }).GetEnumerator();
        Assert.True(game.RunUntil(() => GameplayManager.Instance is { gameplayState: GameplayState.PLAYING } && !GameManager.Instance!.currentMode!.IsSequenceRunning,
            3000, () => frames.MoveNext()));
        return frames;
    }
}
