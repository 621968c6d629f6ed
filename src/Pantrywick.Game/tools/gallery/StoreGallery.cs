/*
 * Runs one sample purchase from button to reward flight. OnEnable registers what the pack grants,
 * Update waits for the store, shows the price and can press the buttons by itself, and
 * OnButtonClick_Buy freezes the gem counter and starts the purchase. Success leads through the
 * popup's callback to Fly, which unfreezes the counter after a delay; any other result unfreezes
 * it at once.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The store gallery's pack: bought as a pack card buys, with its grant registered while the scene lives.</summary>
public sealed class StoreGallery : Behaviour
{
    public enum Step
    {
        None,
        Sheet,
        Success,
        Failure,
    }

    public Step autoStep;
    public GemTopBarViewComponent? gemCounter;
    public Transform? packCard;
    public Button? buyButton;
    public Text? priceText;

    /// <summary>
    /// Set before the automatic purchase, so later frames do not buy again.
    /// </summary>
    private bool _autoStarted;

    protected override void OnEnable() =>
        Own(IAPManager.RegisterGrantHandler(StoreGallerySceneBuilder.Pack, _ => DataManager.OnClaimQuantityReward(RewardType.GEM, StoreGallerySceneBuilder.PackGems, string.Empty)));

    protected override void Start() => gemCounter?.OnRefreshTopBarComponent();

    protected override void Update()
    {
        var store = IAPManager.instance;
        if (store == null || !store.IsInitialized())
        {
            return;
        }

        var price = store.GetIAPPrice(StoreGallerySceneBuilder.Pack);
        // An empty price leaves the label as it is. The price is asked for again each frame, so a
        // late one still appears.
        if (price.Length > 0)
        {
            UiLabel.Set(priceText, price);
        }

        if (autoStep != Step.None && !_autoStarted)
        {
            _autoStarted = true;
            OnButtonClick_Buy();
            // With a service other than LocalPlatformStore the cast gives null and no answer is
            // pressed. Step.Sheet presses neither button.
            var sheet = (store.purchaseService as LocalPlatformStore)?.SheetView;
            if (autoStep == Step.Success)
            {
                sheet?.OnButtonClick_Buy();
            }
            else if (autoStep == Step.Failure)
            {
                sheet?.OnButtonClick_Cancel();
            }
        }
    }

    public void OnButtonClick_Buy()
    {
        var store = IAPManager.instance;
        if (store == null)
        {
            PurchasePopups.ShowFailure(null);
            return;
        }

        // Frozen before the purchase so the grant does not move the counter ahead of the flying
        // gems.
        gemCounter?.topBarViewComponentSystem?.OnChangeUpdateRefreshStateInUITo(false);
        store.PurchaseProduct(StoreGallerySceneBuilder.Pack, result =>
        {
            if (result == PurchaseResult.SUCCESS)
            {
                PurchasePopups.ShowSuccess(Fly);
            }
            else
            {
                gemCounter?.topBarViewComponentSystem?.OnChangeUpdateRefreshStateInUITo(true);
                PurchasePopups.ShowFailure(null);
            }
        });
    }

    /// <summary>
    /// Without an overlay or pack card nothing flies, but the counter is still released. The 2.5
    /// seconds are a fixed delay, not a signal from the overlay, so a longer flight needs a longer
    /// delay.
    /// </summary>
    private void Fly()
    {
        var overlay = CommonUIManger.Instance?.panelCommonInAppPurchaseRewardAnimation;
        if (overlay != null && packCard != null)
        {
            overlay.ShowReward(RewardType.GEM, packCard, gemCounter, StoreGallerySceneBuilder.PackGems, null, 0f);
        }

        // The counter follows the total again once the gems have landed and counted.
        Invoke(() =>
        {
            gemCounter?.topBarViewComponentSystem?.OnChangeUpdateRefreshStateInUITo(true);
            gemCounter?.OnRefreshTopBarComponent();
        }, 2.5f);
    }
}
