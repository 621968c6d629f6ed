/*
 * Progress of one order place; only ORDER_PENDING can make it awaited.
 */
namespace QuarnProj;

public enum CustomerFoodOrderSlotState
{
    NONE = 0,
    ORDER_PENDING = 1,
    ORDER_SERVERD = 2,
}
