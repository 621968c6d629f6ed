namespace QuarnProj;

/// <summary>The Frames tab's dot: some frame was unlocked and not looked at yet.</summary>
public class FramesUnlockNotificationChecker : ProfileNotificationChecker
{
    protected override bool IsNotificationOn(PlayerProfileManager manager) => manager.IsAnyAvatarFrameUnlockedOrNew();
}
