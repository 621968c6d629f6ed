/*
 * Tells standing from running, which decides the chef's animation set.
 */
namespace QuarnProj;

public enum PlayerCharacterState
{
    Idle = 0,
    Running = 1,
}
