namespace QuarnProj;

/// <summary>What ended a level's play: its customers, its time, or one of its event rules.</summary>
public enum ConstraintType
{
    CUSTOMER = 0,
    TIME = 1,
    EVENT_BASED = 2,
    NONE = 3,
}
