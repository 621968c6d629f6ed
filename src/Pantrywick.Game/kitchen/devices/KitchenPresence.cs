namespace QuarnProj;

/// <summary>
/// The level-start rule every kitchen object but the dustbin applies: it is present only when its upgrade record
/// exists with a state other than -1 and the current level has reached its unlock level (when it has one).
/// </summary>
public static class KitchenPresence
{
    public static int CurrentLevelNumber => LevelManager.Instance?.currentLevelInfo?.level.levelNumber ?? 1;

    /// <summary>The stored state of the record found (-1 when none is), lowered to the record's last state.</summary>
    public static int GetState(Signature? signature, UpgradeType type, out UpgradableComponent? component)
    {
        component = null;
        var manager = RestaurantManager.Instance;
        if (signature == null || manager?.currentRestaurantData is not { } data)
        {
            return -1;
        }

        component = data.upgradeInfo.GetMyUpgradeInformation(signature.baseSignature, type);
        if (component == null)
        {
            return -1;
        }

        var state = manager.GetMyUpgradeState(component.upgradableTitle);
        return state >= component.upgradeStates.Count ? component.upgradeStates.Count - 1 : state;
    }

    /// <summary>True when the unlock level (−1 for none) is above the current level.</summary>
    public static bool IsLocked(int unlockLevel) => unlockLevel >= 0 && CurrentLevelNumber < unlockLevel;

    public static int EquipmentUnlockLevel(Signature? signature) =>
        signature != null && RestaurantManager.Instance?.currentRestaurantData?.unlockInfo.GetUnlockEquipmentInfoOf(signature) is { } info ? info.unlockLevel : -1;

    public static int ElementUnlockLevel(CookingElement? element) =>
        element != null && RestaurantManager.Instance?.currentRestaurantData?.unlockInfo.GetUnlockElementInfoOf(element) is { } info ? info.unlockLevel : -1;
}
