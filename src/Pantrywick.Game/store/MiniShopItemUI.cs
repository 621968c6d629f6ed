using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>An older gem item view that no popup uses: its click hides it and flies ten gems from its picture, granting none.</summary>
public class MiniShopItemUI : Behaviour
{
    public const int FlownGems = 10;

    public Image? itemImage;
    public Text? itemQuantityText;
    public Text? itemPriceText;

    public void OnButtonClick_Item()
    {
        SceneObject.SetActive(false);
        CommonUIManger.Instance?.panelCommonInAppPurchaseRewardAnimation?.ShowReward(RewardType.GEM, itemImage?.Transform ?? Transform, null, FlownGems, null, 0f);
    }
}
