using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>One offer of the token shop: paid with gems or through the store, granting its rewards per purchase.</summary>
public sealed class TokenShopItemData
{
    /// <summary>The store product of an in-app offer.</summary>
    public IAPProductType iAPProductType;
    public PuchaseType purchaseType;

    /// <summary>Gems a gem offer costs.</summary>
    public int gemPurchaseCost;

    /// <summary>Shown while the store has no localised price.</summary>
    public string defaultPrice = string.Empty;

    /// <summary>Granted per purchase, in order; <see cref="RewardType.SHELL"/> rewards are event tokens.</summary>
    public List<RewardData> rewardDatas = new();

    public bool IsInApp => purchaseType == PuchaseType.IAP_PURCHASE;
}
