/*
 * Run state FoodDispenser keeps per servable; InitDispenser starts them at IDLE.
 */
namespace QuarnProj;

public enum DispenserState
{
    NONE = 0,
    IDLE = 1,
    RUNNING = 2,
}
