namespace Brask.DailyMission;

/// <summary>A milestone gift box: not reached, reached and waiting to be claimed, or claimed.</summary>
public enum GiftBoxState
{
    NONE = 0,
    LOCKED = 1,
    UNLOCKED = 2,
    CLAIMED = 3,
}
