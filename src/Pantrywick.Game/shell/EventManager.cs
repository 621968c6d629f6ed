/*
 * Lets game code announce play, currency, timer and task-progress changes without knowing who
 * reacts. Outside this class an event can only be added to or removed from, so callers announce
 * through the matching Raise method, which passes its arguments on unchanged and returns once the
 * listeners have run. No Raise method here raises a second event, and no value is kept, so a
 * listener added late hears nothing of earlier raises. The static constructor hands ClearAll to
 * the runtime's reset hook, because static lists would otherwise outlive the objects that filled
 * them.
 */
namespace QuarnProj;

/// <summary>
/// The game-wide notification hub. Every event is a static listener list; a raise calls the listeners in the
/// order they were added, with the list as it stood when the raise began, and does nothing without listeners.
/// Behaviours listen through <see cref="Sources"/> and <c>Own</c>, which ends the listener on disable or destroy;
/// the bus never clears listeners by itself.
/// </summary>
public static partial class EventManager
{
    /// <summary>
    /// Runs once, before the first use of a static member, so the hook is registered before the
    /// first listener can be added and is not registered again by later use.
    /// </summary>
    static EventManager()
    {
        Pantrywick.Engine.Core.Runtime.RegisterResetHook(ClearAll);
    }
    public delegate void OnPlayerActionComplete();
    public delegate void OnGameStart();
    public delegate void OnGameEnd();
    public delegate void OnGameHalt();
    public delegate void OnGameQuit();
    public delegate void OnStopGame();
    public delegate void OnResumeGame();
    public delegate void OnRestaurantComplete();
    public delegate void OnPlayerProfileSelectionChange();
    public delegate void OnRefreshNotifications();
    public delegate void OnHomeViewOpen();
    public delegate void OnGamePause(bool state);
    public delegate void OnCoinChange(int coin);
    public delegate void OnGemChange(int gem);
    public delegate void OnTicketsChange(int tickets);
    public delegate void OnStarChange(int stars);
    /// <summary>
    /// Both values are floats, so swapped arguments still compile: remaining time comes first,
    /// total second.
    /// </summary>
    public delegate void OnTimeUpdate(float reaminingTime, float totalTime);
    /// <summary>
    /// Shared by the task events below. A handler receives only the number, so one method added to
    /// several of these events cannot tell which of them was raised.
    /// </summary>
    public delegate void OnTaskUpdate(int value);

    /// <summary>A plain action for daily missions to hook into; nothing on the bus invokes it.</summary>
    public static Action? OnLevelComplete;

    /// <summary>
    /// Null while nobody listens. Adding the same method twice makes one raise call it twice, and
    /// one removal then takes away a single entry, so adds and removals must be paired.
    /// </summary>
    public static event OnPlayerActionComplete? onPlayerActionComplete;

    public static event OnGameStart? onGameStart;

    public static event OnGameEnd? onGameEnd;

    public static event OnGamePause? onGamePause;

    public static event OnGameHalt? onGameHalt;

    public static event OnGameQuit? onGameQuit;

    public static event OnStopGame? onStopGame;

    public static event OnResumeGame? onResumeGame;

    public static event OnRestaurantComplete? onRestaurantComplete;

    public static event OnCoinChange? onCoinChange;

    public static event OnGemChange? onGemChange;

    public static event OnTicketsChange? onTicketsChange;

    public static event OnStarChange? onStarsChange;

    public static event OnPlayerProfileSelectionChange? onPlayerProfileSelectionChange;

    public static event OnRefreshNotifications? onRefreshNotifications;

    public static event OnTimeUpdate? onConstraintTimeUpdate;

    public static event OnTimeUpdate? onComboTimeUpdate;

    public static event OnHomeViewOpen? onHomeViewOpen;

    public static event OnTaskUpdate? onServeDishes;

    public static event OnTaskUpdate? onServeDrinks;

    public static event OnTaskUpdate? onServeSnacks;

    public static event OnTaskUpdate? onServeMainDishes;

    public static event OnTaskUpdate? onServeCustomer;

    public static event OnTaskUpdate? onEarnCoinFromLevels;

    public static event OnTaskUpdate? onGetCombo;

    public static event OnTaskUpdate? onWinLevels;

    public static event OnTaskUpdate? onWinLevelsBackToBackWithoutLosing;

