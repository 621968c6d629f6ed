/*
 * Verdict a constraint reports; NONE, being zero, is the default before any.
 */
namespace QuarnProj;

public enum ConstraintState
{
    NONE = 0,
    PASS = 1,
    FAIL = 2,
}
