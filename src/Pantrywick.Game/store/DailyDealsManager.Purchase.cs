/*
 * Takes a daily deal from the buy request to its result, and holds the toasts and analytics calls
 * of the deals. OnTryToBuyDailyDeal gives the deal's own purchaser a request carrying a success
 * and a failure callback, and the purchaser answers through them. Success counts the purchase in
 * dailyDealsPlayerData, runs the deal's purchase step, saves, and only then reports to analytics
 * and listeners. Failure counts and saves nothing: it shows the reason, if there is one, and
 * raises the failed event.
 */
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public sealed partial class DailyDealsManager
{
    /// <summary>Starts a purchase through the deal's purchaser, which pays and then calls back.</summary>
    public void OnTryToBuyDailyDeal(DailyDealSO dailyDealSO)
    {
        var request = new DailyDealPurchaserObject(dailyDealSO, OnDailyDealPurchaseSuccess, OnDailyDealPurchaseFailed);
        if (dailyDealSO.dealPurchaser == null)
        {
            // Neither callback runs on this path, so no toast is shown and no event is raised.
            Log.Error($"Daily deals: the deal \"{dailyDealSO.dealUniqueID}\" has no purchaser");
            return;
        }

        dailyDealSO.dealPurchaser.TryToPurchaseDailyDeal(request);
    }

    private void OnDailyDealPurchaseSuccess(DailyDealPurchaserObject request)
    {
        var deal = request.dailyDealSO;
        var entry = dailyDealsPlayerData.dailyDealPersistantDatas.Find(d => d.dailyDealID == deal.dealUniqueID);
        // The stored entry is matched by the deal's unique id. Without a match the count is
        // skipped, but the deal is still handed over, saved and reported.
        if (entry != null)
        {
            entry.dailyDealsPurchasedCount++;
        }

        // Looked up once so that the same bar is switched off before the deal's purchase step and
        // on again after it; without a bar the step runs all the same.
        var topBar = StoreMap.Current?.UpgradeShopPanel?.topBarComponenetViewSystem;
        topBar?.OnChangeUpdateRefreshStateInUITo(false);
        deal.OnDailyDealPurchased();
        topBar?.OnChangeUpdateRefreshStateInUITo(true);
        // Both saves follow the count and the purchase step, and precede the events, so listeners
        // react to a state already handed over for saving.
        DataManager.SavePlayerData();
        SaveDailyDealsPlayerData();
        SendPurchaseEvent(deal);
        RaiseOnDailyDealsPurchasedSuccess(deal);
        EventManager.RaiseOnRefreshNotifications();
    }

    private static void OnDailyDealPurchaseFailed(DailyDealPurchaserObject request)
    {
        // The reason is a translation key. An empty one means no toast, yet the failed event below
        // is still raised.
        if (!string.IsNullOrEmpty(request.dailyDealsPurchaseFailedReason))
        {
            ShowToast(GameLocalizationManager.GetTranslation(request.dailyDealsPurchaseFailedReason));
        }

        RaiseOnDailyDealsPurchasedFailed(request.dailyDealSO);
    }

    private static void SendPurchaseEvent(DailyDealSO deal)
    {
        // Reward types not listed here log nothing. Boosters report their booster type, gems the
        // deal's id, outfits the cosmetic's id.
        switch (deal.dealType)
        {
            case RewardType.LOLIPOP:
            case RewardType.BOOSTER_INSTACOOK:
            case RewardType.BOOSTER_DOUBLECOIN:
            case RewardType.BOOSTER_BURNPROOF:
            case RewardType.BOOSTER_MAGICDISH:
            case RewardType.BOOSTER_SKATES:
                AnalyticsEvent_DailyDealsBoosterPurchased(DataManager.GetBoosterType(deal.dealType));
                break;
            case RewardType.GEM:
                AnalyticsEvent_DailyDealsGemPurchased(deal.dealUniqueID);
                break;
            case RewardType.VANITY_ITEM:
                AnalyticsEvent_DailyDealsOutfitPurchased(deal.cosmeticIdOfDeal.id);
                break;
        }
    }

    /// <summary>The feature is initialised and some deal of the current set is free now: the deals dot.</summary>
    public bool CheckForDailyDealsNotification() => isInitialized && currentActiveDailyDeals.Exists(d => d.IsFree());

    /// <summary>The toast of the deals tab while the feature is not open yet, naming the unlock level.</summary>
    public void ShowDailyDealsLockedToast()
    {
        var level = dailyDealsMainDataSO.levelNumberData.levelNumber;
        // The message constant doubles as the translation key; restaurant 2, level 5 fill {0} and
        // {1}.
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(Daily_Deals_Locked_Text_Message), level.restaurantId, level.levelNumber);
        ShowToast(text);
    }

    private static void ShowToast(string text) => CommonUIManger.Instance?.panelToastMessageView?.ShowView(text, null);

    /// <summary>
    /// Falls back to Map while no manager instance exists, which lets the static events below be
    /// logged without one.
    /// </summary>
    private static DailyDealsViewSourceType Source => Instance?.dailyDealsViewSourceType ?? DailyDealsViewSourceType.Map;

    public static void AnalyticsEvent_DailyDealsOpened() => AnalyticsManager.LogDailyDealsPopupOpened(Source);

    public static void AnalyticsEvent_DailyDealsAdRequested() => AnalyticsManager.LogDailyDealsAdRequested(Source);

    public static void AnalyticsEvent_DailyDealsAdCompleted() => AnalyticsManager.LogDailyDealsAdCompleted(Source);

    public void AnalyticsEvent_DailyDealsRefreshed() => AnalyticsManager.LogDailyDealsRereshed(timeToRefresh);

    public static void AnalyticsEvent_DailyDealsGemPurchased(string id) => AnalyticsManager.LogDailyDealsGemPurchase(id);

    public static void AnalyticsEvent_DailyDealsBoosterPurchased(BoosterType boosterType) => AnalyticsManager.LogDailyDealsBoosterPurchase(boosterType);

    public static void AnalyticsEvent_DailyDealsOutfitPurchased(string id) => AnalyticsManager.LogDailyDealsOutfitPurchase(id);
}
