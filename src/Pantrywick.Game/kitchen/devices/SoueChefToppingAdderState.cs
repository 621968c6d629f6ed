/*
 * IDLE is zero, so a new station accepts taps without setup.
 */
namespace QuarnProj;

public enum SoueChefToppingAdderState
{
    IDLE = 0,
    IN_PROCESS = 1,
}
