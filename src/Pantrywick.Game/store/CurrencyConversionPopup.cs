using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The way to the popup that offers to pay a shortfall with gems. The store fills <see cref="presenter"/>
/// (data, what agreeing runs; declining buys nothing); until it does, a price that needs conversion is treated
/// as one the player cannot pay.
/// </summary>
public static class CurrencyConversionPopup
{
    public static Action<ConversionResultData, Action>? presenter;

    static CurrencyConversionPopup()
    {
        Runtime.RegisterResetHook(() => presenter = null);
    }

    public static void Show(ConversionResultData data, Action onAgree, Action onCannotPay)
    {
        if (presenter != null)
        {
            presenter(data, onAgree);
            return;
        }

        onCannotPay();
    }
}
