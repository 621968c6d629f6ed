/*
 * Hands out a size table's entries, writing any rolled quantity into the shared entry itself.
 */
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>The reward table of one size.</summary>
public sealed class CrownChestRewardItems
{
    public ChestRewardSizeType rewardSize;
    public List<CrownChestRewardItem> rewardItems = new();

    public CrownChestRewardItem GetRewardItems(int index, IRng random)
    {
        var entry = rewardItems[index];
        SetQuantity(entry, random);
        return entry;
    }

    public static void SetQuantity(CrownChestRewardItem entry, IRng random)
    {
        // A zero in either bound keeps the quantity already in the entry.
        if (entry.minQuantity != 0 && entry.maxQuantity != 0)
        {
            // The + 1 lets maxQuantity itself be rolled.
            entry.quantity = random.Range(entry.minQuantity, entry.maxQuantity + 1);
        }
    }
}
