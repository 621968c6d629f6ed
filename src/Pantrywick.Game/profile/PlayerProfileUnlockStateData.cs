namespace QuarnProj;

/// <summary>
/// The device-local badge record of avatars and frames (preference "AvatarFrameUnlockStateData"), never in
/// the save record or the cloud. Avatars and frames share the list and are told apart by their ids only.
/// </summary>
public sealed class PlayerProfileUnlockStateData
{
    public List<AvatarAndFrameUnlockState> avatarAndFrameUnlockStates = new();

    public AvatarAndFrameUnlockState? Find(string id) => avatarAndFrameUnlockStates.Find(s => s.id == id);

    public bool IsUnlocked(string id) => Find(id)?.isUnlocked == true;

    public bool IsNew(string id) => Find(id)?.isNew == true;
}
