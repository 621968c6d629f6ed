/*
 * Drives the scene loader through the start screen's Play button and through direct load calls,
 * then checks the scene, flags, curtain, loading view and music that result. A test launches the
 * game on its own save scope, starts a load and steps the host until a predicate holds, because
 * loads are routines that advance only as frames run. While a load runs, isSceneLoadingProcess is
 * true and sceneType reads None; both settle when it ends. The stored first-launch flag and the
 * player's level number together decide where Play leads, so tests set them before pressing it.
 */
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>The start screen's Play and the scene loads it starts, behind the curtains and the loading view.</summary>
public sealed class SceneLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own scope
    /// and Dispose ends it.
    /// </summary>
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private GameTestHost Game => _scope.Game;

    private static SceneLoader Loader => SceneLoader.Instance!;

    private static CommonUIManger Common => CommonUIManger.Instance!;

    /// <summary>
    /// Looked up again on each use, because a relaunch or a return to the start scene can bring a
    /// new start screen; it needs a HomeUIManager to be up.
    /// </summary>
    private static MainView Start => HomeUIManager.Instance!.panelMainView!;

    private void Launch() => StartedGame.Relaunch(_scope);

    /// <summary>Marks the first level as entered on an earlier launch (the flag is read back from disk).</summary>
    private static void NotTheFirstLaunch()
    {
        Prefs.SetInt(MainView.FirstTimeLoadKey, 1);
        Prefs.Save();
    }

    /// <summary>
    /// Single makes the press fail if the Play parent holds no button or more than one, so a test
    /// cannot tap the wrong one unnoticed.
    /// </summary>
    private void PressPlay() => UiTap.Tap(Start.playButtonsParent!.GetComponentsInChildren<Button>().Single());

    [Fact]
    public void ABrandNewPlayersPlayGoesIntoTheFirstLevelAndEveryLaterPlayToTheMap()
    {
        Launch();
        Assert.True(MainView.IsFirstTimeGameLoad());

        PressPlay();
        StartedGame.SkipIntro(Game.Host);
        // The flag is already stored when the first level is entered, not when it is won; the
        // second half of the test depends on this.
        Assert.Equal(1, Prefs.GetInt(MainView.FirstTimeLoadKey));
        // The null-conditional keeps the predicate false while no GameManager exists yet, so the
        // wait can begin before the level scene is up.
        Game.Host.RunUntil(() => GameManager.Instance?.gameState == GameState.GAMEPLAY, 400);
        Assert.Equal("GamePlay", SceneManager.ActiveScene.Name);
        Assert.Equal(SceneType.GamePlay, Loader.sceneType);
        Assert.Equal("GamePlay", AudioPlayer.CurrentMusic?.Clip.Name);
        Assert.NotNull(RestaurantManager.Instance!.currentOpenRestaurant);

        // The level was never finished; the next launch goes to the map all the same.
        Launch();
        Assert.False(MainView.IsFirstTimeGameLoad());
        PressPlay();
        Game.Host.RunUntil(() => Loader.sceneType == SceneType.Map_Scene && !Loader.isSceneLoadingProcess, 200);
        Assert.Equal("Map Scene", SceneManager.ActiveScene.Name);
        Assert.Equal(SceneType.Home_UI, Loader.loadingFromSceneType);
        Assert.Equal("MapScene", AudioPlayer.CurrentMusic?.Clip.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTokenBoardOpensItsInformationPopupOnlyWhenEnteredFromTheIntro(bool fromIntro)
    {
        Launch();
        Loader.LoadTokenGameplayScene(SceneType.Map_Scene, fromIntro);
        // Checked before any frame runs: multi-touch is switched off inside the load call itself.
        Assert.False(Pantrywick.Engine.Input.Input.MultiTouchEnabled);
        Game.Host.RunUntil(() => !Loader.isSceneLoadingProcess, 400);
        Assert.Equal(SceneType.TokenGameplay, Loader.sceneType);
        // The popup's visibility and the session flag must both equal the argument, so the false
        // case also proves that nothing opens by default.
        Assert.Equal(fromIntro, TokenUIManager.Instance!.tokenEventInfoView!.SceneObject.ActiveSelf);
        Assert.Equal(fromIntro, TokenEventInfoView.IsOpenedForSession);
    }

    [Fact]
    public void APlayerPastTheFirstLevelGoesToTheMapEvenBeforeTheFirstLaunchFlagIsSet()
    {
        Launch();
        // Level 4 with the flag still at 0 separates the two conditions: progress alone is enough
        // to send Play to the map.
        DataManager.GetCurrentProgressLevel().levelNumber = 4;
        Assert.Equal(0, Prefs.GetInt(MainView.FirstTimeLoadKey));

        PressPlay();
        Game.Host.RunUntil(() => !Loader.isSceneLoadingProcess && Loader.sceneType == SceneType.Map_Scene, 200);
        // Going to the map leaves the flag untouched; only the way into the first level was seen
        // to set it.
        Assert.Equal(0, Prefs.GetInt(MainView.FirstTimeLoadKey));
    }

    [Fact]
    public void PlayTakesOnePressAndTheMapLoadRunsBehindTheCurtainWithTheBarAndKeptManagersSurvive()
    {
        NotTheFirstLaunch();
        Launch();
        // The kept managers are captured before the load, so the Assert.Same checks at the end
        // compare object identity across the scene change.
        var clock = ClockManager.Instance;
        var sound = SoundManager.Instance;
        var loader = Loader;
        var common = Common;
        Game.Host.StepSeconds = 0.05f;

        PressPlay();
        // The second press lands while the first one's load is under way and must have no effect;
        // two frames later the screen's raycaster is off.
        PressPlay();
        Game.Host.RunFrames(2);
        Assert.False(Start.graphicRaycaster!.Enabled);
        Assert.Equal(SceneType.None, Loader.sceneType);
        Assert.True(Loader.isSceneLoadingProcess);

        // The loading curtain drops; the loading view shows only once it is closed (0.7 scaled seconds).
        var curtains = common.panelCurtainAnimationView!;
        Assert.True(curtains.fullCurtainSpineAnimator!.SceneObject.ActiveSelf);
        Assert.Equal("normal_loading_in", curtains.fullCurtainSpineAnimator.CurrentAnimationName());
        var frames = Game.Host.RunUntil(() => common.mainLoadingView!.SceneObject.ActiveSelf, 100);
        // At 0.05 seconds a frame, 0.7 seconds is 14 frames. The two frames run above are added
        // back, and the range leaves room for up to two frames of routine stepping.
        Assert.InRange(frames + 2, 14, 16);

        var bars = new List<float>();
        // The predicate doubles as a sampler: each check records the bar's fill, until the map
        // becomes the active scene.
        Game.Host.RunUntil(() =>
        {
            bars.Add(common.mainLoadingView!.loadingBar!.fill);
            return SceneManager.ActiveScene.Name == "Map Scene";
        }, 100);
        // One value strictly between 0 and 1 shows that the bar really moves instead of jumping
        // from empty to full.
        Assert.Contains(bars, b => b > 0f && b < 1f);
        // A list equal to its sorted self never falls; repeated values are allowed.
        Assert.Equal(bars.OrderBy(b => b), bars);

        Game.Host.RunUntil(() => !Loader.isSceneLoadingProcess, 200);
        Assert.Equal(SceneType.Map_Scene, Loader.sceneType);
        Assert.False(curtains.SceneObject.ActiveSelf);
        Assert.False(common.mainLoadingView!.SceneObject.ActiveSelf);
        Assert.Same(clock, ClockManager.Instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.Same(loader, SceneLoader.Instance);
        Assert.Same(common, CommonUIManger.Instance);
        // Inactive objects are searched too, so a second loader hidden in the new scene would also
        // fail the test.
        Assert.Single(SceneObject.FindObjectsOfType<SceneLoader>(includeInactive: true));
    }

    [Fact]
    public void CurtainWaitsAreScaledSecondsSoASlowerClockHoldsTheCurtainLonger()
    {
        NotTheFirstLaunch();
        Launch();
        Game.Host.StepSeconds = 0.05f;
        GameTime.TimeScale = 0.5f;

        Loader.LoadMapScene(SceneType.Home_UI);
        var frames = Game.Host.RunUntil(() => Common.mainLoadingView!.SceneObject.ActiveSelf, 100);
        // Half speed turns a 0.05 second step into 0.025 scaled seconds, so 0.7 seconds takes 28
        // frames, give or take one.
        Assert.InRange(frames, 27, 29);
    }

    [Fact]
    public void APlainLoadHasNoCurtainAndTheLoadingViewLoadShowsOnlyTheLoadingView()
    {
        NotTheFirstLaunch();
        Launch();

        // The counter belongs to the whole process, so only the difference from this starting
        // value says anything about the load.
        var collections = GC.CollectionCount(2);
        // The first argument is the scene to load and the second the scene being left, as the
        // sceneType and loadingFromSceneType checks below show.
        var plain = Loader.LoadScene(SceneType.GamePlay, SceneType.Map_Scene)!;
        Assert.Equal(SceneType.None, Loader.sceneType);
        // Waits on the returned routine itself; the null-forgiving mark above relies on no other
        // load running, since a refused load returns null.
        Game.Host.RunUntil(() => plain.IsCompleted, 50);
        Assert.Equal(1, GC.CollectionCount(2) - collections); // one full collection per load, not one per layer
        Assert.Equal(SceneType.GamePlay, Loader.sceneType);
        Assert.Equal(SceneType.Map_Scene, Loader.loadingFromSceneType);
        Assert.False(Common.panelCurtainAnimationView!.SceneObject.ActiveSelf);

        Loader.LoadHomeUIScene(SceneType.GamePlay);
        Game.Host.RunFrame();
        Assert.True(Common.mainLoadingView!.SceneObject.ActiveSelf);
        Assert.False(Common.panelCurtainAnimationView!.SceneObject.ActiveSelf);
        Game.Host.RunUntil(() => !Loader.isSceneLoadingProcess, 50);
        Assert.Equal(SceneType.Home_UI, Loader.sceneType);

        // Back in the start scene: Play is there at once, without the boot view.
        Game.Host.RunUntil(StartedGame.PlayShown, 10);
        Assert.False(Start.panelInitView!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneType.Home_UI, "Home UI")]
    [InlineData(SceneType.Map_Scene, "Map Scene")]
    [InlineData(SceneType.GamePlay, "GamePlay")]
    [InlineData(SceneType.None, "")]
    [InlineData(SceneType.TokenGameplay, "")]
    public void SceneNamesByType(SceneType type, string name) => Assert.Equal(name, SceneLoader.GetSceneName(type));

    [Fact]
    public void TheMapDataIsKeptUntilReadAndLeavingALevelUsesItsTypeForTheCurtain()
    {
        NotTheFirstLaunch();
        Launch();
        // Stands in for a running level: the loader asks this delegate for the type of the level
        // being left.
        SceneLoader.currentLevelTypeProvider = () => LevelType.SUPERHARD;

        var data = new SceneLoadData { isLifeLostAnimationPlay = true };
        Loader.LoadMapScene(SceneType.GamePlay, data);
        Assert.Equal(LevelType.SUPERHARD, Loader.GetCurtainTheme());
        Assert.Equal("superhard_loading_in", Common.panelCurtainAnimationView!.fullCurtainSpineAnimator!.CurrentAnimationName());
        Game.Host.RunUntil(() => !Loader.isSceneLoadingProcess, 200);
        // The same instance comes back after the load and stays until OnResetSceneLoadData drops
        // it.
        Assert.Same(data, Loader.GetSceneLoadData());
        Loader.OnResetSceneLoadData();
        Assert.Null(Loader.GetSceneLoadData());

        Loader.LoadMapScene(SceneType.Map_Scene);
        // The provider still answers SUPERHARD, but a load that leaves the map does not use it and
        // gets the normal curtain.
        Assert.Equal(LevelType.NORMAL, Loader.GetCurtainTheme());
    }
}
