namespace QuarnProj;

/// <summary>The ribbon label on a pack card.</summary>
public enum ShopIAPPackLabelType
{
    NONE = 0,
    PLAYERS_CHOICE = 1,
    BEST_VALUE = 2,
    PERCENTAGE_OFF = 3,
    X_VALUE = 4,
    MOST_POPULAR = 5,
}
