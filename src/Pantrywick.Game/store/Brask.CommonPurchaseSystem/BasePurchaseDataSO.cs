namespace Brask.CommonPurchaseSystem;

/// <summary>How an item is paid; a card picks its purchase button by <see cref="purchaseType"/>.</summary>
public class BasePurchaseDataSO
{
    public PurchaseType purchaseType;
}
