/*
 * Ties each daily task kind name to the event, amount rule, unlock rule and Go target that drive
 * it. DailyTaskKind.Row looks its name up through Find and keeps the row it gets; OnSubscribe then
 * listens to the row's event, UpdateTask switches on its amount rule, and the unlock check and Go
 * button read the rest. LoadKinds uses the same lookup to leave out asset entries whose name has
 * no row. The table holds no player progress.
 */
using S = QuarnProj.EventManager.Sources;

namespace QuarnProj;

/// <summary>
/// Every daily task kind as one row. A kind asset names its row by <see cref="DailyTaskKindRow.kind"/>; the row
/// says what it counts, and the asset says its texts, targets and rewards.
/// </summary>
public static class DailyTaskKinds
{
    private const DailyTaskAmountRule Base = DailyTaskAmountRule.Base;
    private const DailyTaskUnlockRule Always = DailyTaskUnlockRule.Always;
    /// <summary>
    /// A row with this rule needs its boosters list: DailyTaskKind reads a missing list as empty,
    /// and the kind would then stay locked.
    /// </summary>
    private const DailyTaskUnlockRule Booster = DailyTaskUnlockRule.BoosterUnlocked;
    private const DailyTaskGoTarget PreLevel = DailyTaskGoTarget.PreLevelView;
    private const DailyTaskGoTarget ToDo = DailyTaskGoTarget.ToDoListView;
    /// <summary>
    /// Go first tries the map's own route from the home view, and opens the shop directly when
    /// there is no map or that route does not return true.
    /// </summary>
    private const DailyTaskGoTarget Upgrades = DailyTaskGoTarget.UpgradeShop;

    /// <summary>
    /// nameof makes each text equal its identifier, so renaming a constant also changes the text
    /// the kinds JSON must carry; an entry with the old text finds no row and is left out on load.
    /// </summary>
    public const string ServeCustomers = nameof(ServeCustomers);
    public const string ServeDishes = nameof(ServeDishes);
    public const string ServeDrinks = nameof(ServeDrinks);
    public const string ServeMainDishes = nameof(ServeMainDishes);
    public const string ServeSnacks = nameof(ServeSnacks);
    public const string EarnCoinFromLevel = nameof(EarnCoinFromLevel);
    public const string WinLevel = nameof(WinLevel);
    /// <summary>
    /// An event of 0 sets an unfinished task's count back, for example from 2 to 0; the reset skips
    /// a completed task.
    /// </summary>
    public const string Winlevelsbacktobackwithoutlosing = nameof(Winlevelsbacktobackwithoutlosing);
    /// <summary>
    /// Listens to the same event as WinLevel, then reads the burn count from GameplayManager's
    /// record, so that record must still describe the level just won when the event arrives. A
    /// count of 1 adds nothing, and neither does a win with no live GameplayManager.
    /// </summary>
    public const string CompleteLevelsWithoutBurningAnyDishes = nameof(CompleteLevelsWithoutBurningAnyDishes);
    public const string CompleteLevelsWithoutLosingCustomer = nameof(CompleteLevelsWithoutLosingCustomer);
    public const string CompleteLevelsWithoutThrowingAnyDishInTrash = nameof(CompleteLevelsWithoutThrowingAnyDishInTrash);
    /// <summary>
    /// Its event carries the combo counter, not an amount: with a targetValue of 3, a value of 3
    /// adds 1, while 2 or 4 adds nothing.
    /// </summary>
    public const string GetCombo = nameof(GetCombo);
    public const string CompleteToDoTaskList = nameof(CompleteToDoTaskList);
    public const string SpendGoldenLeaves = nameof(SpendGoldenLeaves);
    public const string SpendCoin = nameof(SpendCoin);
    public const string SpendGem = nameof(SpendGem);
    public const string PurchaseKitchenUpgrade = nameof(PurchaseKitchenUpgrade);
    public const string UseInstantDeliveryOrSpeedUpTimes = nameof(UseInstantDeliveryOrSpeedUpTimes);
    /// <summary>
    /// Unlocks as soon as one booster in its row is unlocked, while each single-booster kind waits
    /// for its own.
    /// </summary>
    public const string UseBoosters = nameof(UseBoosters);
    public const string UseBurnProofBooster = nameof(UseBurnProofBooster);
    public const string UseDoubleCoinBooster = nameof(UseDoubleCoinBooster);
    /// <summary>
    /// Its unlock depends on BoosterType.JET_SKET, the one booster its row lists.
    /// </summary>
    public const string UseFlashBooster = nameof(UseFlashBooster);
    public const string UseInstaCookBooster = nameof(UseInstaCookBooster);
    public const string UseLollipopBooster = nameof(UseLollipopBooster);
    public const string UseMagicDishBooster = nameof(UseMagicDishBooster);
    public const string UseSpinWheel = nameof(UseSpinWheel);
    /// <summary>
    /// The unlock level comes from the asset's levelNumberData; without it the kind stays locked.
    /// </summary>
    public const string ShareOutfitScreenshot = nameof(ShareOutfitScreenshot);

