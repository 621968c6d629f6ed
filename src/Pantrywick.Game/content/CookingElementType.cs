/*
 * Sorts cooking elements into process, ingredient or topping, with zero for none.
 */
namespace QuarnProj;

public enum CookingElementType
{
    NONE = 0,
    PROCESS = 1,
    INGREDIENT = 2,
    TOPPING = 3,
}
