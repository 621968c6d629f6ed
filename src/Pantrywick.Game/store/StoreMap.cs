using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The open map as the store sees it: the home view its screens make way for and bring back, the home view's
/// offer strips, top bar and bottom bar, the two input gates, and the map's panels the store opens or whose
/// openness decides whether an ad pays. The map fills <see cref="StoreMap.Current"/> with one while it is up;
/// outside the map there is none and the store asks nothing of it.
/// </summary>
public interface IStoreMap
{
    void ShowHome();

    void HideHome();

    /// <summary>Whether the home view is up (shown, or still closing).</summary>
    bool IsHomeShown { get; }

    /// <summary>The home view's buttons check again whether each is shown.</summary>
    void RefreshHomeButtons();

    /// <summary>The home view's top bar, where rewards fly.</summary>
    TopBarComponenetViewSystem? HomeTopBar { get; }

    /// <summary>The home view's own node, where a strip button waits while its offer is not available.</summary>
    Transform? HomeRoot { get; }

    /// <summary>The map canvas, where an offer's downloaded content is built.</summary>
    Transform? Canvas { get; }

    /// <summary>Moves a button into the home view's bottom row.</summary>
    void AddToBottomBar(Transform button);

    /// <summary>The home view's offers strip (launch and restaurant offers).</summary>
    OffersButtonView? OffersStrip { get; }

    /// <summary>The home view's special-offers strip (special offers, the no-ads button).</summary>
    DynamicOffersButtonView? SpecialOffersStrip { get; }

    /// <summary>Whether the map's panels take input.</summary>
    void SetPanelInput(bool on);

    /// <summary>Whether taps reach the map's world.</summary>
    void SetMapInput(bool interactable);

    NoAdsPushView? NoAdsPopup { get; }

    NoAdsButton? NoAdsButton { get; }

    RestaurantOfferView? RestaurantOffers { get; }

    LaunchOffersView? LaunchOffers { get; }

    /// <summary>The special offers' popups, in the order the offers were built; a built offer adds its own.</summary>
    List<SpecialOfferView> SpecialOffers { get; }

    MultiplierAdsView? Multipliers { get; }

    UpgradeShopView? UpgradeShopPanel { get; }

    NewSkinObtainedView? NewOutfitPopup { get; }

    /// <summary>The closet's shop; none until the closet is built.</summary>
    BaseView? ClosetShop { get; }

    BaseView? DailySpinPanel { get; }

    BaseView? DailyTaskPanel { get; }

    BaseView? TreasureHuntPanel { get; }
}

/// <summary>The store's hook for the open map; filled by the map's panel registry while it is the live one.</summary>
public static class StoreMap
{
    static StoreMap()
    {
        Runtime.RegisterResetHook(() => Current = null);
    }

    public static IStoreMap? Current { get; set; }
}
