using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One purchase card of the no-ads popup. The product is the good: the store flow puts it among the bought
/// products (which stops interstitials) and saves before this card hears the result.
/// </summary>
public sealed class NoAdsSubView : Behaviour
{
    public LiveOfferRewardData rewardData = new() { iapProductType = IAPProductType.NOADSOFFER_1 };
    public Text? buttonText;

    /// <summary>The store's price; empty while the store is not ready.</summary>
    public void SetView()
    {
        var store = IAPManager.instance.IsAlive() ? IAPManager.instance : null;
        UiLabel.Set(buttonText, store?.GetIAPPrice(rewardData.iapProductType) ?? string.Empty);
    }

    public void OnYes()
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        if (!IAPManager.instance.IsAlive())
        {
            PurchasePopups.ShowFailure(null);
            return;
        }

        IAPManager.instance!.PurchaseProduct(rewardData.iapProductType, OnPackPurchased);
    }

    public void OnPackPurchased(PurchaseResult result)
    {
        switch (result)
        {
            case PurchaseResult.FAILED:
                PurchasePopups.ShowFailure(null);
                break;
            case PurchaseResult.SUCCESS:
                DataManager.SavePlayerData();
                PurchasePopups.ShowSuccess(OnpurchaseSuccess);
                break;
        }
    }

    public void OnpurchaseSuccess()
    {
        AnalyticsManager.Log_AdOfferPurchase();
        StoreMap.Current?.NoAdsPopup?.HidePopup();
        StoreMap.Current?.RefreshHomeButtons();
    }

    public void OnAnimationComplate()
    {
        StoreMap.Current?.NoAdsPopup?.HidePopup();
        StoreMap.Current?.NoAdsButton?.SceneObject.SetActive(false);
    }
}
