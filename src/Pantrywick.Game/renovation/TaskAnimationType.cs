namespace QuarnProj;

/// <summary>How the to-do list animates a row after a completion.</summary>
public enum TaskAnimationType
{
    NONE = 0,
    COMPLETED_TASK = 1,
    NEW_TASK = 2,
}
