using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One pack card of a restaurant or food-truck offer: struck-through price, label, price, gems, infinite-life
/// hours, boosters and the player's avatar in the pack's frame, then the price group or the purchased group.
/// Any display field a layout lacks is skipped.
/// </summary>
public sealed partial class RestaurantOfferShopPackUI : Behaviour
{
    public ShopPackIAPData? shopPackIAPData;
    public Text? packPriceText;
    public Text? packLabelText;
    public Text? packFalsePriceText;
    public Image? diamondsImage;
    public Text? diamondsPriceText;
    public Image? infinateLifeImage;
    public Text? infinateLifeAmountText;
    public List<BoosterIAPView> boosterIAPViews = new();
    public Transform? transformAnimationTarget;
    public PlayerProfileAvatarAndFrameView? playerProfileAvatarAndFrameView;
    public SceneObject? packPriceParent;
    public SceneObject? packPurchasedParent;
    public string offerId = string.Empty;

    /// <summary>A double as the general format writes it, up to 15 significant digits (4.99 at 50 % off: 9.98).</summary>
    public static string General(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Infinite life as hours: 90 minutes is "1.5h".</summary>
    public static string LifeHours(int minutes) => General(minutes / 60.0) + "h";

    public void Init(string offerId)
    {
        this.offerId = offerId;
        var pack = shopPackIAPData;
        foreach (var slot in boosterIAPViews)
        {
            slot.SceneObject.SetActive(false);
        }

        if (pack == null)
        {
            return;
        }

        if (packFalsePriceText != null)
        {
            packFalsePriceText.Value = CurrencyHelper.FalsePriceText(pack);
        }

        if (packLabelText != null)
        {
            var shown = pack.shopIAPPackLabelType != ShopIAPPackLabelType.NONE;
            packLabelText.Transform.Parent?.SceneObject.SetActive(shown);
            if (shown)
            {
                packLabelText.Value = pack.GetLabelName();
            }
        }

        UiLabel.Set(packPriceText, ShopPackUI.GetPriceText(pack));

        SetAmount(diamondsPriceText, diamondsImage, pack.gemsValue != 0, "x" + pack.gemsValue.ToString(CultureInfo.InvariantCulture), RewardType.GEM);
        SetAmount(infinateLifeAmountText, infinateLifeImage, pack.infinateLifeMinutes != 0, LifeHours(pack.infinateLifeMinutes), RewardType.INFINITE_LIFE);

        for (var i = 0; i < pack.boostersIAPPackDatas.Count && i < boosterIAPViews.Count; i++)
        {
            boosterIAPViews[i].OnInitView(pack.boostersIAPPackDatas[i]);
        }

        SetAvatarAndFrame(pack);
        RefreshPurchasePriceView();
    }

    public void RefreshView() => RefreshPurchasePriceView();

    public void RefreshPurchasePriceView()
    {
        if (shopPackIAPData == null)
        {
            return;
        }

        var available = RestaurantOfferManager.Instance?.IsOfferAvailable(offerId, shopPackIAPData.iapProductType) == true;
        packPriceParent?.SetActive(available);
        packPurchasedParent?.SetActive(!available);
    }

    public BaseTopBarViewComponent? GetBaseTopBarViewComponent(TopBarViewComponentType type) =>
        StoreMap.Current?.HomeTopBar?.GetBaseComponent<BaseTopBarViewComponent>(type);

    /// <summary>One amount line of a pack card: shown with its value and reward picture, or its line hidden.</summary>
    public static void SetAmount(Text? text, Image? image, bool shown, string value, RewardType reward)
    {
        if (text != null)
        {
            text.Transform.Parent?.SceneObject.SetActive(shown);
            if (shown)
            {
                text.Value = value;
            }
        }

        if (image != null && DataManager.Instance?.commonSpriteData?.GetRewardSprite(reward) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    private void SetAvatarAndFrame(ShopPackIAPData pack)
    {
        var profile = PlayerProfileManager.Instance;
        if (playerProfileAvatarAndFrameView == null || profile == null)
        {
            return;
        }

        var avatarId = DataManager.Instance?.playerData?.playerProfileData?.currentSelectedAvatarID;
        playerProfileAvatarAndFrameView.InitView(profile.FindAvatarInfoOrReturnDefault(avatarId), profile.FindAvatarFrameInfoOrReturnDefault(pack.avatarFrameId));
    }
}
