using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The restaurant mode: the lives check before a level, the load and restart sequences that build the
/// gameplay scene behind the curtains, and the player-record steps of a win.
/// </summary>
public sealed class NormalMode : BaseMode
{
    /// <summary>Unique level numbers whose clear is reported as a milestone.</summary>
    public List<int> analyticsLevels = new();

    /// <summary>Seconds between the curtains opening and play starting.</summary>
    public float startDelaySeconds = 2f;

    public NormalMode()
    {
        modeType = ModeType.NORMAL_MODE;
    }

    private static CurtainsAnimationView? Curtains => CommonUIManger.Instance?.panelCurtainAnimationView;

    private static LoadingView? LoadingPanel => CommonUIManger.Instance?.mainLoadingView;

    public override void OnGameLoad()
    {
        if (!IsEnoughLifeAvailable())
        {
            Log.Info("NormalMode: no life left; the level does not start");
            var level = Game?.currentLevel;
            CommonUIManger.Instance?.lifeRestoreView?.ShowViewThenContinue(() => ReopenPreLevel(level));
            return;
        }

        AnalyticsEvent_OnLevelEntry();
        StartSequence(OnGameLoadCoroutine);
    }

    public override void OnRestartGame()
    {
        if (!IsEnoughLifeAvailable())
        {
            Log.Info("NormalMode: no life left; the level is not replayed");
            CommonUIManger.Instance?.lifeRestoreView?.ShowView();
            return;
        }

        AnalyticsEvent_OnLevelEntry();
        StartSequence(OnGameRestartCoroutine);
    }

    /// <summary>With a life back the player is where Play was pressed: the pre-level popup of the same level.</summary>
    private static void ReopenPreLevel(Level? level)
    {
        if (SceneLoader.Instance?.sceneType != SceneType.Map_Scene)
        {
            return;
        }

        if (level != null && PreLevelViewBuilder.GetOrBuild() is { } popup)
        {
            popup.ShowView(level);
            return;
        }

        PreLevelViewBuilder.OpenForCurrentLevel();
    }

    public override bool IsEnoughLifeAvailable() => MetaSystemManager.Instance?.CanPlay() ?? true;

    /// <summary>The base booking, then a life back and the progress moved on (which saves).</summary>
    public override void OnGameWinPlayerDataSet()
    {
        base.OnGameWinPlayerDataSet();
        if (PlayData.isWin)
        {
            MetaSystemManager.Instance?.OnAddLivesOnlyIfInfinateLivesIsNotOn(1);
            DataManager.Instance?.playerData?.OnLevelWin(
                LevelManager.Instance?.currentLevelInfo, RestaurantManager.Instance?.currentRestaurantLevelsData, PlayData, Game?._getLeafTaskId);
        }
    }

    /// <summary>An extra shift lists no level rewards; otherwise gems and tickets are granted at once.</summary>
    public override void CheckForCurrentLevelReward()
    {
        var info = LevelManager.Instance?.currentLevelInfo;
        var player = DataManager.Instance?.playerData;
        if (info == null || player == null)
        {
            return;
        }

        var progress = player.GetProgressData(info.level.worldId, info.level.restaurantId);
        if (progress == null || progress.IsRestaurantCompleted())
        {
            return;
        }

        if (DataManager.Instance?.sessionData is { } session)
        {
            session.LevelsCompletedInSession++;
            session.CurrentDayCompletedLevels++;
            session.LevelsCompletedForTreasureHunt++;
        }

        base.CheckForCurrentLevelReward();
    }

    private static bool IsExtraShift => Game?.isExtraShiftLevel == true;

    public override void AnalyticsEvent_OnLevelEntry()
    {
        if (IsExtraShift)
        {
            AnalyticsManager.LogLevelEntryExtraShift();
        }
        else
        {
            AnalyticsManager.LogLevelEntry();
        }
    }

