using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One sub pack card of a special offer: price, struck-through "before" price, gems and booster lines, and
/// the buy button. The goods are granted by <see cref="SpecialOfferGrants"/> with the store's grant; the card
/// shows the result and, after OK, closes the popup and flies the rewards.
/// </summary>
public sealed class SpecialOfferSubView : Behaviour
{
    /// <summary>Scaled seconds between the flights' start and the new-outfit popup.</summary>
    public const float SkinViewDelay = 2f;

    public ShopPackIAPData shopPackIAPData = new();
    public Text? buttonPriceText;
    public List<BoosterIAPView> boosterIAPViews = new();
    public Image? diamondsImage;
    public Text? diamondsPriceText;
    public Image? coinsImage;
    public Text? coinsPriceText;
    public Image? infinateLifeImage;
    public Text? infinateLifeAmountText;
    public Text? packFalsePriceText;
    public Transform? transformAnimationTarget;
    public SpecialOfferView? _parentView;
    public DynamicOfferData? _offerData;

    public DynamicOfferData? OfferData => _offerData;

    public void Init(SpecialOfferView view, DynamicOfferData offerData)
    {
        _parentView = view;
        _offerData = offerData;
        foreach (var line in boosterIAPViews)
        {
            line.SceneObject.SetActive(false);
        }

        if (packFalsePriceText != null)
        {
            packFalsePriceText.Value = CurrencyHelper.FalsePriceText(shopPackIAPData);
        }

        SetPriceText();
        var pack = shopPackIAPData;
        // Everything the pack grants is on its card.
        RestaurantOfferShopPackUI.SetAmount(diamondsPriceText, diamondsImage, pack.gemsValue != 0, "x" + pack.gemsValue.ToString(CultureInfo.InvariantCulture), RewardType.GEM);
        RestaurantOfferShopPackUI.SetAmount(coinsPriceText, coinsImage, pack.coinsValue != 0, "x" + pack.coinsValue.ToString(CultureInfo.InvariantCulture), RewardType.COIN);
        RestaurantOfferShopPackUI.SetAmount(infinateLifeAmountText, infinateLifeImage, pack.infinateLifeMinutes != 0,
            RestaurantOfferShopPackUI.LifeHours(pack.infinateLifeMinutes), RewardType.INFINITE_LIFE);
        CentreAmountLines();

        for (var i = 0; i < pack.boostersIAPPackDatas.Count && i < boosterIAPViews.Count; i++)
        {
            boosterIAPViews[i].OnInitView(pack.boostersIAPPackDatas[i]);
        }
    }

    /// <summary>The shown amount lines (gems, coins, infinite life) side by side, centred on the card.</summary>
    private void CentreAmountLines()
    {
        var lines = new[] { diamondsPriceText, coinsPriceText, infinateLifeAmountText }
            .Select(t => t?.Transform.Parent as RectTransform)
            .Where(r => r != null && r.SceneObject.ActiveSelf)
            .ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i]!;
            line.AnchoredPosition = new System.Numerics.Vector2((i - ((lines.Count - 1) / 2f)) * line.SizeDelta.X, line.AnchoredPosition.Y);
        }
    }

    public void SetPriceText() => UiLabel.Set(buttonPriceText, ShopPackUI.GetPriceText(shopPackIAPData));

    public void OnBuyButton()
    {
        var store = IAPManager.instance;
        if (!store.IsAlive())
        {
            PurchasePopups.ShowFailure(null);
            return;
        }

        SpecialOfferGrants.SetPending(shopPackIAPData.iapProductType, this);
        store!.PurchaseProduct(shopPackIAPData.iapProductType, OnPackPurchased);
    }

    /// <summary>The goods are already granted and saved by the store's grant; this only tells the player.</summary>
    public void OnPackPurchased(PurchaseResult result)
    {
        switch (result)
        {
            case PurchaseResult.FAILED:
                SpecialOfferGrants.ClearPending(shopPackIAPData.iapProductType, this);
                PurchasePopups.ShowFailure(null);
                break;
            case PurchaseResult.SUCCESS:
                PurchasePopups.ShowSuccess(ClaimAnimation);
                break;
        }
    }

    /// <summary>OK of the success popup: closes the popup (a single-purchase offer retires), then the flights and the event.</summary>
    public void ClaimAnimation()
    {
        if (_parentView != null)
        {
            _parentView.MarkOfferPurchased();
            _parentView.HideView();
        }

        var pack = shopPackIAPData;
        var start = transformAnimationTarget ?? Transform;
        var flights = CurrencyAnimationHandler.Instance;
        var flown = false;
        void Fly(RewardType type, int count)
        {
            flights?.PlaySingleRewardAnimation(type, count, start, null);
            flown = true;
        }

        if (pack.gemsValue >= 1)
        {
            Fly(RewardType.GEM, pack.gemsValue);
        }

        if (pack.coinsValue > 0)
        {
            Fly(RewardType.COIN, pack.coinsValue);
        }

        if (pack.ticketsValue > 0)
        {
            Fly(RewardType.TICKETS, pack.ticketsValue);
        }

        foreach (var booster in pack.boostersIAPPackDatas)
        {
            Fly(DataManager.GetRewardType(booster.boosterType), booster.numberOfBoosters);
        }

        if (pack.infinateLifeMinutes > 0)
        {
            Fly(RewardType.INFINITE_LIFE, pack.infinateLifeMinutes);
        }

        if (pack.skinIDSToGive.Count > 0)
        {
            var show = (Action)ShowNewSkinObtainedView;
            if (flown)
            {
                Invoke(show, SkinViewDelay);
            }
            else
            {
                show();
            }
        }

        AnalyticsManager.Log_SpecialOfferPurchased(pack.iapProductType);
    }

    /// <summary>The new-outfit popup for the pack's first outfit; without one the map simply comes back.</summary>
    public void ShowNewSkinObtainedView()
    {
        if (shopPackIAPData.skinIDSToGive.FirstOrDefault() is { } id && NewSkinObtainedView.ShowObtained(id))
        {
            return;
        }

        StoreMap.Current?.ShowHome();
        StoreMap.Current?.SetMapInput(true);
    }
}