    public static event OnTaskUpdate? onCompleteToDoTask;

    public static event OnTaskUpdate? onSpendGoldenLeaves;

    /// <summary>
    /// Separate from the events for single boosters that follow: a raise of onUseFlashBooster does
    /// not reach listeners here, so code that wants both heard must raise both.
    /// </summary>
    public static event OnTaskUpdate? onUseBooster;

    public static event OnTaskUpdate? onUseLollipopBooster;

    public static event OnTaskUpdate? onUseMagicDishBooster;

    public static event OnTaskUpdate? onUseFlashBooster;

    public static event OnTaskUpdate? onUseInstaCookBooster;

    public static event OnTaskUpdate? onUseBurnProofBooster;

    public static event OnTaskUpdate? onUseDoubleCoinBooster;

    /// <summary>
    /// Independent of onCoinChange, which carries its own int: raising either one leaves the
    /// listeners of the other uncalled.
    /// </summary>
    public static event OnTaskUpdate? onSpendCoins;

    public static event OnTaskUpdate? onSpendGems;

    public static event OnTaskUpdate? onPurchaseKichenUpgrades;

    public static event OnTaskUpdate? onInstantDeliveryOrSpeedUp;

    public static event OnTaskUpdate? onSpinWheel;

    public static event OnTaskUpdate? onShareOutfitScreenShot;

    /// <summary>
    /// The null-conditional call reads the delegate once, so the null test and the call use the
    /// same list. Listeners run on the caller's stack: an exception in one skips those after it and
    /// surfaces here in the caller. The other Raise methods work the same way.
    /// </summary>
    public static void RaiseOnPlayerActionComplete() => onPlayerActionComplete?.Invoke();

    public static void RaiseOnGameStart() => onGameStart?.Invoke();

    public static void RaiseOnGameEnd() => onGameEnd?.Invoke();

    public static void RaiseOnGamePause(bool state) => onGamePause?.Invoke(state);

    public static void RaiseOnGameHalt() => onGameHalt?.Invoke();

    public static void RaiseOnGameQuit() => onGameQuit?.Invoke();

    /// <summary>
    /// Stop, halt, quit, end and pause are separate lists, so a listener that must react to several
    /// of them has to be added to each.
    /// </summary>
    public static void RaiseOnStopGame() => onStopGame?.Invoke();

    public static void RaiseOnResumeGame() => onResumeGame?.Invoke();

    public static void RaiseOnRestaurantComplete() => onRestaurantComplete?.Invoke();

    public static void RaiseOnCoinChange(int coin) => onCoinChange?.Invoke(coin);

    public static void RaiseOnGemChange(int gem) => onGemChange?.Invoke(gem);

    public static void RaiseOnTicketsChange(int tickets) => onTicketsChange?.Invoke(tickets);

    public static void RaiseOnStarsChange(int stars) => onStarsChange?.Invoke(stars);

    public static void RaiseOnPlayerProfileSelectionChange() => onPlayerProfileSelectionChange?.Invoke();

    public static void RaiseOnRefreshNotifications() => onRefreshNotifications?.Invoke();

    /// <summary>
    /// With 12.5 and 60, a listener gets 12.5 as the remaining time and 60 as the total. Neither is
    /// checked or clamped, so a negative remaining time or a zero total arrives as given, and a
    /// listener that divides must guard against it.
    /// </summary>
    public static void RaiseOnConstraintTimeUpdate(float reaminingTime, float totalTime) => onConstraintTimeUpdate?.Invoke(reaminingTime, totalTime);

    public static void RaiseOnComboTimeUpdate(float reaminingTime, float totalTime) => onComboTimeUpdate?.Invoke(reaminingTime, totalTime);

    public static void RaiseOnHomeViewOpen() => onHomeViewOpen?.Invoke();

    /// <summary>
    /// The bus adds nothing up: raising 3 and then 2 gives each listener two calls, with 3 and with
    /// 2, not one with 5. Zero and negative values are delivered too.
    /// </summary>
    public static void RaiseOnServeDishes(int value) => onServeDishes?.Invoke(value);

    public static void RaiseOnServeDrinks(int value) => onServeDrinks?.Invoke(value);

    public static void RaiseOnServeSnacks(int value) => onServeSnacks?.Invoke(value);

    public static void RaiseOnServeMainDishes(int value) => onServeMainDishes?.Invoke(value);

