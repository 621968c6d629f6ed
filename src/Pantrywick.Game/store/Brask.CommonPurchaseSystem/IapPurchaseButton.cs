/*
 * Takes only IapPurchaseDataSO in Init, where the inherited Expect throws ArgumentException for
 * another kind of asset.
 */
using Pantrywick.Engine.UI;

namespace Brask.CommonPurchaseSystem;

public class IapPurchaseButton : BasePurchaseButton
{
    public Text? _iapPrizeText;
    public IapPurchaseDataSO? _iapPrchaseData;

    public override void Init(BasePurchaseDataSO basePrchaseData) => _iapPrchaseData = Expect<IapPurchaseDataSO>(basePrchaseData, nameof(IapPurchaseButton));
}
