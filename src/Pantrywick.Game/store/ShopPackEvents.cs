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

    public enum Family
    {
        None,
        Shop,
        MiniShop,
        FoodTruckShop,
        FoodTruckMiniShop,
    }

    public static Family Choose(ModeType? mode, bool levelSceneLoaded) => mode switch
    {
        ModeType.NORMAL_MODE => levelSceneLoaded ? Family.MiniShop : Family.Shop,
        ModeType.FOODTRUCK_EVENT_MODE => levelSceneLoaded ? Family.FoodTruckMiniShop : Family.FoodTruckShop,
        _ => Family.None,
    };

    public static Family Current() =>
        Choose(GameManager.Instance?.currentMode?.modeType, SceneLoader.Instance?.sceneType == SceneType.GamePlay);

    public static void Send(Moment moment, IAPProductType product, ShopViewSourceType source)
    {
        var family = Current();
        if (family == Family.None)
        {
            return;
        }

        Dispatch(family, moment, product, source.ToString());
    }

    /// <summary>The first-purchase and purchase-count events after a granted pack.</summary>
    public static void SendPurchaseCounts(IAPProductType product)
    {
    }

    private static void Dispatch(Family family, Moment moment, IAPProductType product, string source)
    {
    }
}
