/*
 * Routes a pack card's click, success or failure to the matching analytics call. Send asks Current
 * for the family, which Choose derives from the game mode and the loaded scene, and Dispatch maps
 * family and moment to a method that receives the product and the source. Nothing is stored, so
 * each event reflects the mode and scene at the moment it is sent.
 */
namespace QuarnProj;

/// <summary>
/// The pack cards' analytics: the game mode picks the plain or the weekly event's family, the loaded level
/// scene the mini-shop events; any other mode sends nothing.
/// </summary>
public static class ShopPackEvents
{
    public enum Moment
    {
        Click,
        Success,
        Failure,
    }

    /// <summary>
    /// A new family or moment needs its own arms in Dispatch; without them the lookup gives null
    /// and Send drops the event silently.
    /// </summary>
    public enum Family
    {
        None,
        Shop,
        MiniShop,
        FoodTruckShop,
        FoodTruckMiniShop,
    }

    /// <summary>
    /// A null mode falls to the last arm and gives None.
    /// </summary>
    public static Family Choose(ModeType? mode, bool levelSceneLoaded) => mode switch
    {
        ModeType.NORMAL_MODE => levelSceneLoaded ? Family.MiniShop : Family.Shop,
        ModeType.FOODTRUCK_EVENT_MODE => levelSceneLoaded ? Family.FoodTruckMiniShop : Family.FoodTruckShop,
        _ => Family.None,
    };

    /// <summary>
    /// With no game manager or current mode the family is None; with no scene loader the comparison
    /// is false, which picks the main shop's family.
    /// </summary>
    public static Family Current() =>
        Choose(GameManager.Instance?.currentMode?.modeType, SceneLoader.Instance?.sceneType == SceneType.GamePlay);

    /// <summary>
    /// For example, a Click in FOODTRUCK_EVENT_MODE with the GamePlay scene loaded gives
    /// FoodTruckMiniShop and calls FoodTruck_LogMiniShopProductPurchaseClick.
    /// </summary>
    public static void Send(Moment moment, IAPProductType product, ShopViewSourceType source)
    {
        var family = Current();
        if (family == Family.None)
        {
            return;
        }

        Dispatch(family, moment)?.Invoke(product, source);
    }

    /// <summary>The first-purchase and purchase-count events after a granted pack.</summary>
    public static void SendPurchaseCounts(IAPProductType product)
    {
        // These two do not depend on the family, so they are sent in modes where Send stays silent
        // too.
        AnalyticsManager.LogIsFirstPurchase(product);
        AnalyticsManager.LogShopPurchaseCount();
    }

    /// <summary>The hub operation of a family's moment; none for <see cref="Family.None"/>.</summary>
    public static Action<IAPProductType, ShopViewSourceType>? Dispatch(Family family, Moment moment) => (family, moment) switch
    {
        (Family.Shop, Moment.Click) => AnalyticsManager.LogShopProductPurchaseClick,
        (Family.Shop, Moment.Success) => AnalyticsManager.LogShopProductPurchaseSuccess,
        (Family.Shop, Moment.Failure) => AnalyticsManager.LogShopProductPurchaseFail,
        (Family.MiniShop, Moment.Click) => AnalyticsManager.LogMiniShopProductPurchaseClick,
        (Family.MiniShop, Moment.Success) => AnalyticsManager.LogMiniShopProductPurchaseSuccess,
        (Family.MiniShop, Moment.Failure) => AnalyticsManager.LogMiniShopProductPurchaseFail,
        (Family.FoodTruckShop, Moment.Click) => AnalyticsManager.FoodTruck_LogShopProductPurchaseClick,
        (Family.FoodTruckShop, Moment.Success) => AnalyticsManager.FoodTruck_LogShopProductPurchaseSuccess,
        (Family.FoodTruckShop, Moment.Failure) => AnalyticsManager.FoodTruck_LogShopProductPurchaseFail,
        (Family.FoodTruckMiniShop, Moment.Click) => AnalyticsManager.FoodTruck_LogMiniShopProductPurchaseClick,
        (Family.FoodTruckMiniShop, Moment.Success) => AnalyticsManager.FoodTruck_LogMiniShopProductPurchaseSuccess,
        (Family.FoodTruckMiniShop, Moment.Failure) => AnalyticsManager.FoodTruck_LogMiniShopProductPurchaseFail,
        _ => null,
    };
}
