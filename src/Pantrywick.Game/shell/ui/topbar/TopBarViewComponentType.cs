/*
 * Names the counter kinds by which a top bar finds its components.
 */
namespace QuarnProj;

public enum TopBarViewComponentType
{
    NONE = 0,
    LIFE_SYSTEM = 1,
    COINS = 2,
    GEMS = 3,
    TICKETS = 4,
    STARS = 5,
    Play = 6,
    EVENT_LIFE_SYSTEM = 7,
    PLAYER_PROFILE = 8,
}