    public static void RaiseOnServeCustomer(int value) => onServeCustomer?.Invoke(value);

    public static void RaiseOnEarnCoinFromLevels(int value) => onEarnCoinFromLevels?.Invoke(value);

    public static void RaiseOnGetCombo(int value) => onGetCombo?.Invoke(value);

    public static void RaiseOnWinLevels(int value) => onWinLevels?.Invoke(value);

    /// <summary>
    /// This method, like those for golden leaves, coins and gems spent, has a lower-case "on" after
    /// Raise; callers must match that spelling.
    /// </summary>
    public static void RaiseonWinLevelsBackToBackWithoutLosing(int value) => onWinLevelsBackToBackWithoutLosing?.Invoke(value);

    public static void RaiseOnCompleteToDoTask(int value) => onCompleteToDoTask?.Invoke(value);

    public static void RaiseonSpendGoldenLeaves(int value) => onSpendGoldenLeaves?.Invoke(value);

    public static void RaiseOnUseBooster(int value) => onUseBooster?.Invoke(value);

    public static void RaiseOnUseLollipopBooster(int value) => onUseLollipopBooster?.Invoke(value);

    public static void RaiseOnUseMagicDishBooster(int value) => onUseMagicDishBooster?.Invoke(value);

    public static void RaiseOnUseFlashBooster(int value) => onUseFlashBooster?.Invoke(value);

    public static void RaiseOnUseInstaCookBooster(int value) => onUseInstaCookBooster?.Invoke(value);

    public static void RaiseOnUseBurnProofBooster(int value) => onUseBurnProofBooster?.Invoke(value);

    public static void RaiseOnUseDoubleCoinBooster(int value) => onUseDoubleCoinBooster?.Invoke(value);

    public static void RaiseonSpendCoins(int value) => onSpendCoins?.Invoke(value);

    public static void RaiseonSpendGems(int value) => onSpendGems?.Invoke(value);

    public static void RaiseOnPurchaseKichenUpgrades(int value) => onPurchaseKichenUpgrades?.Invoke(value);

    public static void RaiseOnInstantDeliveryOrSpeedUp(int value) => onInstantDeliveryOrSpeedUp?.Invoke(value);

    public static void RaiseOnSpinWheel(int value) => onSpinWheel?.Invoke(value);

    public static void RaiseOnShareOutfitScreenShot(int value) => onShareOutfitScreenShot?.Invoke(value);

    /// <summary>
    /// Assigning null drops a whole list at once, which only code inside this class may do to an
    /// event. Each list is named by hand, so a new event needs its own line here or its listeners
    /// survive a reset. A raise already under way still finishes with the list it read.
    /// </summary>
    private static void ClearAll()
    {
        // A plain public field, not an event: outside code can also assign it, which replaces
        // hooks already added, whereas += keeps them.
        OnLevelComplete = null;
        onPlayerActionComplete = null;
        onGameStart = null;
        onGameEnd = null;
        onGamePause = null;
        onGameHalt = null;
        onGameQuit = null;
        onStopGame = null;
        onResumeGame = null;
        onRestaurantComplete = null;
        onCoinChange = null;
        onGemChange = null;
        onTicketsChange = null;
        onStarsChange = null;
        onPlayerProfileSelectionChange = null;
        onRefreshNotifications = null;
        onConstraintTimeUpdate = null;
        onComboTimeUpdate = null;
        onHomeViewOpen = null;
        onServeDishes = null;
        onServeDrinks = null;
        onServeSnacks = null;
        onServeMainDishes = null;
        onServeCustomer = null;
        onEarnCoinFromLevels = null;
        onGetCombo = null;
        onWinLevels = null;
        onWinLevelsBackToBackWithoutLosing = null;
        onCompleteToDoTask = null;
        onSpendGoldenLeaves = null;
        onUseBooster = null;
        onUseLollipopBooster = null;
        onUseMagicDishBooster = null;
        onUseFlashBooster = null;
        onUseInstaCookBooster = null;
        onUseBurnProofBooster = null;
        onUseDoubleCoinBooster = null;
        onSpendCoins = null;
        onSpendGems = null;
        onPurchaseKichenUpgrades = null;
        onInstantDeliveryOrSpeedUp = null;
        onSpinWheel = null;
        onShareOutfitScreenShot = null;
    }
}
