/*
 * Names the states that SoueChefCharacterController maps to an animation, a facing and a draw
 * order; IDLE is the default value.
 */
namespace QuarnProj;

public enum SoueChefCharacterState
{
    IDLE = 0,
    CHOPPING = 1,
    RUNNING = 2,
}
