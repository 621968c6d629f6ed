/*
 * Tells TaskDependencyInfo how to combine its tasks; undefined values never clear.
 */
namespace QuarnProj;

public enum TaskDependencyCondition
{
    MUST_ALL = 0,
    MUST_ANY = 1,
}
