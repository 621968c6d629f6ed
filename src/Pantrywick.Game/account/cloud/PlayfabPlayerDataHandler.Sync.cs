using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

// Uploads on the game's occasions, the download's decision and the restore.
public sealed partial class PlayfabPlayerDataHandler
{
    /// <summary>The occasion upload: the private record alone, then the public keys in batches; nothing when not logged in.</summary>
    public void SendChangedPlayerData()
    {
        if (Backend?.IsClientLoggedIn() != true || DevicePlayerData is not { } playerData)
        {
            return;
        }

        SendRecords(playerData, whole: false);
    }

    /// <summary>The whole upload: as the occasion upload, naming every AVAILABLE restaurant without a record.</summary>
    public void SendWholePlayerData()
    {
        if (DevicePlayerData is not { } playerData)
        {
            return;
        }

        SendRecords(playerData, whole: true);
    }

    /// <summary>Reads the download and keeps its records.</summary>
    public void OnAllDataReceived(Dictionary<string, UserDataRecord> data)
    {
        playfabJsonData = data;
        ExtractPlayerData(data);
        ExtractPlayerPublicData(data);
        ExtractWorldRestaurantDatas(data);
        Log.Info($"Cloud download: {data.Count} key(s), {playerRestaurantDatas.Count} restaurant record(s)");
    }

    /// <summary>True when the device record was stamped with no account or with <paramref name="userID"/>.</summary>
    public bool DoesPlayerDataHaveUserID(string userID)
    {
        var stamp = DevicePlayerData?.playerDataUserID ?? string.Empty;
        return stamp.Length == 0 || stamp == userID;
    }

    private void SendRecords(PlayerData playerData, bool whole)
    {
        currentOperationDataSendType = DataSendType.CustomSend;
        UpdateUserData(new Dictionary<string, string?> { [PlayerDataKey] = GetPlayerDataForPlayfabJson(playerData) }, isPrivate: true);
        gameData = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        SetPublicInGameData(playerData);
        SetWorldDataInGameData(playerData);
        if (whole)
        {
            AddNullRestaurantData();
        }

        SendDataInChunks(gameData);
        if (whole)
        {
            RemoveNullRestaurantData();
        }
    }

    private void OnUpdateUserDataSuccess(UpdateUserDataResult result)
    {
        worldIndexData.Reset();
        gameData.Clear();
        SocialLoginBridge.Current.facebookLoginApplyType = LoginApplyType.None;
    }

    private void OnPlayFabDataSendError(PlayFabError error)
    {
        Log.Info($"Cloud upload failed: {error.GenerateErrorReport()}");
        if (error.Error != PlayFabErrorCode.DataConflict || conflictPending)
        {
            return;
        }

        // Another device of the account saved meanwhile: nothing is overwritten; the cloud copy is read again and
        // the player chooses between the two.
        conflictPending = true;
        Log.Warning("Cloud upload refused: another device of this account saved meanwhile; the player is asked which progress to keep");
        GetUserData(Manager?.GetPlayfabUserID() ?? string.Empty);
    }

    private void OnGetUserDataSuccess(GetUserDataResult result)
    {
        PlayFabManager.HideProcessingPopup();
        OnAllDataReceived(result.Data);
    }

    private void OnPlayFabDataReceiveError(PlayFabError error)
    {
        Log.Info($"Cloud download failed: {error.GenerateErrorReport()}");
        PlayFabManager.HideProcessingPopup();
    }
}
