/*
 * Shows the pack cards over the map and restores the map's home view on closing. ShowView prepares
 * the cards and top bar before the list appears, then plays the entry animation. HideView stops
 * the card effects and leaves the rest to Closed, directly or when the exit animation ends.
 */
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The full-screen list of further store packs, opened from the shop. Closing it scrolls back to the start,
/// brings the home view back and reopens the watch-for-gems popup.
/// </summary>
public class MoreOffersView : BaseView
{
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public ScrollRect? _scrollRect;
    public List<ShopPackUI> listShopPackUI = new();
    public UIAnimationViewGroup? uiAnimationViewGroup;

    public override void ShowView()
    {
        AddToOpenBaseView();
        foreach (var card in listShopPackUI)
        {
            card.OnSetShopViewSourceType(ShopViewSourceType.ShopButton);
            card.OnSetUI(topBarComponenetViewSystem);
        }

        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        StoreMap.Current?.HideHome();
        base.ShowView();
        uiAnimationViewGroup?.StartInAnimation(null, 0f);
    }

    public override void HideView()
    {
        // Without this, hiding a closed list would run Closed again and reopen the gems popup.
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        RemoveFromOpenBaseView();
        foreach (var card in listShopPackUI)
        {
            card.StopEffectOnHideView();
        }

        // With no animation group, or under an inactive parent, the exit is skipped and Closed
        // runs at once.
        if (uiAnimationViewGroup != null && SceneObject.ActiveInHierarchy)
        {
            uiAnimationViewGroup.StartOutAnimation(Closed, 0f);
        }
        else
        {
            Closed();
        }
    }

    private void Closed()
    {
        if (_scrollRect != null)
        {
            _scrollRect.HorizontalNormalizedPosition = 0f;
        }

        base.HideView();
        StoreMap.Current?.ShowHome();
        CommonUIManger.Instance?.watchAdGemsView?.ShowView();
    }
}
