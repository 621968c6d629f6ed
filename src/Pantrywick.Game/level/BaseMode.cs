using System.Collections;
using Brask.DailyTask;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A game mode: one operation per level action and the sequences that carry a level from its start to its
/// result. <see cref="gameCoroutine"/> is the mode's lock: while a sequence runs, a new sequence request is dropped.
/// </summary>
public partial class BaseMode : Behaviour
{
    public ModeType modeType;

    /// <summary>True once a win has been booked; the map's arrival reads it.</summary>
    public bool isWin;

    public Routine? gameCoroutine;

    protected static GameManager? Game => GameManager.Instance;

    protected static GameplayManager? Gameplay => GameplayManager.Instance;

    protected static GamePlayData PlayData => GameplayManager.CurrentGamePlayData;

    /// <summary>True while a sequence of this mode runs.</summary>
    public bool IsSequenceRunning => gameCoroutine is { IsRunning: true };

    public virtual void OnGameLoad()
    {
    }

    public virtual void StartGameLoadCoroutine() => StartSequence(OnGameLoadCoroutine);

    public virtual void OnGameStart() => StartSequence(OnGameStartCoroutine);

    public virtual void OnRestartGame()
    {
    }

    public virtual void OnGameOver()
    {
        if (IsSequenceRunning)
        {
            return;
        }

        PlayLog.Note(PlayData.isWin ? "level won" : "level lost");
        gameCoroutine = PlayData.isWin ? StartRoutine(OnGameOverCoroutine()) : StartRoutine(OnGameOverConfirmation());
        ReleaseIfEnded();
    }

    public virtual void OnResumeGameWithExtraCustomers() => StartSequence(OnGameResumeWithExtraCustomersAndTime);

    /// <summary>Play ended by time or customers: won when every goal passed.</summary>
    public virtual void OnConstraintPass()
    {
        var data = PlayData;
        data.isWin = LevelManager.Instance?.OnCheckForAllGoalsPass() ?? true;
        if (!data.isWin)
        {
            data.violatedConstraint = LevelManager.Instance?.GetFirstOverConstraint() ?? ConstraintType.NONE;
        }

        OnGameOver();
    }

    public virtual void OnConstraintFail(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType)
    {
        var data = PlayData;
        data.isWin = false;
        data.violatedConstraint = constraintType;
        data.violatedEventBasedConstraint = eventBasedConstraintType;
        OnEventBasedConstraintFailed();
    }

    /// <summary>Books a won level: coins to the player and the level's own rewards listed. The mode's override saves.</summary>
    public virtual void OnGameWinPlayerDataSet()
    {
        var data = PlayData;
        if (!data.isWin)
        {
            return;
        }

        EventManager.RaiseOnWinLevels(1);
        EventManager.RaiseonWinLevelsBackToBackWithoutLosing(1);
        TaskEngine.AddProgress(Game?._levelWinTaskId, 1);
        isWin = true;
        DataManager.Instance?.playerData?.Grant(CurrencyType.COINS, data.levelCoins);
        TaskEngine.AddProgress(Game?._earnCoinsTaskId, data.levelCoins);
        TokenEventManager.Instance?.tokenHandler.OnWon();

        data.levelRewards.Add(new LevelRewardInfo { rewardType = RewardType.COIN, amount = data.levelCoins });
        CheckForCurrentLevelReward();
        var levels = RestaurantManager.Instance?.currentRestaurantLevelsData;
        if (levels != null && Game != null && levels.IsLastLevel(Game.currentLevel))
        {
            AnalyticsEvent_LastLevelStars();
            AnalyticsEvent_RestaurntCompleteCoinsRemaining();
            AnalyticsEvent_RestaurantCompleteGemsRemaining();
        }
    }

    public virtual void OnGameResumeDenied() => StartSequence(OnGameResumeDeniedCoroutine);

    /// <summary>Leaving a running level for the map.</summary>
    public virtual void OnQuitGame()
    {
        if (Gameplay != null)
        {
            Gameplay.gameplayState = GameplayState.GAMEOVER;
        }

        EventManager.RaiseOnGameEnd();
        EventManager.RaiseOnGameQuit();
        SoundManager.Instance?.FadeOutAndStopGameplayMusic(CommonUIManger.Instance?.panelCurtainAnimationView?.GetCurtainLoadingInAnimationTime() ?? 0f);
        Game?.LoadMapScene();
    }

    /// <summary>False while the last restaurant reached is completed; otherwise only its own task list's restaurant plays.</summary>
    public virtual bool CanPlayLevel()
    {
        var player = DataManager.Instance?.playerData;
        var progress = player?.GetLastProgressData();
        if (player == null || progress == null || progress.IsRestaurantCompleted())
        {
            return false;
        }

        var lists = player.activeTasksData.completedTasksData;
        return lists.Count > 0 && lists[^1].taskListRestaurantId == progress.currentLevel.restaurantId;
    }

