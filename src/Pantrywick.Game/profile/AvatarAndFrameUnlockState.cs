namespace QuarnProj;

/// <summary>
/// One badge entry of an avatar or frame. Its presence records that the unlock was noticed; its flags say
/// whether the badge still shows. Entries are never removed.
/// </summary>
public sealed class AvatarAndFrameUnlockState
{
    public string id = string.Empty;

    /// <summary>A second badge reason, cleared with <see cref="isUnlocked"/>; only stored text can set it.</summary>
    public bool isNew;

    public bool isUnlocked;

    public AvatarAndFrameUnlockState()
    {
    }

    public AvatarAndFrameUnlockState(AvatarInfo avatarInfo)
    {
        id = avatarInfo.uniqueAvatarID;
    }

    public AvatarAndFrameUnlockState(AvatarFrameInfo avatarFrameInfo)
    {
        id = avatarFrameInfo.uniqueAvatarFrameID;
    }
}
