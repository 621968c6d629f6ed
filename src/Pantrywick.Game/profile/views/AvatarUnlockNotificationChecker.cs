namespace QuarnProj;

/// <summary>The Avatars tab's dot: some avatar was unlocked and not looked at yet.</summary>
public class AvatarUnlockNotificationChecker : ProfileNotificationChecker
{
    protected override bool IsNotificationOn(PlayerProfileManager manager) => manager.IsAnyAvatarUnlockedOrNew();
}
