/*
 * Zero is EMPTY, so a state field never assigned reads as empty.
 */
namespace QuarnProj;

public enum SlotState
{
    EMPTY = 0,
    FILLING = 1,
    FILLED = 2,
}
