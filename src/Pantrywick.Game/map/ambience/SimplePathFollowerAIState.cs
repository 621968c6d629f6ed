/*
 * Tells a walker's animator which pose to play; any state other than walking or jumping plays
 * idle.
 */
namespace QuarnProj;

public enum SimplePathFollowerAIState
{
    IDLE = 0,
    FOLLOWING_PATH = 1,
    JUMP = 2,
}
