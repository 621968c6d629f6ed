/*
 * Plays real levels to their end and checks what GameDataLogger leaves in the host's log and in
 * its file under the platform's data folder. Each test launches a profile, starts a level, forces
 * a win or a loss and waits for the result state before reading anything. Both outputs are
 * compared because they can differ: a failed file write still leaves the line in the log. The file
 * checks need a data folder that starts without a log file, which the new scope of each test
 * provides.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Events.FoodTruck;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>The development gameplay log: a line per finished level, in the log and in the data folder's log file.</summary>
public sealed class GameplayLogTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private string LogFile => Path.Combine(_scope.Game.Platform.DataFolder, GameDataLogger.LogFileName);

    private int Run(Func<bool> until, int maxFrames = 600) => _scope.Game.Host.RunUntil(until, maxFrames);

    /// <summary>
    /// A level counts as running only when the game state, the mode's finished sequence and the
    /// gameplay state all agree; forcing an end earlier could hit a level that is still starting.
    /// </summary>
    private static bool Playing() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING;

    private static bool ResultShown() => Game.gameState == GameState.NONE && !Game.currentMode!.IsSequenceRunning;

    /// <summary>
    /// Writes the level number into the record of world 1, restaurant 1 before starting, because
    /// PlayCurrentLevel takes no level and plays the current one.
    /// </summary>
    private void PlayLevel(int level = 6)
    {
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = level;
        LevelManagersBuilder.PlayCurrentLevel();
        Run(Playing);
    }

    private void Win()
    {
        Game.OnForceGameWin();
        Run(ResultShown);
        Assert.True(ResultShown());
    }

    /// <summary>
    /// A forced loss first stops at PAUSED, where the player may still resume. The level ends only
    /// once that is denied, so the two waits cannot be merged.
    /// </summary>
    private void LoseAndLeave()
    {
        Game.OnForceGameLose();
        Run(() => Game.gameState == GameState.PAUSED);
        Game.OnGameResumeDenied();
        Run(ResultShown);
        Assert.True(ResultShown());
    }

    /// <summary>
    /// The mode name and " Level " together pick out finished-level lines, so upgrade lines and
    /// those of other modes are left out.
    /// </summary>
    private IEnumerable<string> LevelLines(string mode) => _scope.Game.Host.Logs(LogLevel.Log).Where(l => l.StartsWith(mode + " Level ", StringComparison.Ordinal));

    [Fact]
    public void AWinAndALossEachWriteALineAndTheFileKeepsThemApartByAnEmptyLine()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        Assert.False(File.Exists(LogFile));

        PlayLevel(6);
        // The goal is taken while the level is still running, so that the line can be compared
        // with it after the win.
        var goal = LevelManager.Instance!.levelGoalHandler!.currentLevelGoalStatistics[0].levelGoalTypeInfo;
        Win();
        var player = DataManager.Instance!.playerData;
        var won = Assert.Single(LevelLines("NORMAL_MODE"));
        Assert.StartsWith($"NORMAL_MODE Level 6 : Type - {goal.levelGoalType}  ", won);
        // Coins and gems are read after the result is shown, so the line must carry the totals as
        // they stand once the level is over.
        Assert.EndsWith($"/ {goal.goalTarget} ,  Coins : {player.coin} , Gems {player.gem}", won);

        PlayLevel(7);
        LoseAndLeave();
        var lost = LevelLines("NORMAL_MODE").Last();
        Assert.StartsWith("NORMAL_MODE Level 7 : ", lost);
        Assert.EndsWith($",  Coins : {player.coin} , Gems {player.gem}", lost);

        // Each entry is its line plus an empty line, the last one included. Line ends are
        // normalised first, so the check holds on every platform.
        Assert.Equal(won + "\n\n" + lost + "\n\n", File.ReadAllText(LogFile).Replace("\r\n", "\n"));
    }

    [Fact]
    public void WithTheSwitchOffNothingIsLoggedAndNoFileIsMade()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.PRODUCTION);
        PlayLevel(6);
        Win();

        Assert.Empty(LevelLines("NORMAL_MODE"));
        Assert.False(File.Exists(LogFile));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedOnceAndTheLevelsStillEnd()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        // A folder with the log file's own name makes the file impossible to write, without any
        // need for access rights.
        Directory.CreateDirectory(LogFile);

        PlayLevel(6);
        Win();
        PlayLevel(7);
        Win();

        // Two wins give two log lines but a single warning, so the second failed write stays
        // silent.
        Assert.Equal(2, LevelLines("NORMAL_MODE").Count());
        Assert.Single(_scope.Game.Host.Logs(LogLevel.Warning), w => w.Contains(GameDataLogger.LogFileName, StringComparison.Ordinal));
    }

    [Fact]
    public void AnEventLevelWritesItsModeName()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST, now: new DateTimeOffset(FoodTruckEventModeTests.EventSaturday, TimeSpan.Zero));
        var weekly = FoodTruckEventManager.Instance!;
        Run(() => weekly.EventData != null && weekly.currentEventState == EventState.Started, 2000);
        // The level is started from the callback, after the event's restaurant data has been
        // loaded.
        weekly.OnLoadRestaurantDataOfLevel(() => Game.OnGameLoad());
        Run(Playing, 2000);

        Game.OnForceGameWin();
        Run(() => GameplayUIManager.Instance!.panelGameOverView!.ActiveSelf);

        var line = Assert.Single(LevelLines("FOODTRUCK_EVENT_MODE"));
        Assert.StartsWith("FOODTRUCK_EVENT_MODE Level 1 : ", line);
        Assert.Contains(line, File.ReadAllText(LogFile));
    }

    /// <summary>
    /// No level end is needed here: the logger is called directly with a component that has only a
    /// title, and the level number 6 comes from the level being played.
    /// </summary>
    [Fact]
    public void ABoughtUpgradeWritesItsNameTheLevelAndTheTotals()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        PlayLevel(6);
        var player = DataManager.Instance!.playerData;

        GameDataLogger.OnSaveUpgradeLog(new UpgradableComponent { upgradableTitle = "Oven" });

        var line = $"Upgrade : Oven at Level 6 ,  Coins : {player.coin} , Gems {player.gem}";
        Assert.Contains(line, _scope.Game.Host.Logs(LogLevel.Log));
        Assert.Equal(line + "\n\n", File.ReadAllText(LogFile).Replace("\r\n", "\n"));
    }
}
