using System.Globalization;

namespace QuarnProj;

/// <summary>
/// One store pack: the product it is bought as, what it grants and how its card looks. Shared by the shop
/// cards and the offer cards; the shop card grants only the currencies and boosters.
/// </summary>
public sealed class ShopPackIAPData
{
    public IAPProductType iapProductType;

    /// <summary>The card's title, shown as stored.</summary>
    public string packName = string.Empty;

    /// <summary>Shown while the store gives no price.</summary>
    public string defaultPrice = string.Empty;

    /// <summary>A percentage used by the labels and the struck-through price.</summary>
    public float offerDiscount;

    public ShopIAPPackLabelType shopIAPPackLabelType;
    public int gemsValue;
    public int coinsValue;
    public int ticketsValue;
    public List<BoostersIAPPackData> boostersIAPPackDatas = new();

    /// <summary>Granted by the offer cards only.</summary>
    public int infinateLifeMinutes;
    public List<string> skinIDSToGive = new();
    public string avatarFrameId = string.Empty;

    /// <summary>The card's picture, relative to "assets/art".</summary>
    public string packImageSprite = string.Empty;

    /// <summary>The label's text: the key itself for the plain labels, the discount put in for the others.</summary>
    public string GetLabelName()
    {
        var key = ShopPackUI.Labels.GetLabelName(shopIAPPackLabelType);
        return shopIAPPackLabelType switch
        {
            ShopIAPPackLabelType.PLAYERS_CHOICE or ShopIAPPackLabelType.BEST_VALUE or ShopIAPPackLabelType.MOST_POPULAR => key,
            ShopIAPPackLabelType.PERCENTAGE_OFF => offerDiscount.ToString(CultureInfo.InvariantCulture) + "% " + GameLocalizationManager.GetTranslation(key),
            ShopIAPPackLabelType.X_VALUE => FormatSafe(GameLocalizationManager.GetTranslation(key), offerDiscount),
            _ => string.Empty,
        };
    }

    /// <summary>The price before the discount.</summary>
    public double GetFalsePrice(double currentPrice)
    {
        var remaining = 100f - offerDiscount;
        return currentPrice * 100.0 / remaining;
    }

    /// <summary><see cref="defaultPrice"/> as a number ("$ 4.99" is 4.99); 0 when it is not one.</summary>
    public double GetDefaultPriceInDouble()
    {
        var text = new string(defaultPrice.Where(c => c != '$' && !char.IsWhiteSpace(c)).ToArray());
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0.0;
    }

    /// <summary>Whether any cosmetic of the pack is already owned.</summary>
    public bool IsSkinPurchased() =>
        skinIDSToGive.Any(id => Brask.ClosetSystem.ClosetSystemManager.GetCosmeticItem(id) is { } item && Brask.ClosetSystem.ClosetSystemManager.IsCosmeticItemAcquired(item));

    private static string FormatSafe(string format, float value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
