namespace QuarnProj;

/// <summary>How a daily deal is paid: its button text, whether it is free now, and the payment itself.</summary>
public abstract class BaseDailyDealsPurchaser
{
    public virtual string GetCostString(DailyDealSO dailyDealSO) => string.Empty;

    public virtual bool IsFree(DailyDealSO dailyDealSO) => false;

    public virtual void TryToPurchaseDailyDeal(DailyDealPurchaserObject dailyDealPurchaserObject)
    {
    }

    public virtual bool CanPurchaseDailyDeal(DailyDealSO dailyDealSO) => true;

    public virtual bool IsThereDealCost() => false;
}
