/*
 * Tells game modes apart; an unset field reads as NONE, being zero.
 */
namespace QuarnProj;

public enum ModeType
{
    NONE = 0,
    NORMAL_MODE = 1,
    FOODTRUCK_EVENT_MODE = 2,
}