    /// <summary>The result event of the level, and on a win the clear milestone of a listed level.</summary>
    public override void OnLogLevelResultAnalyticsEvent()
    {
        if (!PlayData.isWin)
        {
            if (IsExtraShift)
            {
                AnalyticsEvent_OnExtraShiftLevelFailed();
            }
            else
            {
                AnalyticsEvent_OnLevelFailed();
            }

            return;
        }

        if (IsExtraShift)
        {
            AnalyticsEvent_OnExtraShiftLevelSuccess();
        }
        else
        {
            AnalyticsEvent_OnLevelSuccess();
        }

        if (Game == null)
        {
            return;
        }

        var unique = Level.GetUniqueLevelNo(Game.currentLevel);
        if (analyticsLevels.Contains(unique))
        {
            var key = "LevelClear_" + unique.ToString(System.Globalization.CultureInfo.InvariantCulture);

            // A milestone is not a fault: an error line here would be filed as a crash report.
            Log.Info(key);
            AnalyticsManager.Log_LevelClear(key);
        }
    }

    public override void AnalyticsEvent_OnLevelSuccess() => AnalyticsManager.LogLevelSuccessful();

    public override void AnalyticsEvent_OnExtraShiftLevelSuccess() => AnalyticsManager.LogLevelSuccessfulExtraShift();

    public override void AnalyticsEvent_OnLevelFailed() => AnalyticsManager.LogLevelFailed();

    public override void AnalyticsEvent_OnExtraShiftLevelFailed() => AnalyticsManager.LogLevelFailedExtraShift();

    public override void AnalyticsEvent_LastLevelStars() => AnalyticsManager.LogStarsOnLastLevel();

    public override void AnalyticsEvent_RestaurntCompleteCoinsRemaining() => AnalyticsManager.LogRestaurantCompleteCoinRemaining();

    public override void AnalyticsEvent_RestaurantCompleteGemsRemaining() => AnalyticsManager.LogRestaurantCompleteGemRemaining();

    public override IEnumerator OnGameLoadCoroutine() => LoadSequence(false);

    public override IEnumerator OnGameRestartCoroutine() => LoadSequence(true);

    /// <summary>From the curtains closing to the game start; a restart also stops play and world input first.</summary>
    private IEnumerator LoadSequence(bool isRestart)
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

        var inTime = Curtains?.GetCurtainLoadingInAnimationTime() ?? 0f;
        Curtains?.OnPlayCurtainLoadingInAnimation(levelType, false);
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
            Log.Error($"NormalMode: level {game.currentLevel} is not in the restaurant's level list; it plays with empty rules");
            levelInfo = new LevelInfo { level = new Level(game.currentLevel) };
        }

        if (LevelManager.Instance != null)
        {
            LevelManager.Instance.currentLevelInfo = levelInfo;
            CustomerPool.OnInitPool(levelInfo.customerLevelInfo);
            LevelManager.Instance.InitLevel();
        }

        MainSkeletonAnimationUpdator.Instance?.OnInitSkeletonAnimaitonUpdator();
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

        var outTime = Curtains?.GetCurtainLoadingOutAnimationTime() ?? 0f;
        Curtains?.OnPlayCurtainLoadingOutAnimation(levelType);
        ShowPanel(GameplayUIManager.Instance?.panelGameplayView);
        LoadingPanel?.HideView();
        var restaurant = RestaurantManager.Instance?.currentOpenRestaurant;
        restaurant?.OnInitRestaurantDevicesUpgradeAnimation();

        // The goals wait for the upgrade and booster animations when there are any; otherwise they show at once.
        var canPlayUpgradeAnimations = restaurant?.restaurantDevicesUnlockAnimationHandler?.CanPlayAnimations() == true;
        var canPlayBoosterAnimations = (RestaurantManager.Instance?.boostersHandler?.activeBoosters.Count ?? 0) > 0;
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

        MetaSystemManager.Instance?.OnLifeUse();
        TutorialManager.Instance?.StartTutorial(OnGamePlayStart);
        yield return Wait.Seconds(startDelaySeconds);

        // The lock is held to here, so a second load or restart asked for while the curtains open is dropped.
        gameCoroutine = null;
        OnGameStart();
    }
}
