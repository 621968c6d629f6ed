using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The booster purchase popup. Until the store's sheet is built it tells the player, with a toast, that this
/// booster is out of stock, so an empty button still answers its tap.
/// </summary>
public static class BoosterPurchaseView
{
    public const string OutOfStockKey = "BoosterOutOfStock";

    /// <summary><paramref name="pause"/>: stop the time scale while the popup is open (in a level).</summary>
    public static void ShowView(BoosterType boosterType, bool pause)
    {
        Log.Info($"BoosterPurchaseView: {boosterType} is out of stock (pause {pause})");
        var toasts = CommonUIManger.Instance?.panelToastMessageView;
        toasts?.ShowView(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            GameLocalizationManager.GetTranslation(OutOfStockKey), BoosterNames.GetName(boosterType)), ToastViewMessageColorConfig.Warning());
    }
}
