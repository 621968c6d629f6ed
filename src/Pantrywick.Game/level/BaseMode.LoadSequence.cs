using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The level load and restart sequence every mode shares, from the curtains closing to the game start; a mode
/// changes it through the hooks below (its curtain, its life, its own preparation of the level, the delay).
/// </summary>
public partial class BaseMode
{
    protected static CurtainsAnimationView? Curtains => CommonUIManger.Instance?.panelCurtainAnimationView;

    protected static LoadingView? LoadingPanel => CommonUIManger.Instance?.mainLoadingView;

    /// <summary>Seconds between the tutorial's start and the game start.</summary>
    protected virtual float StartDelaySeconds => 2f;

    /// <summary>Whether the bought boosters' strip plays before the goals show.</summary>
    protected virtual bool PlaysBoosterStrip => true;

    /// <summary>The life a started level costs.</summary>
    protected virtual void SpendLife()
    {
    }

    protected virtual float LoadCurtainInTime() => Curtains?.GetCurtainLoadingInAnimationTime() ?? 0f;

    protected virtual void PlayLoadCurtainIn(LevelType levelType) => Curtains?.OnPlayCurtainLoadingInAnimation(levelType, false);

    protected virtual float LoadCurtainOutTime() => Curtains?.GetCurtainLoadingOutAnimationTime() ?? 0f;

    protected virtual void PlayLoadCurtainOut(LevelType levelType) => Curtains?.OnPlayCurtainLoadingOutAnimation(levelType);

    /// <summary>The level record is set and its rules are initialised; the restaurant is not yet.</summary>
    protected virtual void OnLevelRecordReady()
    {
    }

    /// <summary>The curtains begin to open, before the devices' upgrade animations are prepared.</summary>
    protected virtual void OnCurtainsOpening()
    {
    }

    /// <summary>From the curtains closing to the game start; a restart also stops play and world input first.</summary>
    protected IEnumerator LevelLoadSequence(bool isRestart)
    {
        var game = Game!;

        // The whole sequence is one scene change: a map or Play press behind its curtain is refused by the loader.
        var loader = SceneLoader.Instance;
        var from = isRestart ? SceneType.GamePlay : loader?.sceneType ?? SceneType.Map_Scene;
        if (loader != null && !loader.TryBeginSceneChange(isRestart ? "the level again" : "the level", from, () => IsSequenceRunning))
        {
            yield break;
        }

        game.gameState = GameState.GAME_LOAD;
        var levelType = game.GetCurrentLevelType();
        if (isRestart)
        {
            InputManager.RaiseOnSetInputButtonState(false);
            EventManager.RaiseOnStopGame();

            // The boosters of the play being left are spent: the new start must not charge or list them again.
            RestaurantManager.Instance?.boostersHandler?.OnRestartBegin();
        }

        var inTime = LoadCurtainInTime();
        PlayLoadCurtainIn(levelType);
        if (!isRestart)
        {
            SoundManager.Instance?.FadeOutAndStopMetaMusic(inTime);
        }

        yield return Wait.Seconds(inTime);

        LoadingPanel?.ShowView();
        var shownAt = GameTime.RealTimeAsDouble;
        if (loader != null)
        {
            yield return loader.LoadScene(SceneType.GamePlay, from == SceneType.None ? SceneType.Map_Scene : from);
        }

        LoadingPanel?.SetBar(0.3f);
        if (RestaurantLoader.Instance != null)
        {
            yield return RestaurantLoader.Instance.LoadRestaurant();
        }

        Gameplay?.OnInitCameras();
        LoadingPanel?.SetBar(0.5f);
        InGameTimeManager.Instance?.OnSetInGameTimeScale(1f);
        var levelInfo = RestaurantManager.Instance?.currentRestaurantLevelsData?.GetLevel(game.currentLevel.levelNumber);
        if (levelInfo == null)
        {
            Log.Error($"{GetType().Name}: level {game.currentLevel} is not in the restaurant's level list; it plays with empty rules");
            levelInfo = new LevelInfo { level = new Level(game.currentLevel) };
        }

        if (LevelManager.Instance != null)
        {
            LevelManager.Instance.currentLevelInfo = levelInfo;
            CustomerPool.OnInitPool(levelInfo.customerLevelInfo);
            LevelManager.Instance.InitLevel();
        }

        MainSkeletonAnimationUpdator.Instance?.OnInitSkeletonAnimaitonUpdator();
        OnLevelRecordReady();
        RestaurantManager.Instance?.currentOpenRestaurant?.InitRestaurant();
        CustomerSlotGroupManager.Instance?.SetCustomerSlotGroupInfos();
        yield return null;

        // Everything the level can show is made ready behind the curtain, so that play never waits for art.
        LoadingPanel?.SetBar(0.8f);
        yield return TexturePreload.Run(LevelArt.Folders());
        LoadingPanel?.SetBar(1f);
        yield return Wait.Seconds(0.5f);
        if (loader != null)
        {
            yield return loader.HoldForDevelopment(shownAt);
        }

        var outTime = LoadCurtainOutTime();
        PlayLoadCurtainOut(levelType);
        ShowPanel(GameplayUIManager.Instance?.panelGameplayView);
        LoadingPanel?.HideView();
        OnCurtainsOpening();
        var restaurant = RestaurantManager.Instance?.currentOpenRestaurant;
        restaurant?.OnInitRestaurantDevicesUpgradeAnimation();

        // The goals wait for the upgrade and booster animations when there are any; otherwise they show at once.
        var canPlayUpgradeAnimations = restaurant?.restaurantDevicesUnlockAnimationHandler?.CanPlayAnimations() == true;
        var canPlayBoosterAnimations = PlaysBoosterStrip && (RestaurantManager.Instance?.boostersHandler?.activeBoosters.Count ?? 0) > 0;
        var hud = GameplayUIManager.Instance?.GameplayView;
        if (!canPlayUpgradeAnimations && !canPlayBoosterAnimations)
        {
            hud?.ShowPanelLevelGoalsView();
        }

        yield return Wait.Seconds(outTime);
        loader?.EndSceneChange(SceneType.GamePlay);

        Gameplay?.SetGameplayIntractable(false);
        SoundManager.Instance?.PlayGamePlayMusic();
        if (Gameplay != null)
        {
            yield return Gameplay.GameInCoroutine();
        }

        if (canPlayBoosterAnimations && GameplayUIManager.Instance?.panelBoosterView is { } boosterStrip && boosterStrip.HasBoostersToShow())
        {
            boosterStrip.ShowView();
            yield return boosterStrip.OnPlayBoosterAnimations();
        }

        if (canPlayUpgradeAnimations || canPlayBoosterAnimations)
        {
            hud?.ShowPanelLevelGoalsViewWithInAnimation();
        }

        SpendLife();
        TutorialManager.Instance?.StartTutorial(OnGamePlayStart);
        yield return Wait.Seconds(StartDelaySeconds);

        // The lock is held to here, so a second load or restart asked for while the curtains open is dropped.
        gameCoroutine = null;
        OnGameStart();
    }
}
