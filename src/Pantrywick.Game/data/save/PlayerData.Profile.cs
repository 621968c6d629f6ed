namespace QuarnProj;

/// <summary>The player profile's set-up in the save record.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Makes a first profile when there is none, or it has no frames or no selected frame, and saves. The
    /// name is kept (it is read before the profile is replaced), and so is whether the player chose it.
    /// The avatar and frame catalogues fill their initial values once the profile manager provides them.
    /// </summary>
    public void CheckForInitialPlayerDataSet()
    {
        var old = playerProfileData;
        if (old != null && old.allAvailableFrameIDs is { Count: > 0 } && !string.IsNullOrEmpty(old.currentSelectedFrameID))
        {
            return;
        }

        var name = DataManager.GetPlayerName();
        playerProfileData = new PlayerProfileData
        {
            mainPlayerName = name,
            isCustomSetPlayerName = old?.isCustomSetPlayerName ?? false,
        };
        DataManager.SavePlayerData();
    }
}
