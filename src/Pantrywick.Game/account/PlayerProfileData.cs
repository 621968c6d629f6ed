namespace QuarnProj;

/// <summary>The player's name, avatar and frames.</summary>
public class PlayerProfileData
{
    public string? mainPlayerName;
    public bool isCustomSetPlayerName;
    public string? currentSelectedAvatarID;
    public List<string> allAvailableFrameIDs = new();
    public string? currentSelectedFrameID;

    public PlayerProfileData()
    {
    }

    public PlayerProfileData(PlayerProfileData other)
    {
        mainPlayerName = other.mainPlayerName;
        isCustomSetPlayerName = other.isCustomSetPlayerName;
        currentSelectedAvatarID = other.currentSelectedAvatarID;
        allAvailableFrameIDs = new List<string>(other.allAvailableFrameIDs);
        currentSelectedFrameID = other.currentSelectedFrameID;
    }
}
