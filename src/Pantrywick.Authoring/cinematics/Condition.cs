/*
 * Result of a decor watch: TimelineManager records SUCCESS or FAIL in a PlayCondition, and NONE is
 * the default until then.
 */
namespace QuarnProj;

public enum Condition
{
    NONE = 0,
    SUCCESS = 1,
    FAIL = 2,
}
