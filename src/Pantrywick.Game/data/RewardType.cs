namespace QuarnProj;

/// <summary>Reward kinds; the numbers are stored in save records, content and remote records.</summary>
public enum RewardType
{
    COIN = 0,
    GEM = 1,
    LOLIPOP = 2,
    BOOSTER_INSTACOOK = 3,
    BOOSTER_DOUBLECOIN = 4,
    BOOSTER_BURNPROOF = 5,
    BOOSTER_WAITER = 6,
    BOOSTER_MAGICDISH = 7,
    BOOSTER_SKATES = 8,
    INFINITE_LIFE = 9,
    TICKETS = 10,
    CHEST = 11,
    CUSTOMER_TYPE_UNLOCK = 12,
    VANITY_ITEM = 13,
    RANDOM_BOOSTER = 14,
    MYSTERY_BOX = 15,
    LIFE = 16,
    STAR = 17,
    EVENT_LIFE = 18,
    SHELL = 19,
    TOKEN = 20,
}
