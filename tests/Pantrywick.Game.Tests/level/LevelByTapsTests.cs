/*
 * Plays whole levels from a fresh launch to their result. The constructor resets the runtime,
 * opens a save scope and brings up the home screen; Start then picks a level and waits for play to
 * open. From there LevelBot taps until play stops, and the test reads the win, the coins and the
 * logged errors.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>The bakery's first levels played to the end through the kitchen's and customers' own tap buttons.</summary>
public sealed class LevelByTapsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public LevelByTapsTests()
    {
        Runtime.Reset();
        _scope.ReopenPrefs();
        // The scenes must be registered before one is loaded by name.
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Home UI");
        _scope.Game.RunUntilAnsweringFirstLaunch(() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true, 400);
        // At 1/30 s a frame, the bot's limit of 20,000 frames allows about 667 s of play.
        _scope.Game.Host.StepSeconds = 1f / 30f;
    }

    public void Dispose() => _scope.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private LevelBot Start(int level)
    {
        // Set before PlayCurrentLevel, which starts the level the progress data points to.
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = level;
        LevelManagersBuilder.PlayCurrentLevel();
        _scope.Game.Host.RunUntil(() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning, 600);
        return new LevelBot(_scope.Game.Host);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APersonsTapsWinTheBakerysFirstLevels(int level)
    {
        var bot = Start(level);
        bot.Play();

        var data = GameplayManager.Instance!.gamePlayData;
        Assert.True(data.isWin, $"level {level} lost after taps {string.Join(",", bot.Taps)}");
        Assert.True(data.levelCoins > 0);
        Assert.Empty(_scope.Game.Host.UnexpectedErrors());
    }
}
