namespace QuarnProj;

/// <summary>The avatars of the catalogue: every avatar in catalogue order, and the defaults (the first is the starting one and the fallback).</summary>
public sealed class AvatarDatas
{
    public List<AvatarInfo> defaultAvatars = new();
    public List<AvatarInfo> avatarInfos = new();

    /// <summary>Selects the first default avatar on the live profile.</summary>
    public void SetInitialAvatarData()
    {
        if (DataManager.Instance?.playerData?.playerProfileData is { } profile && defaultAvatars.Count > 0)
        {
            profile.currentSelectedAvatarID = defaultAvatars[0].uniqueAvatarID;
        }
    }

    /// <summary>The avatars sorted stably by catalogue position + sort index: free ones, unlocked ones by level, then locked ones.</summary>
    public List<AvatarInfo> GetAvatarInfosForEditView() =>
        avatarInfos.Select((info, position) => (info, key: (long)position + info.GetSortIndex()))
            .OrderBy(e => e.key)
            .Select(e => e.info)
            .ToList();

    public AvatarInfo? FindAvatarInfoOrReturnDefault(string? avatarID) =>
        avatarInfos.Find(a => a.uniqueAvatarID == avatarID) ?? defaultAvatars.FirstOrDefault();
}
