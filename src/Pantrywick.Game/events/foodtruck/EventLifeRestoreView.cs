/*
 * Sells or gives event lives and keeps the displayed figures current while the popup is open.
 * ShowView fills the labels and enables the ad button, and each system time tick runs SetView
 * again. Both the gem and the ad route change lives through FoodTruckEventManager, save, start the
 * optional animation and then hide the popup. Hiding also makes the map respond to input again
 * when the map scene is loaded.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The weekly event's life-restore popup on the common canvas: the missing event lives for gems, or a few for a
/// rewarded ad ("EventLifeRestore"). Lives bought either way are saved before they fly.
/// </summary>
public sealed class EventLifeRestoreView : PopUpView
{
    public const string RemainingLivesPrefix = "Remaining Lives : ";
    public const string AdPlacement = "EventLifeRestore";

    public Text? availableGemText;
    public Text? gemsBuyAmountText;
    public Text? remainingLivesText;
    public Text? livesToAddOnWatchAds;
    public Button? adWatchLifeAddButton;
    public Transform? transformLeftHeart;
    public Transform? transformRightHeart;

    private static FoodTruckEventManager? Event => FoodTruckEventManager.Instance;

    public override void ShowView()
    {
        AnalyticsManager.FoodTruck_LogExtraLifeShown();
        SetView();
        SetAdButton(true);
        base.ShowView();
        Log.Info($"Event life restore popup shown (full price {Event?.EventSystemData.gemsAmountForFullLife ?? 0} gems)");
    }

    public void SetView()
    {
        var manager = Event;
        if (manager == null)
        {
            return;
        }

        // Refreshed before the labels are filled, so the life count shown is the updated one and
        // not that of the last tick.
        manager.OnRefreshLifeSystem();
        var tuning = manager.EventSystemData;
        UiLabel.Set(availableGemText, Number(DataManager.Instance?.playerData?.gem ?? 0));
        UiLabel.Set(gemsBuyAmountText, Number(tuning.GemsAmountForFullLife));
        UiLabel.Set(remainingLivesText, GameLocalizationManager.GetTranslation(RemainingLivesPrefix) + Number(manager.CurrentLifeCount));
        UiLabel.Set(livesToAddOnWatchAds, "+" + Number(tuning.livesToAddOnWatchAds));
    }

    public override void HideView()
    {
        SetMapInput();
        base.HideView();
    }

    public override void OnBackButtonPressed()
    {
        // Restores map input on the back path too, without relying on the base method to go
        // through HideView.
        SetMapInput();
        base.OnBackButtonPressed();
    }

    public void SetMapInput()
    {
        if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
        {
            MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
        }
    }

    /// <summary>The missing lives for gems, saved before the lives fly; short of gems, the shop.</summary>
    public void OnGemPurchaseClick()
    {
        AnalyticsManager.FoodTruck_LogExtraLifeGem();
        var manager = Event;
        var player = DataManager.Instance?.playerData;
        if (manager == null || player == null)
        {
            return;
        }

        manager.OnRefreshLifeSystem();
        // The same property feeds the price label in SetView, so the amount charged is the amount
        // shown.
        var price = manager.EventSystemData.GemsAmountForFullLife;
        // Spend both tests and takes the gems: true means they are already gone, so the lives must
        // be granted on this path. False is handled as too few gems.
        if (player.Spend(CurrencyType.GEMS, price, countsAsSpending: false))
        {
            manager.OnFullLives();
            manager.SaveData();
            // Only the animation depends on this transform; the lives are already granted and
            // saved without it.
            if (transformLeftHeart != null)
            {
                CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(RewardType.EVENT_LIFE, manager.MaxLivesCount, transformLeftHeart, null);
            }

            SetView();
            HideView();
            return;
        }

        Log.Info("Not Enough Gems !");
        // The opener is a static delegate shared with LifeRestoreView; while none is set, a toast
        // message is the only response.
        if (LifeRestoreView.shopOpener != null)
        {
            // On the map the shop takes the popup's place; in a level the mini shop opens over it.
            if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
            {
                HideView();
            }

            LifeRestoreView.shopOpener(ShopViewSourceType.ExtraLife);
            return;
        }

        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation("Not enough gems"), null);
    }

    public void OnAdPurchaseClick()
    {
        // Disabled before the request so a second press cannot ask for another ad. Each of the
        // three callbacks enables it again, and so does reopening the popup.
        SetAdButton(false);
        AnalyticsManager.FoodTruck_LogExtraLifeAdClick();
        AdManager.ShowRewardedAd(OnAdShowSuccessful, new EventExtraLifeAdShowConditionObject(), OnAdClose, OnAdNotShown);
    }

    /// <summary>The ad paid out: its lives (the count may pass the maximum), saved at once so a quit cannot lose them.</summary>
    public void OnAdShowSuccessful()
    {
        AnalyticsManager.FoodTruck_LogExtraLifeAdSuccess();
        AnalyticsManager.Log_RewardedAdShow(AdPlacement);
        SetAdButton(true);
        Log.Info("Ad Show SuccessFull... Adding Event Life");
        var manager = Event;
        if (manager == null)
        {
            return;
        }

        // Read once, so the number granted and the number animated agree.
        var count = manager.EventSystemData.livesToAddOnWatchAds;
        manager.OnAddLives(count);
        manager.SaveData();
        if (transformRightHeart != null)
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(RewardType.EVENT_LIFE, count, transformRightHeart, null);
        }

        HideView();
    }

    /// <summary>
    /// Closing the ad grants nothing; lives come only from the success callback.
    /// </summary>
    public void OnAdClose()
    {
        Log.Info("Ad Closed.");
        SetAdButton(true);
    }

    public void OnAdNotShown()
    {
        Log.Info("Ad Not Shown.");
        SetAdButton(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Repeats SetView on each tick, so lives regained over time and a changed gem balance
        // appear without reopening the popup.
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => SetView()));
    }

    private void SetAdButton(bool on)
    {
        if (adWatchLifeAddButton != null)
        {
            adWatchLifeAddButton.Interactable = on;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
