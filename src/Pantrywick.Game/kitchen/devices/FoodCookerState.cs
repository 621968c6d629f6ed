/*
 * Normally advances in order; FoodCooker returns to IDLE when emptied.
 */
namespace QuarnProj;

public enum FoodCookerState
{
    IDLE = 0,
    COOKING_FOOD = 1,
    FOOD_COOKED = 2,
    FOOD_SPOILED = 3,
}
