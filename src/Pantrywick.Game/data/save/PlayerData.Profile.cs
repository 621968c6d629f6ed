namespace QuarnProj;

/// <summary>The player profile's set-up in the save record.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Fills a first profile's avatar and frames from the catalogue; the profile manager sets it while enabled.
    /// </summary>
    public static Action? initialAvatarAndFrameSetter;

    static PlayerData()
    {
        Pantrywick.Engine.Core.Runtime.RegisterResetHook(() => initialAvatarAndFrameSetter = null);
    }

    /// <summary>
    /// Makes a first profile when there is none, or it has no frames or no selected frame, and saves. The
    /// name is kept (it is read before the profile is replaced), and so is whether the player chose it; the
    /// first default avatar and every default frame come from the catalogue.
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
        if (DataManager.Instance?.playerData == this)
        {
            initialAvatarAndFrameSetter?.Invoke();
        }

        DataManager.SavePlayerData();
    }
}
