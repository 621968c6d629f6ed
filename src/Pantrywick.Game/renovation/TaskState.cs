/*
 * A task's progress; the overlay answers LOCKED when no player data exists.
 */
namespace QuarnProj;

public enum TaskState
{
    NONE = 0,
    COMPLETED = 1,
    PENDING = 2,
    LOCKED = 3,
}
