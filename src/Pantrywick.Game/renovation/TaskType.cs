/*
 * Kinds of task; an unset field reads SINGLE_TASK, being zero.
 */
namespace QuarnProj;

public enum TaskType
{
    SINGLE_TASK = 0,
    MULTI_TASK = 1,
    RESTAURANT_COMPLETION = 2,
}
