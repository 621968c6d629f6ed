/*
 * Zero is IDLE, so a field never assigned reads as idle.
 */
namespace QuarnProj;

public enum ActionState
{
    IDLE = 0,
    ON_MOVE = 1,
}
