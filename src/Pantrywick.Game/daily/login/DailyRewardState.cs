namespace QuarnProj;

/// <summary>The login reward's state; NONE while the feature is closed or not yet evaluated.</summary>
public enum DailyRewardState
{
    NONE = 0,
    TO_CLAIM = 1,
    CLAIMED = 2,
}
