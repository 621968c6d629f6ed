namespace QuarnProj;

/// <summary>
/// The way to the common canvas's conversion popup for callers that may run without it: with no common
/// canvas a price that needs conversion is treated as one the player cannot pay.
/// </summary>
public static class CurrencyConversionPopup
{
    public static void Show(ConversionResultData data, Action onAgree, Action onCannotPay)
    {
        var view = CommonUIManger.Instance?.panelCurrencyConversionView;
        if (view == null)
        {
            onCannotPay();
            return;
        }

        view.ShowView(data, onAgree);
    }
}
