using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The main shop on the map: its pack cards sell through the store and fly the goods to the shop's own top
/// bar. The home view hides while it is open and comes back when it closes.
/// </summary>
public class ShopView : PopUpView
{
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public ShopViewAnimations? shopViewAnimations;
    public List<ShopPackUI> listShopPackUI = new();

    /// <summary>The popup's touch input.</summary>
    public GraphicRaycaster? graphicRaycaster;

    /// <summary>Opens the watch-ads-for-gems popup after a close past its level; unset until that popup exists.</summary>
    public static Action? watchAdsForGemsOpener;

    /// <summary>Opens the more-offers list; unset until the offers exist (its button stays hidden).</summary>
    public static Action? moreOffersOpener;

    /// <summary>Opens the daily spin popup; unset until the spin exists (its button stays hidden).</summary>
    public static Action? freeSpinOpener;

    /// <summary>Whether the spin wheel is unlocked and its unlock level; unset until the spin exists.</summary>
    public static Func<(bool unlocked, int level)>? freeSpinUnlockState;

    static ShopView()
    {
        Runtime.RegisterResetHook(() =>
        {
            watchAdsForGemsOpener = null;
            moreOffersOpener = null;
            freeSpinOpener = null;
            freeSpinUnlockState = null;
        });
    }

    public const string UnlocksAtLevelText = "Unlocks at Level {0}";

    public void SetShopViewSourceType(ShopViewSourceType shopViewSourceType)
    {
        foreach (var card in listShopPackUI)
        {
            card.OnSetShopViewSourceType(shopViewSourceType);
        }
    }

    public override void ShowView() => ShowView(null);

    /// <summary>Fills the cards, hides the home view and shows the popup; the action is not called.</summary>
    public override void ShowView(Action? action)
    {
        foreach (var card in listShopPackUI)
        {
            card.OnSetUI(topBarComponenetViewSystem);
        }

        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        StoreMap.Current?.HideHome();
        SceneObject.SetActive(true);
        ShowFx(null);
        SetTouchInput(true);
    }

    /// <summary>The animated hide: map panels, map touch and the home view come back when it has played.</summary>
    public override void HideView()
    {
        HideFx(() =>
        {
            StoreMap.Current?.SetPanelInput(true);
            StoreMap.Current?.SetMapInput(true);
            StoreMap.Current?.ShowHome();
            SceneObject.SetActive(false);
        });
    }

    public override void HideView(Action? action)
    {
        StoreMap.Current?.SetPanelInput(true);
        StoreMap.Current?.SetMapInput(true);
        HideFx(() =>
        {
            SceneObject.SetActive(false);
            action?.Invoke();
        });
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();

    public void OnButtonClick_Close()
    {
        StopCardEffects();
        StoreMap.Current?.SetMapInput(true);
        StoreMap.Current?.ShowHome();
        HideFx(() =>
        {
            SceneObject.SetActive(false);
            var ads = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>();
            if (ads != null && Utility.GetCurrentReachedGlobalLevel() > ads.addGemButtonShowLevel)
            {
                watchAdsForGemsOpener?.Invoke();
            }
        });
    }

    public void OnButtonClick_MoreOffers() => LeaveFor(moreOffersOpener);

    public void OnButtonClick_FreeSpin() => LeaveFor(freeSpinOpener);

    public void OnButtonClick_LockedFreeSpin()
    {
        if (freeSpinUnlockState?.Invoke() is { unlocked: false } state)
        {
            var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(UnlocksAtLevelText), state.level);
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(text, null);
        }
    }

    private void LeaveFor(Action? opener)
    {
        if (opener == null)
        {
            return;
        }

        SetTouchInput(false);
        StopCardEffects();
        HideFx(() =>
        {
            SceneObject.SetActive(false);
            opener();
        });
    }

    private void StopCardEffects()
    {
        foreach (var card in listShopPackUI)
        {
            card.StopEffectOnHideView();
        }
    }

    private void SetTouchInput(bool state)
    {
        if (graphicRaycaster != null)
        {
            graphicRaycaster.Enabled = state;
        }
    }
}
