/*
 * Sorts food into kinds: serving refuses RAW items, and an ANY_SERVABLE order accepts the rest.
 */
namespace QuarnProj;

public enum ServableType
{
    NONE = 0,
    RAW = 1,
    MAIN_DISH = 2,
    SNACK = 3,
    BEVERAGE = 4,
    ANY_SERVABLE = 5,
    MAGIC_DISH = 6,
    SINGLE_SERVABLE_DISH = 7,
}
