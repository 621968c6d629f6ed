namespace QuarnProj;

/// <summary>A rolled crown chest: its rarity and its items.</summary>
public sealed class Chest
{
    public ChestRarity chestRarity;
    public List<ChestRewardItem> rewardItems = new();
}
