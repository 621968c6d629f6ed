/*
 * InitDispenser derives this from active slots: two or more give MULTI_SLOT.
 */
namespace QuarnProj;

public enum DispenserTypeBySlot
{
    NONE = 0,
    SINGLE_SLOT = 1,
    MULTI_SLOT = 2,
}
