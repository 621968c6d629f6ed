/*
 * Accepts only FreePurchaseDataSO in Init, through the base class's Expect check, and keeps it.
 */
namespace Brask.CommonPurchaseSystem;

public class FreePurchaseButton : BasePurchaseButton
{
    public FreePurchaseDataSO? _freePuchaseData;

    public override void Init(BasePurchaseDataSO basePrchaseData) => _freePuchaseData = Expect<FreePurchaseDataSO>(basePrchaseData, nameof(FreePurchaseButton));
}
