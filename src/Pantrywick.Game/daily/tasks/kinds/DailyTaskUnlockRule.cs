namespace QuarnProj;

/// <summary>When a daily task kind may be drawn or enter the swap pool.</summary>
public enum DailyTaskUnlockRule
{
    Always,

    /// <summary>Any of the row's boosters is unlocked for the player.</summary>
    BoosterUnlocked,

    /// <summary>The daily wheel is unlocked.</summary>
    SpinWheelUnlocked,

    /// <summary>The player has reached the kind's <c>levelNumberData</c> level.</summary>
    LevelReached,
}
