using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Decides when the cloud copy is uploaded: on each switched-on occasion, and after every so many won levels.
/// Each upload first asks the backend whether it can answer; when it cannot, nothing is sent, the log says so
/// and the level count stays at or above the period, so the next win tries again.
/// </summary>
public sealed class PlayfabPlayerDataUpdater : Behaviour
{
    static PlayfabPlayerDataUpdater()
    {
        Runtime.RegisterResetHook(() => Current = null);
    }

    /// <summary>The running scheduler, for the occasions raised by other features.</summary>
    public static PlayfabPlayerDataUpdater? Current { get; private set; }

    public int updateDataAfterNumberOfLevels = 1;
    public int numberOfLevelsPlayed;

    /// <summary>What an online check leads to; the account manager's occasion upload unless set.</summary>
    public Action? uploadAction;

    protected override void Awake()
    {
        if (!Current.IsAlive())
        {
            Current = this;
            LifeRestoreView.onAdLivesGranted = OnAdLivesGranted;
        }
    }

    protected override void OnDestroy()
    {
        if (LifeRestoreView.onAdLivesGranted == OnAdLivesGranted)
        {
            LifeRestoreView.onAdLivesGranted = null;
        }

        base.OnDestroy();
    }

    private static void OnAdLivesGranted() => Raise(PlayerDataSaveStateType.AD_WATCHED_SUCCESS);

    /// <summary>Raises an upload occasion; nothing happens before accounts have started.</summary>
    public static void Raise(PlayerDataSaveStateType type)
    {
        if (Current.IsAlive())
        {
            Current!.OnUpdatePlayerDataToPlayfab(type);
        }
    }

    public void InitUpdater()
    {
        updateDataAfterNumberOfLevels = Settings()?.updatePlayerDataPerLevelsPlayed ?? 1;
        numberOfLevelsPlayed = 0;
    }

    public void OnLevelPlayed()
    {
        numberOfLevelsPlayed++;
        if (numberOfLevelsPlayed >= updateDataAfterNumberOfLevels && GetDataSaveState(PlayerDataSaveStateType.LEVEL_PLAYED))
        {
            CheckAndUpload();
        }
    }

    public void OnUpdatePlayerDataToPlayfab(PlayerDataSaveStateType playerDataSaveStateType)
    {
        if (GetDataSaveState(playerDataSaveStateType))
        {
            Log.Info("Cloud upload occasion " + playerDataSaveStateType);
            CheckAndUpload();
        }
    }

    public bool GetDataSaveState(PlayerDataSaveStateType playerDataSaveStateType)
    {
        var states = Settings();
        if (states == null)
        {
            return false;
        }

        return playerDataSaveStateType switch
        {
            PlayerDataSaveStateType.LEVEL_PLAYED => states.isLevelPlayedDataUpdate,
            PlayerDataSaveStateType.AD_WATCHED_SUCCESS => states.isAdWatchedSuccessDataUpdate,
            PlayerDataSaveStateType.GAME_LAUNCH => states.isGameLaunchDataUpdate,
            PlayerDataSaveStateType.IAP_PURCHASED => states.isIAPPurchaseDataUpdate,
            PlayerDataSaveStateType.FB_LOGOUT => states.isFBLogoutDataUpdate,
            PlayerDataSaveStateType.SKIN_PURCHASED => states.isSkinPurchaseDataUpdate,
            PlayerDataSaveStateType.RESTAURANT_COMPLETED => states.isRestaurantCompletionDataUpdate,
            _ => false,
        };
    }

    public void OnInternetCheckSuccess(bool result)
    {
        if (!result)
        {
            Log.Warning("Cloud upload skipped: the backend cannot be reached; the next occasion tries again");
            return;
        }

        numberOfLevelsPlayed = 0;
        if (uploadAction != null)
        {
            uploadAction();
        }
        else
        {
            PlayFabManager.Instance?.OnUpdateChangedLocalPlayerData();
        }
    }

    private void CheckAndUpload()
    {
        var checker = InternetChecker.Instance;
        if (!checker.IsAlive())
        {
            return;
        }

        checker!.CheckInternetAndCallAction(OnInternetCheckSuccess, InternetCheckMethodType.BACKEND_SERVICE);
    }

    private static PlayerDataSaveStates? Settings() => AnalyticsManager.GetRemoteConfig<PlayerDataSaveStates>();
}
