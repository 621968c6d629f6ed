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
        if (diamondsPriceText != null)
        {
            if (pack.gemsValue != 0)
            {
                diamondsPriceText.Value = "x" + pack.gemsValue.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                diamondsPriceText.Transform.Parent?.SceneObject.SetActive(false);
            }
        }

        if (diamondsImage != null && DataManager.Instance?.commonSpriteData?.GetRewardSprite(RewardType.GEM) is { } gem)
        {
            diamondsImage.Sprite = gem;
        }

        for (var i = 0; i < pack.boostersIAPPackDatas.Count && i < boosterIAPViews.Count; i++)
        {
            boosterIAPViews[i].OnInitView(pack.boostersIAPPackDatas[i]);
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
            // The new-outfit popup is not built yet: its outfit is already in the closet, and a toast says so.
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

    public void ShowNewSkinObtainedView()
    {
        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
        MapInputHandler.Instance?.SetInteractable(true);
    }
}
