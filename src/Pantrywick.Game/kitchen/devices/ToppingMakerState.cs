/*
 * Fills start only from IDLE, which Init sets; NONE blocks them.
 */
namespace QuarnProj;

public enum ToppingMakerState
{
    NONE = 0,
    IDLE = 1,
    RUNNING = 2,
}
