/*
 * Reports the live-ops events: the weekly event's levels, shops, lives, boosters, content download
 * and prizes, then the token board and the treasure hunt. Each method picks one row of
 * LiveOpsAnalyticsEvents and passes it to Send, or to SendPack, SendBooster or SendProduct when
 * the event is about a pack, a booster or a product. Values not given as arguments, such as the
 * event state and the treasure hunt card index, are read during the call, so they describe that
 * moment and not an earlier one. The download state falls back to EventState.None when there is no
 * event manager.
 */
namespace QuarnProj;

/// <summary>
/// The live-ops events (rows in <see cref="LiveOpsAnalyticsEvents"/>). The weekly event's operations read the
/// running event from <see cref="FoodTruckEventManager"/>; callers send them only while the event is loaded.
/// </summary>
public sealed partial class AnalyticsManager
{
    // Weekly event levels and their popups.
    public static void FoodTruck_LogLevelEntry() => Send(LiveOpsAnalyticsEvents.FoodTruckLevelEntry);

    /// <summary>
    /// Weekly event results use rows separate from those of the map levels, and no check is made
    /// here that an event level was played; the caller decides which family to log.
    /// </summary>
    public static void FoodTruck_LogLevelSuccessful() => Send(LiveOpsAnalyticsEvents.FoodTruckLevelSuccessful);

    public static void FoodTruck_LogLevelFailed() => Send(LiveOpsAnalyticsEvents.FoodTruckLevelFailed);

