/*
 * Plays one bakery level from the home screen to a forced win on a chosen UTC day and reads what
 * the mission counted. The clock is set before the game starts, and the missions are initialised
 * again once the player has reached level 6. The win then reports through the game's own managers,
 * so a break anywhere between them and the day's mission shows up here.
 */
using Brask.DailyMission;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>The whole game headless: a won bakery level advances the day's mission through the real producers.</summary>
public sealed class DailyMissionPlayTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private int Run(Func<bool> until) => _scope.Game.Host.RunUntil(until, 400);

    /// <summary>Sunday counts won levels, Wednesday earned coins, Thursday stars; a first-time player is not yet in.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 37)]
    [InlineData(7, -1)]
    public void AWonLevelCountsForTheKindOfTodaysUtcWeekday(int day, int expected)
    {
        // 2024-03-03 was a Sunday.
        _scope.Game.Clock.SetUtcNow(new DateTimeOffset(2024, 3, day, 12, 0, 0, TimeSpan.Zero));
        Runtime.Reset();
        _scope.ReopenPrefs();
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Home UI");
        _scope.Game.RunUntilAnsweringFirstLaunch(() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true, 400);

        var missions = DailyMissionManager.Instance!;
        // A new player is below the opening level, so the start-up initialisation loads no mission
        // and the later call can still load today's.
        Assert.Null(missions.CurrentActiveEvent);

        var progress = DataManager.Instance!.playerData.GetProgressData(1, 1)!;
        progress.currentLevel.levelNumber = 6;
        missions.OnInitManager();
        Assert.NotNull(missions.CurrentActiveEvent);

        LevelManagersBuilder.PlayCurrentLevel();
        var game = GameManager.Instance!;
        Run(() => game.gameState == GameState.GAMEPLAY && !game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING);
        // A planted amount makes Wednesday's count predictable; it must stay within that day's
        // last target, since progress is clamped there.
        GameplayManager.Instance!.gamePlayData.levelCoins = 37;
        // Read before the win, while the current level info still belongs to the level being
        // played.
        var stars = DataManager.Instance.gameData!.GetNumberOfRewardStars(LevelManager.Instance!.currentLevelInfo!.levelType);
        game.OnForceGameWin();
        Run(() => game.gameState == GameState.NONE && !game.currentMode!.IsSequenceRunning);

        // A negative expectation stands for the level's star count, known only at run time.
        Assert.Equal(expected < 0 ? stars : expected, missions.CurrentPlayerData.currentProgress);
        // Without this, Thursday's case would also pass with nothing counted, as 0 equals 0.
        Assert.True(stars > 0);
    }
}
