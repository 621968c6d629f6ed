namespace QuarnProj;

/// <summary>The profile's dot: some avatar or frame was unlocked and not looked at yet.</summary>
public class PlayerProfileNotificationChecker : ProfileNotificationChecker
{
    protected override bool IsNotificationOn(PlayerProfileManager manager) =>
        manager.IsAnyAvatarFrameUnlockedOrNew() || manager.IsAnyAvatarUnlockedOrNew();
}
