/*
 * Records avatars and frames as they become unlocked, and clears the badge once the player has
 * looked at the item. InitializeAvatarsAndFrames loads the stored record first and then runs both
 * scans; CheckForNewUnlocks repeats them on game events once IsReady is set. Both item kinds share
 * playerProfileUnlockStateData, where an entry's mere existence stops a second badge. Entries
 * added or cleared here are written to the preference straight away, so memory and storage stay in
 * step.
 */
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Badges of avatars and frames. An entry goes absent → unlocked (badge shows) → seen (both flags clear, final);
/// items available from the start never get one.
/// </summary>
public sealed partial class PlayerProfileManager
{
    /// <summary>
    /// Replaces the record in memory and stores nothing; InitializeAvatarsAndFrames follows it with
    /// a save.
    /// </summary>
    public void SetInitialAvatarAndFrameUnlockData() => playerProfileUnlockStateData = new PlayerProfileUnlockStateData();

    public void SaveAvatarAndFrameUnlockStateData() => PlayerProfileUnlockStateData = Json.Serialize(playerProfileUnlockStateData);

    public void CheckForNewAvatarsUnlock()
    {
        foreach (var avatar in avatarDatas?.avatarInfos ?? new List<AvatarInfo>())
        {
            // An entry whose flags are both cleared still matches here, so an avatar already
            // looked at is not badged again by a later scan. Removing old entries would bring
            // their badges back.
            if (playerProfileUnlockStateData.Find(avatar.uniqueAvatarID) != null || avatar.avatarUnlockConditions.Count == 0)
            {
                continue;
            }

            if (avatar.IsUnlocked())
            {
                playerProfileUnlockStateData.avatarAndFrameUnlockStates.Add(new AvatarAndFrameUnlockState(avatar) { isUnlocked = true });
                SaveAvatarAndFrameUnlockStateData();
            }
        }
    }

    public void CheckForNewAvatarFramesUnlock()
    {
        foreach (var frame in avatarFrameDatas?.avatarFrameInfos ?? new List<AvatarFrameInfo>())
        {
            if (playerProfileUnlockStateData.Find(frame.uniqueAvatarFrameID) != null || frame.avatarFrameUnlockConditions.Count == 0)
            {
                continue;
            }

            if (frame.IsUnlocked())
            {
                playerProfileUnlockStateData.avatarAndFrameUnlockStates.Add(new AvatarAndFrameUnlockState(frame) { isUnlocked = true });
                SaveAvatarAndFrameUnlockStateData();
            }
        }
    }

    /// <summary>A frame granted from outside the catalogue's rules (a store pack) gets its badge unless it has an entry.</summary>
    public void OnAvatarFrameUnlock(AvatarFrameInfo avatarFrameInfo)
    {
        // Any existing entry, seen or not, ends the call, so granting the same frame twice leaves
        // one entry and does not revive its badge.
        if (playerProfileUnlockStateData.Find(avatarFrameInfo.uniqueAvatarFrameID) != null)
        {
            return;
        }

        playerProfileUnlockStateData.avatarAndFrameUnlockStates.Add(new AvatarAndFrameUnlockState(avatarFrameInfo) { isUnlocked = true });
        SaveAvatarAndFrameUnlockStateData();
    }

    public void OnCheckOut(AvatarInfo avatarInfo) => CheckOut(avatarInfo.uniqueAvatarID);

    public void OnCheckOut(AvatarFrameInfo avatarFrameInfo) => CheckOut(avatarFrameInfo.uniqueAvatarFrameID);

    /// <summary>
    /// Answers from the badge flag, not from the unlock conditions: it turns false after check-out
    /// although the avatar stays usable. Call AvatarInfo.IsUnlocked to learn whether it can be
    /// equipped.
    /// </summary>
    public bool IsAvatarUnlocked(AvatarInfo avatarInfo) => playerProfileUnlockStateData.IsUnlocked(avatarInfo.uniqueAvatarID);

    public bool IsAvatarFrameUnlocked(AvatarFrameInfo avatarFrameInfo) => playerProfileUnlockStateData.IsUnlocked(avatarFrameInfo.uniqueAvatarFrameID);

    public bool IsAvatarNew(AvatarInfo avatarInfo) => playerProfileUnlockStateData.IsNew(avatarInfo.uniqueAvatarID);

    public bool IsAvatarFrameNew(AvatarFrameInfo avatarFrameInfo) => playerProfileUnlockStateData.IsNew(avatarFrameInfo.uniqueAvatarFrameID);

    /// <summary>
    /// Goes through the loaded catalogue, so an entry whose id is no longer listed does not count,
    /// and a catalogue not yet loaded gives false.
    /// </summary>
    public bool IsAnyAvatarUnlockedOrNew() =>
        avatarDatas?.avatarInfos.Exists(a => HasBadge(a.uniqueAvatarID)) == true;

    public bool IsAnyAvatarFrameUnlockedOrNew() =>
        avatarFrameDatas?.avatarFrameInfos.Exists(f => HasBadge(f.uniqueAvatarFrameID)) == true;

    private bool HasBadge(string id) => playerProfileUnlockStateData.Find(id) is { } s && (s.isNew || s.isUnlocked);

    private void CheckOut(string id)
    {
        // Tiles check out on every selection, so an item without an entry or already seen stops
        // here, sparing a preference write and a notification refresh each time.
        if (playerProfileUnlockStateData.Find(id) is not { } state || !(state.isNew || state.isUnlocked))
        {
            return;
        }

        // The entry stays in the list with both flags false; that is the final seen state the
        // scans rely on.
        state.isNew = false;
        state.isUnlocked = false;
        SaveAvatarAndFrameUnlockStateData();
        EventManager.RaiseOnRefreshNotifications();
    }
}
