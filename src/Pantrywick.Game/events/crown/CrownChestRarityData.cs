/*
 * Wraps the per-rarity slot lists; the first entry matching a rarity is used.
 */
namespace QuarnProj;

public sealed class CrownChestRarityData
{
    public List<CrownChestRarityItems> rarityData = new();
}