    public virtual bool IsEnoughLifeAvailable() => true;

    public virtual void OnEventBasedConstraintFailed() => StartSequence(OnGameEventBasedConstraintFailed);

    public virtual void AnalyticsEvent_LastLevelStars()
    {
    }

    public virtual void AnalyticsEvent_RestaurntCompleteCoinsRemaining()
    {
    }

    public virtual void AnalyticsEvent_RestaurantCompleteGemsRemaining()
    {
    }

    public virtual void AnalyticsEvent_OnLevelEntry()
    {
    }

    public virtual void OnLogLevelResultAnalyticsEvent()
    {
    }

    public virtual void AnalyticsEvent_OnLevelSuccess()
    {
    }

    public virtual void AnalyticsEvent_OnExtraShiftLevelSuccess()
    {
    }

    public virtual void AnalyticsEvent_OnLevelFailed()
    {
    }

    public virtual void AnalyticsEvent_OnExtraShiftLevelFailed()
    {
    }

    /// <summary>Lists the level's rewards; gems and tickets are granted at once, the result screen grants the rest.</summary>
    public virtual void CheckForCurrentLevelReward()
    {
        var info = LevelManager.Instance?.currentLevelInfo;
        if (info == null)
        {
            return;
        }

        foreach (var reward in info.levelRewardInfos)
        {
            PlayData.levelRewards.Add(new LevelRewardInfo(reward));
            if (reward.rewardType is RewardType.GEM or RewardType.TICKETS)
            {
                DataManager.OnClaimQuantityReward(reward.rewardType, reward.amount, string.Empty);
            }

            if (reward.rewardType == RewardType.GEM)
            {
                TaskEngine.AddProgress(Game?._collectGemTaskId, reward.amount);
            }
        }
    }

    public virtual IEnumerator OnGameLoadCoroutine()
    {
        yield return null;
        gameCoroutine = null;
    }

    public virtual IEnumerator OnGameRestartCoroutine()
    {
        yield return null;
        gameCoroutine = null;
    }

    public virtual IEnumerator OnGameStartCoroutine()
    {
        if (Game != null)
        {
            Game.gameState = GameState.GAMEPLAY;
        }

        if (Gameplay != null)
        {
            Gameplay.gameplayState = GameplayState.PLAYING;
        }

        // The token customers are chosen and the level's tokens zeroed before anything hears of the start.
        TokenEventManager.Instance?.tokenHandler.OnGameplayInit();
        if (!TutorialManager.IsAnyTutorialRunning())
        {
            OnGamePlayStart();
        }

        EventManager.RaiseOnGameStart();
        isWin = false;
        yield return null;
        gameCoroutine = null;

        // From here the level takes its player's actions: a driver waits for this line, not for a time.
        PlayLog.Note("playing");
    }

    /// <summary>Loss by goals: play stops and the second chance is offered; the mode waits paused for the answer.</summary>
    public virtual IEnumerator OnGameOverConfirmation()
    {
        if (Gameplay != null)
        {
            Gameplay.gameplayState = GameplayState.GAMEOVER;
        }

        InputManager.RaiseOnSetInputButtonState(false);
        EventManager.RaiseOnStopGame();
        InGameTimeManager.Instance?.OnSetInGameTimeScale(0f);
        yield return Wait.Seconds(1f);

        SoundManager.Instance?.StopGameplayMusic();
        SoundManager.Instance?.PlayLevelFailSFX();
        OfferSecondChance();
    }

    /// <summary>Loss by a broken event rule: the failure is shown, then the second chance.</summary>
    public virtual IEnumerator OnGameEventBasedConstraintFailed()
    {
        if (Gameplay != null)
        {
            Gameplay.gameplayState = GameplayState.GAMEOVER;
        }

        InputManager.RaiseOnSetInputButtonState(false);
        GameTime.TimeScale = 0f;
        InGameTimeManager.Instance?.OnSetInGameTimeScale(0f);
        EventManager.RaiseOnGameHalt();
        var banner = GameplayUIManager.Instance?.panelConstraintFaillView;
        banner?.ShowView();
        yield return Wait.RealSeconds(3f);

        EventManager.RaiseOnStopGame();
        GameTime.TimeScale = 1f;
        banner?.HideView();
        yield return Wait.RealSeconds(0.5f);

        OfferSecondChance();
    }

