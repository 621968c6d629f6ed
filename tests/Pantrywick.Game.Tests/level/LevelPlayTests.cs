/*
 * Plays whole levels from the home screen or the map and checks what each outcome does to
 * progress, stars, lives, session counts and the active scene. StartedGame supplies the running
 * game and the shared steps: starting a level, waiting for play, and winning. A level moves from
 * GAME_LOAD to GAMEPLAY and then to a result, and a loss stops at PAUSED until the second chance
 * is answered. Each step runs as a sequence over many frames, so tests wait for a state before
 * they act or assert. Starting costs a life, which a win gives back and a loss or a quit does not.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>The whole game headless: Play loads the bakery's first level through the restaurant mode; levels are won, lost, replayed and left.</summary>
public sealed class LevelPlayTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// This and the lookups below read the singletons afresh on each use, because a reload replaces
    /// some of them: after a restart GameplayManager is a new object.
    /// </summary>
    private static GameManager Game => GameManager.Instance!;

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static RestaurantProgressData Bakery => Player.GetProgressData(1, 1)!;

    private static int Lives => Player.metaSystemPlayerData!.currentLives;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private void PlayAndWaitForGameplay() => _started.PlayLevel();

    private void WaitForGameplay() => _started.WaitForGameplay();

    private void WinAndWaitForResult() => _started.WinLevel();

    [Fact]
    public void PlayOnTheFirstLaunchLoadsTheBakerysFirstLevelWithItsKitchenBehindTheCurtains()
    {
        StartedGame.MarkLessonsPlayed();
        // Nullable, so that a switch that was never thrown stays apart from one thrown to false.
        // The last value heard must be true once play begins.
        bool? worldInput = null;
        InputManager.onSetInputButtonState += state => worldInput = state;
        var start = HomeUIManager.Instance!.panelMainView!;
        start.OnButtonClick_Play();
        StartedGame.SkipIntro(_started.Host);
        // The load must begin within 20 frames of the click, and the curtain must already cover
        // the screen at that moment.
        Run(() => Game.gameState == GameState.GAME_LOAD, 20);
        Assert.True(CommonUIManger.Instance!.panelCurtainAnimationView!.fullCurtainSpineAnimator!.SceneObject.ActiveSelf);

        Run(() => Game.gameState == GameState.GAMEPLAY);
        Assert.Equal("GamePlay", SceneManager.ActiveScene.Name);
        Assert.Equal("W1R1L1", $"W{Game.currentLevel.worldId}R{Game.currentLevel.restaurantId}L{Game.currentLevel.levelNumber}");
        Assert.False(Game.isExtraShiftLevel);
        Assert.Equal(1, LevelManager.Instance!.currentLevelInfo!.level.levelNumber);
        Assert.Equal("Honeycrumb Bakery", RestaurantManager.Instance!.currentRestaurantData!.restaurantName);
        Assert.Equal(GameplayState.PLAYING, GameplayManager.Instance!.gameplayState);
        Assert.True(worldInput);
        Assert.Equal(1f, InGameTimeManager.Instance!.inGameTimeScale);

        // The kitchen: its art in the world camera, the devices of level 1 only, four customer slots.
        var restaurant = RestaurantManager.Instance.currentOpenRestaurant!;
        var art = restaurant.SceneObject.GetComponentsInChildren<SpriteRenderer>().Select(r => r.Name).ToList();
        Assert.Contains("Wall", art);
        Assert.Contains("FrontCounter", art);
        // The honey pot waits for its glaze to be bought and unlocked; the coffee machine and the rest come later.
        Assert.Equal(new[] { "Oven", "Tray" }, restaurant.restaurantReferences!.deviceList.Select(d => d.Name).Order());
        Assert.Same(restaurant.customerHandler, CustomerManager.Instance!.myCustomerHandler);
        Assert.Equal(4, restaurant.customerHandler!.customerSlots.Count);
        // The view may be larger than the required area but not smaller: it must hold x from -11
        // to 11 and y from -7 to 5.4, within 0.01 for rounding.
        var view = Camera2D.Main!.WorldViewRect;
        Assert.True(view.XMin <= -11f + 0.01f && view.XMax >= 11f - 0.01f && view.YMin <= -7f + 0.01f && view.YMax >= 5.4f - 0.01f, $"the view {view} shows the required kitchen");

        // The level costs a life; the upgrade record of the bakery is made from its content.
        Assert.Equal(MetaSystemManager.DefaultMaxLives - 1, Lives);
        Assert.NotNull(Player.GetUpgradeStateData(1, 1));
    }

    [Fact]
    public void AWonLevelAdvancesProgressWithItsStarsGivesTheLifeBackAndLeavesForTheMap()
    {
        StartedGame.MarkStoryPlayed();
        PlayAndWaitForGameplay();
        // Taken before the win so that the gain is checked, not the total. The life count below is
        // back at the maximum because the win returns the one spent on the start.
        var stars = Player.star;
        WinAndWaitForResult();

        Assert.Equal(2, Bakery.currentLevel.levelNumber);
        Assert.Equal(stars + 1, Player.star);
        Assert.Equal(MetaSystemManager.DefaultMaxLives, Lives);
        var rewards = GameplayManager.Instance!.gamePlayData.levelRewards;
        // The win is forced before any dish is sold, so the coin reward is listed with an amount
        // of zero, ahead of the star.
        Assert.Equal(new[] { (RewardType.COIN, 0), (RewardType.STAR, 1) }, rewards.Select(r => (r.rewardType, r.amount)));
        Assert.True(Game.normalMode!.isWin);
        Assert.Equal(1, DataManager.Instance!.sessionData.LevelsCompletedInSession);
        Assert.Equal(1, DataManager.Instance.sessionData.LastLevelCompletedInSession);
        // This flag tells the map to play the lost-life animation, so it must be false after a
        // win; a declined loss sets it to true.
        Assert.False(Game.GetMapSceneLoadSceneData().isLifeLostAnimationPlay);
        // Looks at the stored text and not at the object in memory, so the new level number must
        // really have been saved.
        Assert.Contains("\"levelNumber\":2", SaveTestScope.StoredPlayerData);

        // Home without a watched ad: no interstitial plays, straight on to the map.
        Game.OnCheckForEpisodeTriggerGameplay(false);
        Assert.False(AdManager.IsAdPlaying);
        // The scene type alone may be set while the loader is still at work, so the wait also asks
        // for loading to be over.
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        Assert.Equal("Map Scene", SceneManager.ActiveScene.Name);
        Assert.Same(Game.normalMode, Game.currentMode);
    }

    /// <summary>
    /// The reward grows with the kind of level: an ordinary first level gives one star, level 8
    /// gives two and level 20 three.
    /// </summary>
    [Theory]
    [InlineData(8, 2)]
    [InlineData(20, 3)]
    public void StarsFollowTheLevelType(int levelNumber, int expectedStars)
    {
        Bakery.currentLevel.levelNumber = levelNumber;
        PlayAndWaitForGameplay();
        var stars = Player.star;
        WinAndWaitForResult();
        Assert.Equal(stars + expectedStars, Player.star);
    }

    [Fact]
    public void WinningTheLastLevelCompletesTheRestaurantOpensTheNextAndThenQueuesExtraShifts()
    {
        // Twenty is the bakery's last level. Winning it leaves the number at 20 and moves the
        // extra shift index to 0, where the queue begins.
        Bakery.currentLevel.levelNumber = 20;
        PlayAndWaitForGameplay();
        WinAndWaitForResult();

        Assert.Equal(0, Bakery.extraShiftLevelIndex);
        Assert.Equal(20, Bakery.currentLevel.levelNumber);
        // The second restaurant of the same world joins the player's progress after the bakery,
        // which keeps its own entry.
        Assert.Equal(new[] { (1, 1), (1, 2) }, Player.restaurantProgressDatas.Select(p => (p.currentLevel.worldId, p.currentLevel.restaurantId)));

        // The bakery now plays its extra shifts, in the stored queue's order, without stars.
        RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(new QuarnProj.Level(1, 1, 1), () => Game.OnGameLoad());
        WaitForGameplay();
        // The queue is stored as text with commas, and its numbers are positions in
        // extraShiftLevels, not level numbers. A queue starting with 2 would play the level at
        // position 2 of that list.
        var queue = RestaurantManager.Instance!.currentRestaurantLevelsData!.extraShiftLevelQueue.Split(',').Select(int.Parse).ToList();
        var extraShifts = RestaurantManager.Instance.currentRestaurantLevelsData.extraShiftLevels;
        Assert.True(Game.isExtraShiftLevel);
        Assert.Equal(extraShifts[queue[0]], Game.currentLevel.levelNumber);

        var stars = Player.star;
        WinAndWaitForResult();
        // An extra shift moves only its own index, from 0 to 1. The stars stay as they were, and
        // the session count remains at the 1 earned by level 20.
        Assert.Equal(1, Bakery.extraShiftLevelIndex);
        Assert.Equal(stars, Player.star);
        Assert.Equal(1, DataManager.Instance!.sessionData.LevelsCompletedInSession);
        Assert.DoesNotContain(GameplayManager.Instance!.gamePlayData.levelRewards, r => r.rewardType == RewardType.STAR);
    }

    [Fact]
    public void ALostLevelWaitsForTheSecondChanceAndDecliningOffersTheReplay()
    {
        StartedGame.MarkLessonsPlayed();
        PlayAndWaitForGameplay();
        Game.OnForceGameLose();
        // A forced loss is not final at once: the game stops at PAUSED, with time standing still,
        // until the second chance is taken or declined.
        Run(() => Game.gameState == GameState.PAUSED);

        Assert.Equal(GameplayState.GAMEOVER, GameplayManager.Instance!.gameplayState);
        Assert.Equal(ConstraintType.TIME, GameplayManager.Instance.gamePlayData.violatedConstraint);
        Assert.Equal(0f, InGameTimeManager.Instance!.inGameTimeScale);
        Assert.Equal(1, Bakery.currentLevel.levelNumber);

        GameplayManager.Instance.OnResumeGameWithExtraCustomers(false);
        _started.WaitForResult();
        Assert.True(Game.GetMapSceneLoadSceneData().isLifeLostAnimationPlay);
        // Only the life spent on the start is gone; declining the offer does not take another.
        Assert.Equal(MetaSystemManager.DefaultMaxLives - 1, Lives);

        // The replay road: the level loads again behind the curtain and costs another life.
        var before = GameplayManager.Instance;
        Game.OnRestartGame();
        WaitForGameplay();
        Assert.NotSame(before, GameplayManager.Instance);
        Assert.Equal(1, LevelManager.Instance!.currentLevelInfo!.level.levelNumber);
        // One life for each of the two starts, since neither was won.
        Assert.Equal(MetaSystemManager.DefaultMaxLives - 2, Lives);

        // Lost again and declined, the replay popup's Leave takes the player home rather than leaving them in a stopped kitchen.
        Game.OnForceGameLose();
        Run(() => Game.gameState == GameState.PAUSED);
        GameplayUIManager.Instance!.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!.OnButtonClick_Leave();
        var replay = GameplayUIManager.Instance!.panelReplayView!.GetComponent<ReplayView>()!;
        // The replay popup opens some frames after the offer is refused, and its button can be
        // tapped only once the popup accepts input.
        Run(() => replay.SceneObject.ActiveSelf && replay.cg is { Interactable: true });
        Pantrywick.Game.Tests.Shell.UiTap.Tap(replay.Transform.Find("Frame/LeaveButton")!.SceneObject!.GetComponent<Pantrywick.Engine.UI.Button>()!);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
    }

    /// <summary>
    /// Accepting the offer undoes the loss in place: time runs again, the broken constraint is
    /// cleared and the customers granted match the offer.
    /// </summary>
    [Fact]
    public void ASecondChanceAfterALossResumesPlayWithTheMainOffer()
    {
        PlayAndWaitForGameplay();
        Game.OnForceGameLose();
        Run(() => Game.gameState == GameState.PAUSED);

        GameplayManager.Instance!.OnResumeGameWithExtraCustomers(true);
        WaitForGameplay();
        Assert.Equal(GameplayState.PLAYING, GameplayManager.Instance.gameplayState);
        Assert.Equal(1f, InGameTimeManager.Instance!.inGameTimeScale);
        Assert.Equal(GameplayManager.ReviveOffer.numberOfCustomersToAdd, GameplayManager.Instance.extraCustomersGranted);
        Assert.Equal(ConstraintType.NONE, GameplayManager.Instance.gamePlayData.violatedConstraint);
    }

    [Fact]
    public void OverlappingLevelActionsAreIgnoredWhileASequenceRuns()
    {
        LevelManagersBuilder.PlayCurrentLevel();
        Run(() => Game.gameState == GameState.GAME_LOAD);
        // The running coroutine serves as a marker. If one of the three calls below started a
        // sequence of its own, this reference would be replaced.
        var load = Game.currentMode!.gameCoroutine;
        Game.OnGameLoad();
        Game.OnRestartGame();
        Game.OnForceGameWin();
        Assert.Same(load, Game.currentMode.gameCoroutine);

        WaitForGameplay();
        var stars = Player.star;

        // Two results in the same frame: the first runs, the second is dropped.
        Game.OnForceGameWin();
        Game.OnForceGameLose();
        Game.OnForceGameWin();
        _started.WaitForResult();
        // Had the second win run too, the level would be 3 with more than one star gained; had the
        // loss run, a life would be missing.
        Assert.Equal(2, Bakery.currentLevel.levelNumber);
        Assert.Equal(stars + 1, Player.star);
        Assert.Equal(MetaSystemManager.DefaultMaxLives, Lives);
    }

    [Fact]
    public void WithNoLifeLeftTheLevelDoesNotStart()
    {
        Player.metaSystemPlayerData!.currentLives = 0;
        // The spend time is set to the present along with the zero, so no time has passed since
        // the last life was spent.
        Player.metaSystemPlayerData.lastLivesSpendTime = ClockManager.Instance!.systemTime;
        LevelManagersBuilder.PlayCurrentLevel();
        // Nothing is expected to happen, so a fixed number of frames is run instead of waiting for
        // a state. A permitted start reaches GAME_LOAD within as many.
        _started.Host.RunFrames(20);
        Assert.Equal(GameState.NONE, Game.gameState);
        Assert.Equal("Home UI", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void QuittingARunningLevelGoesBackToTheMapWithTheLifeSpent()
    {
        PlayAndWaitForGameplay();
        Game.OnQuitGame();
        // The state is cleared within the call itself; only the change to the map takes frames.
        Assert.Equal(GameState.NONE, Game.gameState);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        Assert.Equal(1, Bakery.currentLevel.levelNumber);
        Assert.Equal(MetaSystemManager.DefaultMaxLives - 1, Lives);
    }

    [Fact]
    public void TheMapsPlayLoadsTheCurrentLevelAndItsBackButtonLeavesIt()
    {
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkStoryPlayed();
        PlayAndWaitForGameplay();
        WinAndWaitForResult();
        Game.LoadMapScene();
        // The map may open popups by itself after loading. The wait therefore also asks for
        // interface input to be on and for the automatic check to have finished, so that the tap
        // on Play is not lost.
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                  MapSceneUIManager.Instance!.OnGetUIInputState() && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);

        // The map's Play shows the level it leads to; it opens the pre-level popup for level 2; that Play loads the level.
        Assert.Equal("2", SceneObject.Find("LevelNumber")!.GetComponent<Pantrywick.Engine.UI.Text>()!.Value);
        var play = SceneObject.Find("PlayButton")!.GetComponent<Pantrywick.Engine.UI.Button>()!;
        Pantrywick.Game.Tests.Shell.UiTap.Tap(play);
        // The popup is built only after the tap, so its view must first exist and then become
        // active and accept input: two waits.
        Run(() => PreLevelViewBuilder.View != null);
        var popup = PreLevelViewBuilder.View!;
        Run(() => popup.SceneObject.ActiveSelf && popup.cg is { Interactable: true });
        Assert.Equal("Level 2", popup.levelNumberText!.Value);
        Pantrywick.Game.Tests.Shell.UiTap.Tap(popup.Transform.Find("Frame/PlayButton")!.SceneObject!.GetComponent<Pantrywick.Engine.UI.Button>()!);
        WaitForGameplay();
        Assert.Equal(2, LevelManager.Instance!.currentLevelInfo!.level.levelNumber);

        // The HUD's pause button, then Leave and its confirmation, leave the level for the map.
        var ui = GameplayUIManager.Instance!;
        Pantrywick.Game.Tests.Shell.UiTap.Tap(ui.panelGameplayView!.Transform.Find("PauseButton")!.SceneObject!.GetComponent<Pantrywick.Engine.UI.Button>()!);
        // Each panel must be active and accepting input before its button is used, since a panel
        // that is still opening does not yet do so.
        Run(() => ui.panelPauseView!.SceneObject.ActiveSelf && ui.panelPauseView.cg is { Interactable: true });
        ui.panelPauseView!.OnButtonClick_Leave();
        Run(() => ui.panelConfirmationView!.SceneObject.ActiveSelf && ui.panelConfirmationView.cg is { Interactable: true });
        ui.panelConfirmationView!.OnButtonClick_Yes();
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        Assert.Equal("Map Scene", SceneManager.ActiveScene.Name);
        // The level was left from its pause, so normal speed must be restored for the map.
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
