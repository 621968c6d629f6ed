namespace QuarnProj;

/// <summary>One profile frame of the catalogue.</summary>
public sealed class AvatarFrameInfo
{
    public string uniqueId = string.Empty;

    /// <summary>The profile's available frames hold this frame's id.</summary>
    public bool IsAquired() =>
        DataManager.Instance?.playerData?.playerProfileData?.allAvailableFrameIDs.Contains(uniqueId) == true;
}