    /// <summary>
    /// The second argument matters only when the first is EVENT_BASED, where it replaces that
    /// general name with the rule that was broken. FoodTruckConstraintName applies the same rule as
    /// ConstraintName, so change the two together or map and event losses will be named
    /// differently.
    /// </summary>
    public static void FoodTruck_LogSecondChanceOpen(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        Send(LiveOpsAnalyticsEvents.FoodTruckSecondChanceOpen, ("Constraint", FoodTruckConstraintName(constraintType, eventBasedConstraintType)));

    public static void FoodTruck_LogSecondChanceBought(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        Send(LiveOpsAnalyticsEvents.FoodTruckSecondChanceBought, ("Constraint", FoodTruckConstraintName(constraintType, eventBasedConstraintType)));

    /// <summary>
    /// Clicked and received are separate events, and neither call checks for the other, so the
    /// caller has to log the second only once the reward is really given.
    /// </summary>
    public static void FoodTruck_LogDoubleCoinsClicked() => Send(LiveOpsAnalyticsEvents.FoodTruckDoubleCoinsClicked);

    public static void FoodTruck_LogDoubleCoinsReceived() => Send(LiveOpsAnalyticsEvents.FoodTruckDoubleCoinsReceived);

    /// <summary>
    /// The pack and the place the shop was opened from travel together through SendPack. Pass the
    /// same pair to the click and to its success or failure, or the outcome can't be matched to the
    /// click.
    /// </summary>
    public static void FoodTruck_LogShopProductPurchaseClick(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(LiveOpsAnalyticsEvents.FoodTruckShopProductPurchaseClick, iapProductType, source);

    public static void FoodTruck_LogShopProductPurchaseSuccess(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(LiveOpsAnalyticsEvents.FoodTruckShopProductPurchaseSuccess, iapProductType, source);

    public static void FoodTruck_LogShopProductPurchaseFail(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(LiveOpsAnalyticsEvents.FoodTruckShopProductPurchaseFail, iapProductType, source);

    /// <summary>
    /// The mini shop repeats the click, success and fail set with rows of its own. The source
    /// argument does not tell the two shops apart here; only the choice of method does.
    /// </summary>
    public static void FoodTruck_LogMiniShopProductPurchaseClick(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(LiveOpsAnalyticsEvents.FoodTruckMiniShopProductPurchaseClick, iapProductType, source);

    public static void FoodTruck_LogMiniShopProductPurchaseSuccess(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(LiveOpsAnalyticsEvents.FoodTruckMiniShopProductPurchaseSuccess, iapProductType, source);

    public static void FoodTruck_LogMiniShopProductPurchaseFail(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(LiveOpsAnalyticsEvents.FoodTruckMiniShopProductPurchaseFail, iapProductType, source);

    public static void FoodTruck_LogExtraLifeShown() => Send(LiveOpsAnalyticsEvents.FoodTruckExtraLifeShown);

    /// <summary>
    /// A life can be restored with gems or with an ad. The gem path has a single event, while the
    /// ad path has two, one for the click and one for success, so an ad that was started but not
    /// finished shows up as a click alone.
    /// </summary>
    public static void FoodTruck_LogExtraLifeGem() => Send(LiveOpsAnalyticsEvents.FoodTruckExtraLifeGem);

    public static void FoodTruck_LogExtraLifeAdClick() => Send(LiveOpsAnalyticsEvents.FoodTruckExtraLifeAdClick);

    public static void FoodTruck_LogExtraLifeAdSuccess() => Send(LiveOpsAnalyticsEvents.FoodTruckExtraLifeAdSuccess);

    /// <summary>
    /// The four booster methods differ only in their row; SendBooster receives the type unchanged,
    /// so the way a booster is reported is settled there for all of them.
    /// </summary>
    public static void FoodTruck_LogBoosterPurchaseShown(BoosterType boosterType) => SendBooster(LiveOpsAnalyticsEvents.FoodTruckBoosterPurchaseShown, boosterType);

    public static void FoodTruck_LogBoosterPurchaseSuccess(BoosterType boosterType) => SendBooster(LiveOpsAnalyticsEvents.FoodTruckBoosterPurchaseSuccess, boosterType);

    public static void FoodTruck_LogBoosterUsedPregame(BoosterType boosterType) => SendBooster(LiveOpsAnalyticsEvents.FoodTruckBoosterUsedPregame, boosterType);

    public static void FoodTruck_LogBoosterUsedIngame(BoosterType boosterType) => SendBooster(LiveOpsAnalyticsEvents.FoodTruckBoosterUsedIngame, boosterType);

    // Weekly event content and prizes.
    public static void FoodTruck_LogAssetDownloadAttempted() => Send(LiveOpsAnalyticsEvents.FoodTruckAssetDownloadAttempted);

    /// <summary>
    /// The failure carries no attempt number, unlike the completed event, which is given the
    /// attempt that succeeded.
    /// </summary>
    public static void FoodTruck_LogAssetDownloadFailed() => Send(LiveOpsAnalyticsEvents.FoodTruckAssetDownloadFailed);

    /// <summary>The event's content arrived on attempt <paramref name="attemptNo"/>; the design id carries the event and its state.</summary>
    public static void FoodTruck_LogAssetDownloadCompleted(int attemptNo) =>
        Send(
            LiveOpsAnalyticsEvents.FoodTruckAssetDownloadCompleted,
            ("AttemptNo", Value(attemptNo)),
            ("EventState", (FoodTruckEventManager.Instance?.currentEventState ?? EventState.None).ToString()));

    /// <summary>
    /// The prize events take no arguments, and nothing here stops a repeat, so call each one once
    /// per claim.
    /// </summary>
    public static void FoodTruck_LogParticipationRewardClaim() => Send(LiveOpsAnalyticsEvents.FoodTruckParticipationRewardClaim);

    public static void FoodTruck_LogGrandPrizeClaim() => Send(LiveOpsAnalyticsEvents.FoodTruckGrandPrizeClaim);

    public static void FoodTruck_LogEventEndProgress() => Send(LiveOpsAnalyticsEvents.FoodTruckEventEndProgress);

    // Token board event.
    public static void Log_TokenEventIcon() => Send(LiveOpsAnalyticsEvents.TokenEventIcon);

    public static void Log_TokenEventIntroPopup() => Send(LiveOpsAnalyticsEvents.TokenEventIntroPopup);

    public static void Log_TokenEventRollPopup() => Send(LiveOpsAnalyticsEvents.TokenEventRollPopup);

    public static void Log_TokenEventRollButton() => Send(LiveOpsAnalyticsEvents.TokenEventRollButton);

    /// <summary>
    /// The slot number is sent exactly as given, with no shift between counting from 0 and from 1,
    /// so callers must keep to one way of counting.
    /// </summary>
    public static void Log_TokenEventAdWatched(int adSlot) => Send(LiveOpsAnalyticsEvents.TokenEventAdWatched, ("AdSlotIndex", Value(adSlot)));

    public static void Log_TokenEventChestRewardCollected() => Send(LiveOpsAnalyticsEvents.TokenEventChestRewardCollected);

    // Treasure hunt.

    /// <summary>A card's reward was collected: the index of the last collected card of the current set.</summary>
    public static void Log_TreasureHuntEventRewardClaimed() =>
        Send(LiveOpsAnalyticsEvents.TreasureHuntEventRewardClaimed, ("TreasureHuntCardIndex", Value(TreasureHuntHandler.GetCurrentCardIndex())));

    /// <summary>
    /// Only the product type is passed on, with no shop source, which is why this goes through
    /// SendProduct and not SendPack.
    /// </summary>
    public static void Log_TreasureHuntProductPurchaseSuccess(IAPProductType iapProductType) => SendProduct(LiveOpsAnalyticsEvents.TreasureHuntProductPurchaseSuccess, iapProductType);

    public static void Log_TreasureHuntProductPurchaseFail(IAPProductType iapProductType) => SendProduct(LiveOpsAnalyticsEvents.TreasureHuntProductPurchaseFail, iapProductType);

    /// <summary>The broken event rule's name when the constraint is event-based, else the constraint's own.</summary>
    private static string FoodTruckConstraintName(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        constraintType == ConstraintType.EVENT_BASED ? eventBasedConstraintType.ToString() : constraintType.ToString();
}
