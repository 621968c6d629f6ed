using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The card's calls into the store and the reward overlay.</summary>
public partial class ShopPackUI
{
    private static string StorePrice(IAPProductType product) => string.Empty;

    private static void PurchaseProduct(ShopPackIAPData pack, Action<PurchaseResult> onResult) =>
        PurchaseManager.BuyProduct(pack.iapProductType, pack.defaultPrice, () => onResult(PurchaseResult.SUCCESS), () => onResult(PurchaseResult.FAILED));

    private static TopBarComponenetViewSystem? RewardOverlayTopBar() => CommonUIManger.Instance?.panelCommonRewardAnimationView?.topBarComponenetViewSystem;

    private static void ShowReward(RewardType rewardType, Transform start, BaseTopBarViewComponent? target, int count, Sprite? sprite, float delay) =>
        CommonUIManger.Instance?.panelCommonRewardAnimationView?.ShowReward(rewardType, start, target, count, sprite, delay);
}
