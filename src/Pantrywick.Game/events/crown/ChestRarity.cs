/*
 * Names the rarity by which a chest's reward slots are looked up.
 */
namespace QuarnProj;

public enum ChestRarity
{
    BRONZE = 0,
    SILVER = 1,
    GOLD = 2,
    PLATINUM = 3,
    DIAMOND = 4,
}
