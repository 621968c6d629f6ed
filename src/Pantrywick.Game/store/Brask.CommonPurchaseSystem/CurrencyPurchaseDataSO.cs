/*
 * Holds a price as a reward type and a whole amount, which CurrencyPurchaseButton displays.
 */
using QuarnProj;

namespace Brask.CommonPurchaseSystem;

public class CurrencyPurchaseDataSO : BasePurchaseDataSO
{
    public RewardType rewardType;
    public int amount;
}
