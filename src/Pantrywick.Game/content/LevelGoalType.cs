/*
 * Tells what a level goal counts: coins, dishes or likes, with zero for none.
 */
namespace QuarnProj;

public enum LevelGoalType
{
    NONE = 0,
    COINS = 1,
    DISHES = 2,
    LIKES = 3,
}