    /// <summary>
    /// Find returns the first row whose name matches exactly, case included, so a second row under
    /// the same name would never be reached.
    /// </summary>
    public static readonly IReadOnlyList<DailyTaskKindRow> All = new DailyTaskKindRow[]
    {
        new(ServeCustomers, S.onServeCustomer, Base, Always, PreLevel),
        new(ServeDishes, S.onServeDishes, Base, Always, PreLevel),
        new(ServeDrinks, S.onServeDrinks, Base, Always, PreLevel),
        new(ServeMainDishes, S.onServeMainDishes, Base, Always, PreLevel),
        new(ServeSnacks, S.onServeSnacks, Base, Always, PreLevel),
        new(EarnCoinFromLevel, S.onEarnCoinFromLevels, Base, Always, PreLevel),
        new(WinLevel, S.onWinLevels, Base, Always, PreLevel),
        new(Winlevelsbacktobackwithoutlosing, S.onWinLevelsBackToBackWithoutLosing, DailyTaskAmountRule.StreakOrRestart, Always, PreLevel),
        new(CompleteLevelsWithoutBurningAnyDishes, S.onWinLevels, DailyTaskAmountRule.WinWithoutBurning, Always, PreLevel),
        new(CompleteLevelsWithoutLosingCustomer, S.onWinLevels, DailyTaskAmountRule.WinWithoutLosingCustomer, Always, PreLevel),
        new(CompleteLevelsWithoutThrowingAnyDishInTrash, S.onWinLevels, DailyTaskAmountRule.WinWithoutTrash, Always, PreLevel),
        new(GetCombo, S.onGetCombo, DailyTaskAmountRule.ComboAtTarget, Always, PreLevel),
        new(CompleteToDoTaskList, S.onCompleteToDoTask, Base, Always, ToDo),
        new(SpendGoldenLeaves, S.onSpendGoldenLeaves, Base, Always, ToDo),
        new(SpendCoin, S.onSpendCoins, Base, Always, Upgrades),
        new(SpendGem, S.onSpendGems, Base, Always, Upgrades),
        new(PurchaseKitchenUpgrade, S.onPurchaseKichenUpgrades, Base, Always, Upgrades),
        new(UseInstantDeliveryOrSpeedUpTimes, S.onInstantDeliveryOrSpeedUp, Base, Always, Upgrades),
        new(UseBoosters, S.onUseBooster, Base, Booster, PreLevel, new[]
        {
            BoosterType.NO_FOOD_BURN, BoosterType.DOUBLE_COINS, BoosterType.INSTANT_COOK,
            BoosterType.LOLIPOP, BoosterType.MAGIC_DISH, BoosterType.JET_SKET,
        }),
        new(UseBurnProofBooster, S.onUseBurnProofBooster, Base, Booster, PreLevel, new[] { BoosterType.NO_FOOD_BURN }),
        new(UseDoubleCoinBooster, S.onUseDoubleCoinBooster, Base, Booster, PreLevel, new[] { BoosterType.DOUBLE_COINS }),
        new(UseFlashBooster, S.onUseFlashBooster, Base, Booster, PreLevel, new[] { BoosterType.JET_SKET }),
        new(UseInstaCookBooster, S.onUseInstaCookBooster, Base, Booster, PreLevel, new[] { BoosterType.INSTANT_COOK }),
        new(UseLollipopBooster, S.onUseLollipopBooster, Base, Booster, PreLevel, new[] { BoosterType.LOLIPOP }),
        new(UseMagicDishBooster, S.onUseMagicDishBooster, Base, Booster, PreLevel, new[] { BoosterType.MAGIC_DISH }),
        new(UseSpinWheel, S.onSpinWheel, Base, DailyTaskUnlockRule.SpinWheelUnlocked, DailyTaskGoTarget.SpinView),
        new(ShareOutfitScreenshot, S.onShareOutfitScreenShot, Base, DailyTaskUnlockRule.LevelReached, DailyTaskGoTarget.ClosetShopView),
    };

    /// <summary>The row of a kind name, or null when no kind has that name.</summary>
    public static DailyTaskKindRow? Find(string? kind) => All.FirstOrDefault(r => string.Equals(r.kind, kind, StringComparison.Ordinal));
}
