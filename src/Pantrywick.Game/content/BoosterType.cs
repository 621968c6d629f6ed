namespace QuarnProj;

/// <summary>The booster kinds; the numbers are stored in save records and content.</summary>
public enum BoosterType
{
    NONE = 0,
    NO_FOOD_BURN = 1,
    INSTANT_COOK = 2,
    WAITER = 3,
    DOUBLE_COINS = 4,
    JET_SKET = 5,
    MAGIC_DISH = 6,
    INSTANT_SERVE_ALL = 7,
    LOLIPOP = 8,
}
