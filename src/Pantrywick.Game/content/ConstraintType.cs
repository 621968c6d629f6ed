namespace QuarnProj;

/// <summary>The kind of a level's constraint; NONE when no constraint was broken.</summary>
public enum ConstraintType
{
    CUSTOMER = 0,
    TIME = 1,
    EVENT_BASED = 2,
    NONE = 3,
}
