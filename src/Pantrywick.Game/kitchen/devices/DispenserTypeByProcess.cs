/*
 * Marks a dispenser automatic or manual; FoodDispenser stores the value without branching.
 */
namespace QuarnProj;

public enum DispenserTypeByProcess
{
    NONE = 0,
    AUTO_PROCESS = 1,
    MANUAL_PROCESS = 2,
}
