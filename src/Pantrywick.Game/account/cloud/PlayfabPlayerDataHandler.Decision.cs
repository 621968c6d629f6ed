using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

// After a login's download: the comparison with the device, the progress choice, the account switch and the restore.
public sealed partial class PlayfabPlayerDataHandler
{
    static PlayfabPlayerDataHandler()
    {
        Runtime.RegisterResetHook(() => Current = null);
    }

    /// <summary>The running handler, for the progress popups.</summary>
    public static PlayfabPlayerDataHandler? Current { get; private set; }

    /// <summary>What the last download decided, for the log and tests.</summary>
    public CloudDecision lastDecision;

    private FacebookUIHandler? SocialPopups => FacebookManager.Instance?.facebookUIHandler ?? CommonUIManger.Instance?.facebookUIHandler;

    private int UploadPeriod => Manager?.playfabPlayerDataUpdater?.updateDataAfterNumberOfLevels ?? 1;

    protected override void Awake()
    {
        if (!Current.IsAlive())
        {
            Current = this;
        }
    }

    /// <summary>
    /// Decides what the download means. The device record's account stamp is the one it had before this login:
    /// the same account (or none) compares progress; another account's stamp means this device holds someone
    /// else's progress, so the player is asked rather than either copy being overwritten.
    /// </summary>
    public CloudDecision DecideAfterDownload()
    {
        var manager = Manager;
        var accountId = manager?.GetPlayfabUserID() ?? string.Empty;
        var stamp = manager?.deviceUserIDBeforeLogin ?? DevicePlayerData?.playerDataUserID ?? string.Empty;
        var restorable = TryReadRestorable(out _, out _);
        var conflict = conflictPending;
        conflictPending = false;
        lastDecision = Decide(manager?.isSwitchingAccount == true, stamp, accountId, restorable,
            restorable && (conflict || CheckForServerAndLocalDataChange()));
        Log.Info($"Cloud download decision: {lastDecision}");
        switch (lastDecision)
        {
            case CloudDecision.AccountSwitch:
                Log.Info("Account switch Detected...");
                if (SaveServerData())
                {
                    SocialPopups?.ActiveFacebookAccountSwitchPopUp();
                }

                break;
            case CloudDecision.AskProgress:
                SocialPopups?.ActiveFacebookProgressPopup();
                break;
            case CloudDecision.UploadDevice:
                PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.GAME_LAUNCH);
                break;
        }

        return lastDecision;
    }

    /// <summary>The decision table: never overwrite a differing copy unasked, and restore only from a complete one.</summary>
    public static CloudDecision Decide(bool isSwitchingAccount, string deviceStamp, string accountId, bool cloudRestorable, bool progressDiffers)
    {
        if (!cloudRestorable)
        {
            // Nothing the device could take back: the device's progress becomes the cloud copy.
            return isSwitchingAccount ? CloudDecision.KeepDevice : CloudDecision.UploadDevice;
        }

        if (isSwitchingAccount)
        {
            return CloudDecision.AccountSwitch;
        }

        if (deviceStamp.Length != 0 && deviceStamp != accountId)
        {
            return CloudDecision.AskProgress;
        }

        return progressDiffers ? CloudDecision.AskProgress : CloudDecision.UploadDevice;
    }

    /// <summary>True when the cloud copy and the device differ enough that the player must choose.</summary>
    public bool CheckForServerAndLocalDataChange()
    {
        if (DevicePlayerData is not { } device || !TryReadRestorable(out var privateRecord, out var restaurants))
        {
            return false;
        }

        var cloud = restaurants.Select(r => new CloudRestaurantState(r.worldId, r.restaurantId, r.restaurantProgressData, r.completedTaskListData)).ToList();
        return ProgressConflict.Check(device, privateRecord.DataVersion, cloud, UploadPeriod);
    }

    /// <summary>
    /// Puts the downloaded copy onto the device, only from a download that holds "PlayerData" and at least one
    /// valid restaurant record; otherwise the device keeps its own progress. True when restored.
    /// </summary>
    public bool SaveServerData()
    {
        if (DevicePlayerData is not { } device || !TryReadRestorable(out var privateRecord, out var restaurants))
        {
            Log.Warning("The cloud copy lacks \"PlayerData\" or a valid restaurant record; the device keeps its progress");
            return false;
        }

        privateRecord.SetPlayerData(device);
        if (ReadDownloaded<PlayerPublicData>(PublicDataKey) is { } publicRecord)
        {
            publicRecord.SetPlayerData(device);
        }

        device.upgradeStateData.Clear();
        device.activeTasksData.completedTasksData.Clear();
        device.restaurantProgressDatas.Clear();
        device.playerMetaProgressData?.metaAreaDatas.Clear();
        foreach (var restaurant in restaurants)
        {
            restaurant.OnSetRestaurantData(device);
        }

        Log.Info("Saved Player ID : " + device.playerDataUserID);
        device.playerDataUserID = Manager?.GetPlayfabUserID() ?? string.Empty;
        DataManager.SavePlayerData();
        Log.Info("Player Data : " + Json.Serialize(device));
        Manager?.RaiseOnPlayfabLoginPlayerDataChange();
        return true;
    }

    /// <summary>The device side of the progress choice.</summary>
    public ProgressSideInfo GetDeviceSideInfo()
    {
        var manager = Manager;
        var lastUserId = manager?.lastLoginUserID;
        var info = new ProgressSideInfo
        {
            userID = string.IsNullOrEmpty(lastUserId) ? manager?.GetPlayfabUserID() ?? string.Empty : lastUserId,
            time = DateTime.UtcNow,
        };
        if (DevicePlayerData is { } player)
        {
            info.completedLevels = player.GetLastProgressData()?.currentLevel.GetUniqueLevelNo();
            info.coin = player.coin;
            info.gem = player.gem;
            info.tickets = player.tickets;
        }

        return info;
    }

    /// <summary>The cloud side of the progress choice, from this download only.</summary>
    public ProgressSideInfo GetServerSideInfo()
    {
        var manager = Manager;
        var info = new ProgressSideInfo
        {
            userID = manager?.GetPlayfabUserID() ?? string.Empty,
            time = manager?.lastLoginTime ?? DateTime.UtcNow,
            completedLevels = GetLastPlayerRestaurantData()?.restaurantProgressData?.currentLevel?.GetUniqueLevelNo(),
        };
        if (ReadDownloaded<PlayFabPlayerData>(PlayerDataKey) is { } record)
        {
            info.coin = record.Coin;
            info.gem = record.Gem;
            info.tickets = record.Tickets;
        }

        return info;
    }

    /// <summary>
    /// The private record and the valid restaurant records of the last download. Read afresh from the download, since
    /// the held private record may be one built for an upload from the device itself.
    /// </summary>
    private bool TryReadRestorable(out PlayFabPlayerData privateRecord, out List<PlayerRestaurantData> restaurants)
    {
        restaurants = playerRestaurantDatas.Where(r => r.IsValidRestaurantProgressData).ToList();
        privateRecord = ReadDownloaded<PlayFabPlayerData>(PlayerDataKey)!;
        return privateRecord != null && restaurants.Count > 0;
    }

    private T? ReadDownloaded<T>(string key) where T : class =>
        playfabJsonData.TryGetValue(key, out var record) && !string.IsNullOrEmpty(record.Value)
            ? ReadRecord<T>(key, record)
            : null;
}
