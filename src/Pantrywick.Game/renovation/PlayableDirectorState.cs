/*
 * Two-value state in which a field never assigned reads IDEAL, being zero.
 */
namespace QuarnProj;

public enum PlayableDirectorState
{
    IDEAL = 0,
    RUNNING = 1,
}
