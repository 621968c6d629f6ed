/*
 * Keeps the ad payment data passed to Init; the inherited Expect throws ArgumentException for
 * another kind of asset.
 */
namespace Brask.CommonPurchaseSystem;

public class AdPurchaseButton : BasePurchaseButton
{
    public ADPurchaseDataSO? _adPrchaseData;

    public override void Init(BasePurchaseDataSO basePrchaseData) => _adPrchaseData = Expect<ADPurchaseDataSO>(basePrchaseData, nameof(AdPurchaseButton));
}
