namespace QuarnProj;

/// <summary>How a daily reward is presented.</summary>
public enum RewardSourceType
{
    NONE = 0,
    MYSTERY_BOX = 1,
    CHEST = 2,
}
