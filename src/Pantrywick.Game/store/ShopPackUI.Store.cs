using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The card's calls into the store and the purchase-reward overlay.</summary>
public partial class ShopPackUI
{
    private static IAPData? _shippedLabels;

    static ShopPackUI()
    {
        Runtime.RegisterResetHook(() => _shippedLabels = null);
    }

    /// <summary>The store's label table; the shipped one where no store manager runs (developer scenes).</summary>
    public static IAPData Labels => IAPManager.instance.IsAlive() && IAPManager.instance!.iapData != null
        ? IAPManager.instance.iapData
        : _shippedLabels ??= Pantrywick.Engine.Serialization.Json.LoadFileOrDefault<IAPData>(
            Path.Combine(StoreServicesBuilder.DataFolder, StoreServicesBuilder.LabelsFileName), "Store labels", "packs show no label");

    private static string StorePrice(IAPProductType product) =>
        IAPManager.instance.IsAlive() ? IAPManager.instance!.GetIAPPrice(product) : string.Empty;

    /// <summary>The store's purchase; with no store manager at all the purchase fails at once, as a store that has not started.</summary>
    private void PurchaseProduct(ShopPackIAPData pack, Action<PurchaseResult> onResult)
    {
        var manager = IAPManager.instance;
        if (!manager.IsAlive())
        {
            onResult(PurchaseResult.FAILED);
            return;
        }

        ShopPackGrants.SetSource(pack.iapProductType, shopViewSourceType);
        manager!.PurchaseProduct(pack.iapProductType, onResult);
    }

    private static CommonInAppPurchaseRewardAnimation? Overlay() => CommonUIManger.Instance?.panelCommonInAppPurchaseRewardAnimation;

    private static TopBarComponenetViewSystem? RewardOverlayTopBar() => Overlay()?.topBarComponenetViewSystem;

    private static void ShowReward(RewardType rewardType, Transform start, BaseTopBarViewComponent? target, int count, Sprite? sprite, float delay) =>
        Overlay()?.ShowReward(rewardType, start, target, count, sprite, delay);
}
