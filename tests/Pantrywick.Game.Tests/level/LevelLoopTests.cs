using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>A real bakery level, headless: what focus loss, a win and the level's senders do to it.</summary>
public sealed class LevelLoopTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public LevelLoopTests()
    {
        Runtime.Reset();
        _scope.ReopenPrefs();
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Home UI");
        _scope.Game.RunUntilAnsweringFirstLaunch(() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true, 400);
    }

    public void Dispose() => _scope.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private int Run(Func<bool> until, int maxFrames = 400) => _scope.Game.Host.RunUntil(until, maxFrames);

    /// <summary>A bakery level past its lessons, played until its start sequence is over.</summary>
    private void PlayLevel(int level = 6)
    {
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = level;
        LevelManagersBuilder.PlayCurrentLevel();
        Run(() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING);
    }

    private static TimeConstraint Clock => LevelManager.Instance!.levelConstraintHandler!.referenceHolder!.timeConstraint!;

    private static PauseView Pause => GameplayUIManager.Instance!.panelPauseView!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LosingFocusOrBeingPausedDuringPlayOpensThePauseAndStopsTheClock(bool systemPause)
    {
        PlayLevel();
        if (systemPause)
        {
            _scope.Game.Host.SetPaused(true);
        }
        else
        {
            _scope.Game.Host.SetFocus(false);
        }

        Assert.True(Pause.SceneObject.ActiveSelf);
        Assert.Equal(GameplayState.PAUSED, GameplayManager.Instance!.gameplayState);
        var left = Clock.timerCount;
        _scope.Game.Host.SetFocus(true);
        _scope.Game.Host.RunFrames(60);
        Assert.Equal(left, Clock.timerCount);
        Assert.True(Pause.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FocusLossOutsidePlayOrDuringAScriptedLessonLeavesThePauseShut()
    {
        PlayLevel();
        Tutorial.IsRunning = true;
        _scope.Game.Host.SetFocus(false);
        Assert.False(Pause.SceneObject.ActiveSelf);
        Tutorial.IsRunning = false;

        GameplayManager.Instance!.gameplayState = GameplayState.GAMEOVER;
        _scope.Game.Host.SetFocus(false);
        Assert.False(Pause.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWonLevelEmptiesTheChefsHands()
    {
        PlayLevel();
        var chef = GameplayManager.Instance!.player!;
        Assert.True(chef.HandFood(new ServableObject { comparableString = "x" }));
        Game.OnForceGameWin();
        Run(() => !chef.IsCarryingAnyDish(), 30);
        Assert.False(chef.IsCarryingAnyDish());
    }
}
