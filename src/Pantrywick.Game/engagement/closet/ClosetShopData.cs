using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>One closet shop entry: the item, the conditions under which it is offered, and its price.</summary>
public class ClosetShopData
{
    public BaseCosmeticItem? cosmeticItem;
    public List<BaseConditionSO> itemConditions = new();
    public CurrencyType currencyType;

    /// <summary>The price; its integer part (toward zero) is charged, and exactly 0 shows as free.</summary>
    public float itemCost;

    /// <summary>The amount charged.</summary>
    public int ChargedCost => (int)MathF.Truncate(itemCost);

    public bool IsFree => itemCost == 0f;

    /// <summary>In list order, stopping at the first condition that fails; an empty list passes.</summary>
    public bool AreAllItemConditionPassed()
    {
        foreach (var condition in itemConditions)
        {
            if (!condition.IsConditionPassed())
            {
                return false;
            }
        }

        return true;
    }
}
