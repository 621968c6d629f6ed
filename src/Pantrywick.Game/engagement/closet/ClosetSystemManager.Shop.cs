using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Brask.ClosetSystem;

public partial class ClosetSystemManager
{
    /// <summary>Prices a shop entry at the integer part of its cost, in its currency; a gem price is never converted.</summary>
    public ConversionResultData GetConversionResultData(ClosetShopData closetShopData)
    {
        var cost = closetShopData.ChargedCost;
        var converter = DataManager.Instance?.currencyConversionHandler;
        if (converter == null)
        {
            return new ConversionResultData(0, 0, 0);
        }

        return closetShopData.currencyType switch
        {
            CurrencyType.COINS => converter.CanBuyWithCoins(cost),
            CurrencyType.GEMS => converter.CanBuyWithGems(cost),
            _ => converter.CanBuyWithTickets(cost),
        };
    }

    /// <summary>Takes the payment from the player's record and saves.</summary>
    public bool OnDeductCosmeticPrice(ConversionResultData conversionResultData) => Spend(conversionResultData);

    /// <summary>
    /// The Buy button of a shop entry: pays at once when the balance covers it; a shortfall that gems make up
    /// asks through the conversion popup; a ticket price that cannot be paid asks there too and agreeing opens
    /// the gem shop; a gem or coin price that cannot be paid opens the gem shop. <paramref name="onBought"/>
    /// runs after the purchase is paid, owned and saved, for the views to show it.
    /// </summary>
    public void OnBuyShopEntry(ClosetShopData entry, Action<BaseCosmeticItem>? onBought)
    {
        if (entry.cosmeticItem is not { } item || item.IsItemAcquired())
        {
            return;
        }

        var data = GetConversionResultData(entry);
        if (data.canPurchased && !data.canPurchasedWithConversion)
        {
            Purchase(entry, data, onBought);
        }
        else if (data.canPurchased)
        {
            CurrencyConversionPopup.Show(data, () => Purchase(entry, data, onBought), OpenGemShop);
        }
        else if (entry.currencyType == CurrencyType.TICKETS)
        {
            CurrencyConversionPopup.Show(data, OpenGemShop, OpenGemShop);
        }
        else
        {
            OpenGemShop();
        }
    }

    /// <summary>
    /// The purchase itself, once: pays, gives the item (saved), reports it and asks for the cloud upload. A
    /// second request for an item already owned, or one the balance no longer covers, changes nothing.
    /// </summary>
    public bool Purchase(ClosetShopData entry, ConversionResultData data, Action<BaseCosmeticItem>? onBought)
    {
        if (entry.cosmeticItem is not { } item || item.IsItemAcquired())
        {
            return false;
        }

        if (!OnDeductCosmeticPrice(data))
        {
            Log.Warning($"Closet purchase of '{item.cosmeticItemID.id}' refused: the balance no longer covers it");
            return false;
        }

        OnAcquireSkin(item.cosmeticItemID.id);
        AnalyticsManager.LogClosetSetPurchase(item.cosmeticItemID.id);
        PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.SKIN_PURCHASED);
        onBought?.Invoke(item);
        return true;
    }

    /// <summary>Short of currency: the closet popup steps aside for the main shop, opened as an upgrade's source.</summary>
    public static void OpenGemShop()
    {
        if (MainShop.Exists)
        {
            panelClosetView?.HideView();
        }

        MainShop.Open(ShopViewSourceType.Upgrade);
    }

    /// <summary>The closet's one spend, through the currency ledger, then one save; false (nothing taken) when short.</summary>
    private static bool Spend(ConversionResultData data)
    {
        if (DataManager.Instance?.playerData is not { } player || !player.Spend(data.usedCoinsCost, data.usedGemsCost, data.usedTicketsCost))
        {
            return false;
        }

        DataManager.SavePlayerData();
        return true;
    }
}
