namespace QuarnProj;

/// <summary>What a crown chest item grants; 3 to 9 are the booster kinds.</summary>
public enum CrownChestRewardType
{
    COIN = 0,
    GEM = 1,
    INFINITE_ENERGY = 2,
    BOOSTER_INSTACOOK = 3,
    BOOSTER_DOUBLECOIN = 4,
    BOOSTER_BURNPROOF = 5,
    BOOSTER_WAITER = 6,
    BOOSTER_LOLLIPOP = 7,
    BOOSTER_WONDERDISH = 8,
    BOOSTER_SUPERCHEF = 9,
    PREMIUM_TICKET = 10,
}
