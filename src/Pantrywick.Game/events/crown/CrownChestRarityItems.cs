namespace QuarnProj;

/// <summary>The reward slots of one chest rarity.</summary>
public sealed class CrownChestRarityItems
{
    public ChestRarity chestRarity;
    public List<CrownChestRewardSizeItems> chestRarityItems = new();
}
