/*
 * Wraps events of the bus in static EventSource fields, each built from one lambda that adds a
 * handler and one that removes it. A behaviour calls Subscribe on a field and hands the result to
 * Own, which leaves the removal to the engine instead of to a matching line in the behaviour. The
 * lambdas act on the EventManager events themselves, so a handler added through a source and one
 * added directly are reached by the same raise.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

public static partial class EventManager
{
    /// <summary>
    /// Each bus event as a source to subscribe to, under the event's own name: a behaviour listens with
    /// <c>Own(EventManager.Sources.onCoinChange.Subscribe(OnCoinRefresh))</c> and the engine ends the listener
    /// when the behaviour is disabled or destroyed. A new event adds its line here.
    /// </summary>
    public static class Sources
    {
        /// <summary>
        /// The event needs EventManager in front because inside this class the bare name means the
        /// field. Both lambdas have to name the same event; otherwise a handler would be added to
        /// one event, removed from another and go on being called. This source takes a plain
        /// Action, so its handlers have no parameters.
        /// </summary>
        public static readonly EventSource<Action> OnLevelComplete =
            new(h => EventManager.OnLevelComplete += h, h => EventManager.OnLevelComplete -= h);

        /// <summary>
        /// Type and event differ only in their first letter: OnPlayerActionComplete is the delegate
        /// type, onPlayerActionComplete the event.
        /// </summary>
        public static readonly EventSource<OnPlayerActionComplete> onPlayerActionComplete =
            new(h => EventManager.onPlayerActionComplete += h, h => EventManager.onPlayerActionComplete -= h);

        /// <summary>
        /// The field is static and readonly, so listeners share one source, and each subscription
        /// passes its own handler as h.
        /// </summary>
        public static readonly EventSource<OnGameStart> onGameStart =
            new(h => EventManager.onGameStart += h, h => EventManager.onGameStart -= h);

        /// <summary>
        /// Since an owned subscription ends on disable, a behaviour that can be enabled again has
        /// to subscribe anew each time, as in OnEnable.
        /// </summary>
        public static readonly EventSource<OnGameEnd> onGameEnd =
            new(h => EventManager.onGameEnd += h, h => EventManager.onGameEnd -= h);

        /// <summary>
        /// Pause, halt, quit, stop and resume are separate events with separate delegate types. A
        /// subscription to one does not hear the others, so a listener concerned with several needs
        /// a subscription for each.
        /// </summary>
        public static readonly EventSource<OnGamePause> onGamePause =
            new(h => EventManager.onGamePause += h, h => EventManager.onGamePause -= h);

        public static readonly EventSource<OnGameHalt> onGameHalt =
            new(h => EventManager.onGameHalt += h, h => EventManager.onGameHalt -= h);

        public static readonly EventSource<OnGameQuit> onGameQuit =
            new(h => EventManager.onGameQuit += h, h => EventManager.onGameQuit -= h);

        public static readonly EventSource<OnStopGame> onStopGame =
            new(h => EventManager.onStopGame += h, h => EventManager.onStopGame -= h);

        public static readonly EventSource<OnResumeGame> onResumeGame =
            new(h => EventManager.onResumeGame += h, h => EventManager.onResumeGame -= h);

        public static readonly EventSource<OnRestaurantComplete> onRestaurantComplete =
            new(h => EventManager.onRestaurantComplete += h, h => EventManager.onRestaurantComplete -= h);

        public static readonly EventSource<OnCoinChange> onCoinChange =
            new(h => EventManager.onCoinChange += h, h => EventManager.onCoinChange -= h);

        public static readonly EventSource<OnGemChange> onGemChange =
            new(h => EventManager.onGemChange += h, h => EventManager.onGemChange -= h);

        public static readonly EventSource<OnTicketsChange> onTicketsChange =
            new(h => EventManager.onTicketsChange += h, h => EventManager.onTicketsChange -= h);

        /// <summary>
        /// The field follows the event's plural name, while the delegate type is the singular
        /// OnStarChange.
        /// </summary>
        public static readonly EventSource<OnStarChange> onStarsChange =
            new(h => EventManager.onStarsChange += h, h => EventManager.onStarsChange -= h);

        public static readonly EventSource<OnPlayerProfileSelectionChange> onPlayerProfileSelectionChange =
            new(h => EventManager.onPlayerProfileSelectionChange += h, h => EventManager.onPlayerProfileSelectionChange -= h);

        public static readonly EventSource<OnRefreshNotifications> onRefreshNotifications =
            new(h => EventManager.onRefreshNotifications += h, h => EventManager.onRefreshNotifications -= h);

        /// <summary>
        /// This source and the next share the type OnTimeUpdate, so one method can listen to both,
        /// but the compiler will not notice if their events are mixed up.
        /// </summary>
        public static readonly EventSource<OnTimeUpdate> onConstraintTimeUpdate =
            new(h => EventManager.onConstraintTimeUpdate += h, h => EventManager.onConstraintTimeUpdate -= h);

        public static readonly EventSource<OnTimeUpdate> onComboTimeUpdate =
            new(h => EventManager.onComboTimeUpdate += h, h => EventManager.onComboTimeUpdate -= h);

        public static readonly EventSource<OnHomeViewOpen> onHomeViewOpen =
            new(h => EventManager.onHomeViewOpen += h, h => EventManager.onHomeViewOpen -= h);

        /// <summary>
        /// From here to the end the sources share the type OnTaskUpdate. A copied entry that still
        /// names the old event therefore compiles and listens to the wrong one, so the field, the
        /// adding lambda and the removing lambda have to be compared by eye.
        /// </summary>
        public static readonly EventSource<OnTaskUpdate> onServeDishes =
            new(h => EventManager.onServeDishes += h, h => EventManager.onServeDishes -= h);

        public static readonly EventSource<OnTaskUpdate> onServeDrinks =
            new(h => EventManager.onServeDrinks += h, h => EventManager.onServeDrinks -= h);

        public static readonly EventSource<OnTaskUpdate> onServeSnacks =
            new(h => EventManager.onServeSnacks += h, h => EventManager.onServeSnacks -= h);

        public static readonly EventSource<OnTaskUpdate> onServeMainDishes =
            new(h => EventManager.onServeMainDishes += h, h => EventManager.onServeMainDishes -= h);

        public static readonly EventSource<OnTaskUpdate> onServeCustomer =
            new(h => EventManager.onServeCustomer += h, h => EventManager.onServeCustomer -= h);

        public static readonly EventSource<OnTaskUpdate> onEarnCoinFromLevels =
            new(h => EventManager.onEarnCoinFromLevels += h, h => EventManager.onEarnCoinFromLevels -= h);

        public static readonly EventSource<OnTaskUpdate> onGetCombo =
            new(h => EventManager.onGetCombo += h, h => EventManager.onGetCombo -= h);

        public static readonly EventSource<OnTaskUpdate> onWinLevels =
            new(h => EventManager.onWinLevels += h, h => EventManager.onWinLevels -= h);

        public static readonly EventSource<OnTaskUpdate> onWinLevelsBackToBackWithoutLosing =
            new(h => EventManager.onWinLevelsBackToBackWithoutLosing += h, h => EventManager.onWinLevelsBackToBackWithoutLosing -= h);

        public static readonly EventSource<OnTaskUpdate> onCompleteToDoTask =
            new(h => EventManager.onCompleteToDoTask += h, h => EventManager.onCompleteToDoTask -= h);

        public static readonly EventSource<OnTaskUpdate> onSpendGoldenLeaves =
            new(h => EventManager.onSpendGoldenLeaves += h, h => EventManager.onSpendGoldenLeaves -= h);

        /// <summary>
        /// Hears onUseBooster alone. The boosters named below have events of their own, and whether
        /// one use raises both is decided where the events are raised, not here.
        /// </summary>
        public static readonly EventSource<OnTaskUpdate> onUseBooster =
            new(h => EventManager.onUseBooster += h, h => EventManager.onUseBooster -= h);

        public static readonly EventSource<OnTaskUpdate> onUseLollipopBooster =
            new(h => EventManager.onUseLollipopBooster += h, h => EventManager.onUseLollipopBooster -= h);

        public static readonly EventSource<OnTaskUpdate> onUseMagicDishBooster =
            new(h => EventManager.onUseMagicDishBooster += h, h => EventManager.onUseMagicDishBooster -= h);

        public static readonly EventSource<OnTaskUpdate> onUseFlashBooster =
            new(h => EventManager.onUseFlashBooster += h, h => EventManager.onUseFlashBooster -= h);

        public static readonly EventSource<OnTaskUpdate> onUseInstaCookBooster =
            new(h => EventManager.onUseInstaCookBooster += h, h => EventManager.onUseInstaCookBooster -= h);

        public static readonly EventSource<OnTaskUpdate> onUseBurnProofBooster =
            new(h => EventManager.onUseBurnProofBooster += h, h => EventManager.onUseBurnProofBooster -= h);

        public static readonly EventSource<OnTaskUpdate> onUseDoubleCoinBooster =
            new(h => EventManager.onUseDoubleCoinBooster += h, h => EventManager.onUseDoubleCoinBooster -= h);

        /// <summary>
        /// Distinct from onCoinChange above, which takes an OnCoinChange delegate; subscribing to
        /// one does not bring the calls of the other. The same holds for onSpendGems and
        /// onGemChange.
        /// </summary>
        public static readonly EventSource<OnTaskUpdate> onSpendCoins =
            new(h => EventManager.onSpendCoins += h, h => EventManager.onSpendCoins -= h);

        public static readonly EventSource<OnTaskUpdate> onSpendGems =
            new(h => EventManager.onSpendGems += h, h => EventManager.onSpendGems -= h);

        /// <summary>
        /// The spelling is that of the event, and subscribers expect the field to match it, so a
        /// rename has to cover the event, this entry and its users together.
        /// </summary>
        public static readonly EventSource<OnTaskUpdate> onPurchaseKichenUpgrades =
            new(h => EventManager.onPurchaseKichenUpgrades += h, h => EventManager.onPurchaseKichenUpgrades -= h);

        public static readonly EventSource<OnTaskUpdate> onInstantDeliveryOrSpeedUp =
            new(h => EventManager.onInstantDeliveryOrSpeedUp += h, h => EventManager.onInstantDeliveryOrSpeedUp -= h);

        public static readonly EventSource<OnTaskUpdate> onSpinWheel =
            new(h => EventManager.onSpinWheel += h, h => EventManager.onSpinWheel -= h);

        public static readonly EventSource<OnTaskUpdate> onShareOutfitScreenShot =
            new(h => EventManager.onShareOutfitScreenShot += h, h => EventManager.onShareOutfitScreenShot -= h);
    }
}
