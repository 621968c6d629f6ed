/*
 * Ties a purchase to one IAPProductType value; IapPurchaseButton requires this kind.
 */
using QuarnProj;

namespace Brask.CommonPurchaseSystem;

public class IapPurchaseDataSO : BasePurchaseDataSO
{
    public IAPProductType iapProductString;
}
