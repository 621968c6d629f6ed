using System.Collections;
using Pantrywick.Engine.Diagnostics;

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

        GameDataLogger.OnSaveLevelOverLog();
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

    public override IEnumerator OnGameLoadCoroutine() => LevelLoadSequence(false);

    public override IEnumerator OnGameRestartCoroutine() => LevelLoadSequence(true);

    protected override float StartDelaySeconds => startDelaySeconds;

    protected override void SpendLife() => MetaSystemManager.Instance?.OnLifeUse();
}
