namespace QuarnProj;

/// <summary>How much one bus event adds to a daily task.</summary>
public enum DailyTaskAmountRule
{
    /// <summary>The event's amount as raised.</summary>
    Base,

    /// <summary>The event's amount; an event of 0 (the streak broke) first sets the count back to 0.</summary>
    StreakOrRestart,

    /// <summary>The event's amount when the level just won burnt no food.</summary>
    WinWithoutBurning,

    /// <summary>The event's amount when the level just won lost no customer.</summary>
    WinWithoutLosingCustomer,

    /// <summary>The event's amount when the level just won threw nothing in the bin.</summary>
    WinWithoutTrash,

    /// <summary>1 when the combo counter the event carries equals the kind's <c>targetValue</c>, else nothing.</summary>
    ComboAtTarget,
}
