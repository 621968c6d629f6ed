namespace QuarnProj;

/// <summary>The frames of the catalogue: every frame in catalogue order, and the defaults every player owns.</summary>
public sealed class AvatarFrameDatas
{
    public List<AvatarFrameInfo> defaultAvatarFrames = new();
    public List<AvatarFrameInfo> avatarFrameInfos = new();

    /// <summary>The live profile owns exactly the default frames and shows the first.</summary>
    public void SetInitialAvatarFrameData()
    {
        if (DataManager.Instance?.playerData?.playerProfileData is not { } profile || defaultAvatarFrames.Count == 0)
        {
            return;
        }

        profile.allAvailableFrameIDs = defaultAvatarFrames.Select(f => f.uniqueAvatarFrameID).ToList();
        profile.currentSelectedFrameID = defaultAvatarFrames[0].uniqueAvatarFrameID;
    }

    public List<AvatarFrameInfo> GetAvatarFrameInfosForEditView() => new(avatarFrameInfos);

    public AvatarFrameInfo? FindAvatarFrameInfoOrReturnDefault(string? avatarFrameID) =>
        FindAvatarFrameInfo(avatarFrameID) ?? defaultAvatarFrames.FirstOrDefault();

    public AvatarFrameInfo? FindAvatarFrameInfo(string? avatarFrameID) =>
        avatarFrameInfos.Find(f => f.uniqueAvatarFrameID == avatarFrameID);
}
