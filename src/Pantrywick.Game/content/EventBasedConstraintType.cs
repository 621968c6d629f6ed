/*
 * Names the event rules a level can set; an unset field reads as NO_FOOD_BURN, because NONE is 4.
 */
namespace QuarnProj;

public enum EventBasedConstraintType
{
    NO_FOOD_BURN = 0,
    NO_ANGRY_CUSTOMER = 1,
    NO_DUSTBIN = 2,
    NO_CLIENT_LOSS = 3,
    NONE = 4,
}
