/*
 * Shows a price in game currency: Init must store the data before SetView writes its amount as
 * text.
 */
using System.Globalization;
using Pantrywick.Engine.UI;

namespace Brask.CommonPurchaseSystem;

public class CurrencyPurchaseButton : BasePurchaseButton
{
    public Image? _currencyImage;
    public Text? _currencyAmountText;
    public CurrencyPurchaseDataSO? _currencyPurchaseData;

    public override void Init(BasePurchaseDataSO basePrchaseData) => _currencyPurchaseData = Expect<CurrencyPurchaseDataSO>(basePrchaseData, nameof(CurrencyPurchaseButton));

    /// <summary>
    /// Without a label, or before Init, the old text stays; the currency image is not touched here.
    /// </summary>
    public override void SetView()
    {
        if (_currencyAmountText != null && _currencyPurchaseData != null)
        {
            _currencyAmountText.Value = _currencyPurchaseData.amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
