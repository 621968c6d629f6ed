using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>
/// One scene change at a time: a load asked for while one runs is refused and logged, and the loader's flags
/// describe the scene that is up once the change ends.
/// </summary>
public sealed class SceneLoaderOverlapTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static SceneLoader Loader => SceneLoader.Instance!;

    private static GameManager Game => GameManager.Instance!;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private int Refusals() => _started.Host.Logs(LogLevel.Warning).Count(m => m.Contains("it is refused", StringComparison.Ordinal));

    private bool MapIsUp() => Loader is { sceneType: SceneType.Map_Scene, isSceneLoadingProcess: false };

    /// <summary>
    /// Play pressed twice on the start screen, then a stream of map loads one frame apart behind its curtain:
    /// one map load runs, every other is refused, and no routine is left over from them.
    /// </summary>
    [Fact]
    public void ADoublePlayAndRepeatedLoadsBehindTheCurtainRunOneLoad()
    {
        Prefs.SetInt(MainView.FirstTimeLoadKey, 1);
        Prefs.Save();
        StartedGame.Relaunch(_started.Scope);
        var start = HomeUIManager.Instance!.panelMainView!;

        start.OnButtonClick_Play();
        start.OnButtonClick_Play();
        for (var i = 0; i < 20; i++)
        {
            Assert.Null(Loader.LoadMapScene(SceneType.Home_UI));
            Assert.Null(Loader.LoadLevelSceneBehindCurtain(SceneType.Home_UI, LevelType.NORMAL));
            Assert.True(Loader.isSceneLoadingProcess);
            _started.Host.RunFrames(1);
        }

        Run(MapIsUp);
        Assert.Equal("Map Scene", SceneManager.ActiveScene.Name);
        Assert.True(Refusals() >= 40, $"{Refusals()} refusals logged");

        // Once the map is up the loader takes the next load again.
        var routines = Runtime.LiveRoutineCount;
        _started.Host.RunFrames(5);
        Assert.InRange(Runtime.LiveRoutineCount, 0, routines);
        Assert.NotNull(Loader.LoadMapScene(SceneType.Map_Scene));
        Run(MapIsUp);
    }

    /// <summary>
    /// A level's replay runs behind its curtain: the map button (the level's way home) pressed during it is refused,
    /// the level comes up and the loader says so; the other way round, a replay asked for while the map loads is refused.
    /// </summary>
    [Fact]
    public void AMapButtonPressedDuringTheLevelCurtainIsRefusedAndTheFlagsFollowTheLoadedScene()
    {
        StartedGame.MarkLessonsPlayed();
        _started.PlayLevel();
        Assert.Equal(SceneType.GamePlay, Loader.sceneType);

        Game.OnRestartGame();
        _started.Host.RunFrames(3);
        Assert.True(Loader.isSceneLoadingProcess);
        Game.LoadMapScene();
        _started.Host.RunFrames(1);
        Game.LoadMapScene();
        Assert.Equal(2, Refusals());

        _started.WaitForGameplay();
        Run(() => !Loader.isSceneLoadingProcess);
        Assert.Equal("GamePlay", SceneManager.ActiveScene.Name);
        Assert.Equal(SceneType.GamePlay, Loader.sceneType);

        // Leaving for the map: a replay asked for behind that curtain does not start a level load.
        Game.LoadMapScene();
        _started.Host.RunFrames(3);
        Game.OnRestartGame();
        Run(MapIsUp);
        _started.Host.RunFrames(30);
        Assert.Equal("Map Scene", SceneManager.ActiveScene.Name);
        Assert.True(MapIsUp());
        Assert.Equal(3, Refusals());
    }
}
