/*
 * Adds an integer limit to the payment data that AdPurchaseButton accepts.
 */
namespace Brask.CommonPurchaseSystem;

public class ADPurchaseDataSO : BasePurchaseDataSO
{
    public int adLimit;
}
