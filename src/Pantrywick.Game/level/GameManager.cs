using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The persistent controller of level play: the game state, the level being played and the current mode, to
/// which it forwards every level action. It outlives scene loads with the other managers.
/// </summary>
public sealed class GameManager : Behaviour
{
    public GameState gameState = GameState.NONE;
    public BaseMode? normalMode;
    public BaseMode? currentMode;

    /// <summary>The level being played; set by the restaurant loader when it chooses the level.</summary>
    public Level currentLevel = new(1, 1, 1);

    public bool isExtraShiftLevel;

    static GameManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The daily-mission progress a fully served customer advances (a mission kind's text).</summary>
    public TaskEngineId _serveCustomerTaskId = new("Serve_Customers");

    /// <summary>The daily-mission progress of a won level, its earned coins, its gems and its stars (leaves).</summary>
    public TaskEngineId _levelWinTaskId = new("Clear_Level");

    public TaskEngineId _earnCoinsTaskId = new("Earn_Coins");
    public TaskEngineId _collectGemTaskId = new("Collect_Gems");
    public TaskEngineId _getLeafTaskId = new("Earn_Stars");

    public static GameManager? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        currentMode ??= normalMode;

        // Leaving a level, the map's curtains take that level's theme.
        SceneLoader.currentLevelTypeProvider = GetCurrentLevelType;

        // The first launch's Play goes through the restaurant's content and this manager.
        MainView.firstTimeGameLoadAction = _ => LevelManagersBuilder.PlayCurrentLevel();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            SceneLoader.currentLevelTypeProvider = null;
            MainView.firstTimeGameLoadAction = null;
        }

        Instance = SceneSingleton.Release(Instance, this);
    }

    /// <summary>The type of <see cref="currentLevel"/> in the open restaurant's level list; normal without one.</summary>
    public LevelType GetCurrentLevelType() =>
        RestaurantManager.Instance?.currentRestaurantLevelsData?.GetLevel(currentLevel.levelNumber)?.levelType ?? LevelType.NORMAL;

    public void OnGameLoad() => Mode()?.OnGameLoad();

    public void StartGameLoadCoroutine() => Mode()?.StartGameLoadCoroutine();

    public void OnGameStart() => Mode()?.OnGameStart();

    public void OnRestartGame() => Mode()?.OnRestartGame();

    public void OnGameOver() => Mode()?.OnGameOver();

    public void OnResumeGameWithExtraCustomers() => Mode()?.OnResumeGameWithExtraCustomers();

    public void OnConstraintPass() => Mode()?.OnConstraintPass();

    public void OnConstraintFail(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        Mode()?.OnConstraintFail(constraintType, eventBasedConstraintType);

    public void OnGameWinPlayerDataSet() => Mode()?.OnGameWinPlayerDataSet();

    public void OnGameResumeDenied() => Mode()?.OnGameResumeDenied();

    public void OnEventBasedConstraintFailed() => Mode()?.OnEventBasedConstraintFailed();

    public bool CanPlayLevel() => Mode()?.CanPlayLevel() ?? false;

    /// <summary>Leaving a running level: the win streak breaks.</summary>
    public void OnQuitGame()
    {
        gameState = GameState.NONE;
        Mode()?.OnQuitGame();
        EventManager.RaiseonWinLevelsBackToBackWithoutLosing(0);
    }

    /// <summary>A completed restaurant is always playable (extra shifts); otherwise only the restaurant of the current task list.</summary>
    public bool CanPlayLevel(Level level)
    {
        var player = DataManager.Instance?.playerData;
        var progress = player?.GetProgressData(level.worldId, level.restaurantId);
        if (player == null || progress == null)
        {
            return false;
        }

        if (progress.IsRestaurantCompleted())
        {
            return true;
        }

        var lists = player.activeTasksData.completedTasksData;
        return lists.Count > 0 && lists[^1].taskListRestaurantId == progress.currentLevel.restaurantId;
    }

    public void SetDefaultMode() => currentMode = normalMode;

    public void SetMode(BaseMode mode) => currentMode = mode;

    /// <summary>Developer action: the level ends won.</summary>
    public void OnForceGameWin()
    {
        GameplayManager.CurrentGamePlayData.isWin = true;
        Mode()?.OnGameOver();
    }

    /// <summary>Developer action: the level ends lost on time.</summary>
    public void OnForceGameLose()
    {
        var data = GameplayManager.CurrentGamePlayData;
        data.isWin = false;
        data.violatedConstraint = ConstraintType.TIME;
        Mode()?.OnGameOver();
    }

    /// <summary>
    /// The won screen's Home: on to the story check, after an interstitial when no rewarded ad was watched there.
    /// The ad's show conditions decide whether one plays; the way on runs once, whatever the ad reports.
    /// </summary>
    public void OnCheckForEpisodeTriggerGameplay(bool isRewardedAdWatched)
    {
        if (isRewardedAdWatched)
        {
            OnCheckForDialogue();
            return;
        }

        var goneOn = false;
        AdManager.ShowInterstitialAd(() =>
        {
            if (goneOn)
            {
                return;
            }

            goneOn = true;
            OnCheckForDialogue();
        });
    }

    /// <summary>After a won level of the normal mode a due story conversation plays before the map loads.</summary>
    public void OnCheckForDialogue()
    {
        var result = GameplayManager.CurrentGamePlayData;
        if (currentMode?.modeType == ModeType.NORMAL_MODE && result.isWin &&
            EpisodeManager.Instance?.TryPlayDueConversation(LoadMapScene, guestLeft: result.losingCustomerCount > 0) == true)
        {
            return;
        }

        LoadMapScene();
    }

    public void LoadMapScene() => SceneLoader.Instance?.LoadMapScene(SceneType.GamePlay, GetMapSceneLoadSceneData());

    public SceneLoadData GetMapSceneLoadSceneData() => new()
    {
        showEventScreen = currentMode?.modeType == ModeType.FOODTRUCK_EVENT_MODE,
        isLifeLostAnimationPlay = !GameplayManager.CurrentGamePlayData.isWin,
    };

    private BaseMode? Mode()
    {
        if (currentMode == null)
        {
            Log.Error("GameManager: no game mode is set; the level action is dropped");
        }

        return currentMode;
    }
}
