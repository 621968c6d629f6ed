namespace QuarnProj;

/// <summary>The player's purchase and ad statistics, saved with the player record.</summary>
public class PlayerStats
{
    public int secondChanceUseCount;
    public int addMoreTimeUseCount;
    public int addMoreCustomerUseCount;
    public int totalVideoAdWatched;
    public int totalInterstiAdWatched;
    public List<IAPProductType> iapPurchased = new();

    /// <summary>Bought restaurant offers, each "offerId/ProductTypeName".</summary>
    public List<string> offersPurchasedId = new();

    public int consumableItemCount;

    public bool IsOfferPurchased(string id) => offersPurchasedId.Contains(id);

    public bool IsItemPurchased(IAPProductType type) => iapPurchased.Contains(type);

    public bool IsAnyItemPurchased() => iapPurchased.Count > 0;

    public bool IsRemoveAdPurchased() => iapPurchased.Contains(IAPProductType.NOADSOFFER_1);
}
