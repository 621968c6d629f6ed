using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One pack card of the shop or the mini shop: shows the pack, buys it through the store, grants and saves it,
/// confirms it in the information popup and, after its OK, flies the goods to the holding popup's top bar.
/// </summary>
public partial class ShopPackUI : Behaviour
{
    /// <summary>Seconds between the booster flights after OK.</summary>
    public const float BoosterFlightGap = 0.2f;

    public ShopPackIAPData? shopPackIAPData;
    public Text? packPriceText;
    public Text? packNameText;
    public Text? diamondsValueText;
    public Text? ticketsValueText;
    public Text? packLabelText;
    public Image? packImage;

    /// <summary>Where the claim flights start.</summary>
    public Transform? transformAnimationTarget;

    public List<BoosterIAPView> boosterIAPViews = new();

    /// <summary>The top bar the rewards fly to, given by the holding popup.</summary>
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;

    public ShopViewSourceType shopViewSourceType;

    /// <summary>The card's particle object.</summary>
    public SceneObject? effect;

    /// <summary>Fills the card for the given top bar and switches its particles on.</summary>
    public void OnSetUI(TopBarComponenetViewSystem? topBarComponenetViewSystem)
    {
        FillCard(topBarComponenetViewSystem);
        effect ??= FindEffect();
        effect?.SetActive(true);
    }

    /// <summary>Fills the card with the reward overlay's top bar; the particles stay as they are.</summary>
    public void OnSetUI() => FillCard(RewardOverlayTopBar());

    public void OnSetShopViewSourceType(ShopViewSourceType shopViewSourceType) => this.shopViewSourceType = shopViewSourceType;

    public void StopEffectOnHideView() => effect?.SetActive(false);

    private void FillCard(TopBarComponenetViewSystem? topBar)
    {
        topBarComponenetViewSystem = topBar;
        topBar?.OnChangeUpdateRefreshStateInUITo(true);
        foreach (var view in boosterIAPViews)
        {
            view.SceneObject.SetActive(false);
        }

        var pack = shopPackIAPData;
        if (pack == null)
        {
            return;
        }

        UiLabel.Set(packNameText, GameLocalizationManager.GetTranslation(pack.packName));
        UiLabel.Set(diamondsValueText, pack.gemsValue >= 1 ? pack.gemsValue.ToString(CultureInfo.InvariantCulture) : string.Empty);
        UiLabel.Set(ticketsValueText, pack.ticketsValue.ToString(CultureInfo.InvariantCulture));

        if (packLabelText != null)
        {
            var holder = packLabelText.Transform.Parent?.SceneObject;
            var shown = pack.shopIAPPackLabelType != ShopIAPPackLabelType.NONE;
            holder?.SetActive(shown);
            UiLabel.Set(packLabelText, shown ? GameLocalizationManager.GetTranslation(Labels.GetLabelName(pack.shopIAPPackLabelType)) : string.Empty);
        }

        if (packImage != null && !string.IsNullOrEmpty(pack.packImageSprite))
        {
            packImage.Sprite = Sprites.Get("art/" + pack.packImageSprite);
        }

        UiLabel.Set(packPriceText, GetPriceText(pack));

        for (var i = 0; i < pack.boostersIAPPackDatas.Count; i++)
        {
            if (i >= boosterIAPViews.Count)
            {
                Log.Warning($"ShopPackUI: the card of {pack.iapProductType} has {boosterIAPViews.Count} booster slots for {pack.boostersIAPPackDatas.Count} rows");
                break;
            }

            boosterIAPViews[i].OnInitView(pack.boostersIAPPackDatas[i]);
        }
    }

    /// <summary>The store's price text; the pack's default price while the store gives none or the profile asks for it.</summary>
    public static string GetPriceText(ShopPackIAPData pack)
    {
        var price = StorePrice(pack.iapProductType);
        var useDefault = string.IsNullOrEmpty(price) || DevelopmentProfileSetter.GetCurrentProfile()?.isSetDefaultPriceForIAP == true;
        return useDefault ? pack.defaultPrice : price;
    }

    private SceneObject? FindEffect()
    {
        foreach (var particles in SceneObject.GetComponentsInChildren<Pantrywick.Engine.Particles.ParticleSystem>(true))
        {
            return particles.SceneObject;
        }

        return null;
    }
}