    /// <summary>The second-chance popup for what lost the level (goals or a broken rule); the mode waits paused for the answer.</summary>
    private void OfferSecondChance()
    {
        ShowPanel(PlayData.violatedEventBasedConstraint == EventBasedConstraintType.NONE
            ? GameplayUIManager.Instance?.panelGoalNotReachedView
            : GameplayUIManager.Instance?.panelConstrainFailSecondChanceView);
        gameCoroutine = null;
        if (Game != null)
        {
            Game.gameState = GameState.PAUSED;
        }
    }

    public virtual IEnumerator OnGameResumeWithExtraCustomersAndTime()
    {
        SoundManager.Instance?.PlayGamePlayMusic();
        LevelManager.Instance?.levelGoalHandler?.ResetCurrentLevelGoalGameOverCalculationStatistics();
        if (Gameplay != null)
        {
            Gameplay.gameplayState = GameplayState.PLAYING;
        }

        InputManager.RaiseOnSetInputButtonState(true);
        InGameTimeManager.Instance?.OnSetInGameTimeScale(1f);
        EventManager.RaiseOnResumeGame();
        yield return null;
        gameCoroutine = null;
        if (Game != null)
        {
            Game.gameState = GameState.GAMEPLAY;
        }

        PlayLog.Note("playing");
    }

    /// <summary>Second chance declined: the level is over and the replay popup opens.</summary>
    public virtual IEnumerator OnGameResumeDeniedCoroutine()
    {
        if (Gameplay != null)
        {
            Gameplay.gameplayState = GameplayState.GAMEOVER;
        }

        OnLogLevelResultAnalyticsEvent();

        // A win books its result through the record step, which writes its own line; a loss ends here.
        GameDataLogger.OnSaveLevelOverLog();
        InGameTimeManager.Instance?.OnSetInGameTimeScale(1f);
        EventManager.RaiseOnGameEnd();
        yield return Wait.RealSeconds(2f);

        CustomerPool.OnDisablePool();
        if (Game != null)
        {
            Game.gameState = GameState.NONE;
        }

        ShowPanel(GameplayUIManager.Instance?.panelReplayView);
        EventManager.RaiseonWinLevelsBackToBackWithoutLosing(0);
        gameCoroutine = null;
    }

    /// <summary>Win: the result is booked, then the game-over view opens.</summary>
    public virtual IEnumerator OnGameOverCoroutine()
    {
        if (Gameplay != null)
        {
            Gameplay.gameplayState = GameplayState.GAMEOVER;
            Gameplay.OnGameWin();
        }

        OnLogLevelResultAnalyticsEvent();
        EventManager.RaiseOnStopGame();
        OnGameWinPlayerDataSet();
        InputManager.RaiseOnSetInputButtonState(false);

        yield return Wait.Seconds(2f);

        EventManager.RaiseOnGameEnd();
        HidePanel(GameplayUIManager.Instance?.panelGameplayView);
        SoundManager.Instance?.StopGameplayMusic();
        yield return Wait.Seconds(0.5f);

        SoundManager.Instance?.PlayLevelSuccessSFX();
        ShowPanel(GameplayUIManager.Instance?.panelGameOverView);
        CustomerPool.OnDisablePool();
        yield return Wait.Seconds(0.1f);

        // No forced collection here: it would pause the result panel's entrance, and the next scene load collects anyway.
        PlayfabPlayerDataUpdater.Current?.OnLevelPlayed();
        gameCoroutine = null;
        if (Game != null)
        {
            Game.gameState = GameState.NONE;
        }
    }

    /// <summary>Gameplay input on, then the idle hint starts watching and the event-started lessons are armed.</summary>
    public void OnGamePlayStart()
    {
        Gameplay?.SetGameplayIntractable(true);
        DynamicTutorialManager.Instance?.Init();
        GlobalGameplayTutorialManager.Instance?.OnInitTutorialManager();
    }

    /// <summary>Opens a level panel through its view's show, so the view fills itself; a bare object is activated.</summary>
    protected static void ShowPanel(SceneObject? panel)
    {
        if (panel?.GetComponent<BaseView>() is { } view)
        {
            view.ShowView();
        }
        else
        {
            panel?.SetActive(true);
        }
    }

    protected static void HidePanel(SceneObject? panel)
    {
        if (panel?.GetComponent<BaseView>() is { } view)
        {
            view.HideView();
        }
        else
        {
            panel?.SetActive(false);
        }
    }

    /// <summary>Starts a sequence unless one runs.</summary>
    protected void StartSequence(Func<IEnumerator> sequence)
    {
        if (IsSequenceRunning)
        {
            return;
        }

        gameCoroutine = StartRoutine(sequence());
        ReleaseIfEnded();
    }

    // A sequence that ended inside its first step has already cleared the lock, and StartRoutine then handed back
    // a finished routine: drop it so the lock reads free.
    private void ReleaseIfEnded()
    {
        if (gameCoroutine is { IsRunning: false })
        {
            gameCoroutine = null;
        }
    }
}
