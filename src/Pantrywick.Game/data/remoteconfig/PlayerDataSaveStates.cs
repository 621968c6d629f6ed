namespace QuarnProj;

/// <summary>The remote record of the cloud save's upload occasions: how often a won level uploads, and a switch per occasion.</summary>
public sealed class PlayerDataSaveStates
{
    /// <summary>Upload after this many won levels.</summary>
    public int updatePlayerDataPerLevelsPlayed = 3;

    public bool isAdWatchedSuccessDataUpdate = true;
    public bool isGameLaunchDataUpdate = true;
    public bool isIAPPurchaseDataUpdate = true;
    public bool isLevelPlayedDataUpdate = true;
    public bool isFBLogoutDataUpdate = true;
    public bool isSkinPurchaseDataUpdate = true;
    public bool isRestaurantCompletionDataUpdate = true;
}
