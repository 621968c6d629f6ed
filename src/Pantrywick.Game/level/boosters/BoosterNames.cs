/*
 * Maps a booster type to its name key, translated name and icon path through fixed switches, with
 * no state of its own. GetName passes the key on to the localisation manager, while
 * BoosterGeneralInfo stores the untranslated key and the icon path in its entries. The two
 * switches are separate, so a new booster type needs an arm in both.
 */
namespace QuarnProj;

/// <summary>Each booster's translated name, by its key in the localisation tables.</summary>
public static class BoosterNames
{
    /// <summary>
    /// A type without an arm, such as NONE, gives an empty key here but the random-booster picture
    /// in GetIcon.
    /// </summary>
    public static string GetNameKey(BoosterType boosterType) => boosterType switch
    {
        BoosterType.NO_FOOD_BURN => "BoosterNameBurnProof",
        BoosterType.INSTANT_COOK => "BoosterNameInstantCook",
        BoosterType.WAITER => "BoosterNameWaiter",
        BoosterType.DOUBLE_COINS => "BoosterNameDoubleCoins",
        BoosterType.JET_SKET => "BoosterNameSkates",
        BoosterType.MAGIC_DISH => "BoosterNameMagicDish",
        BoosterType.INSTANT_SERVE_ALL => "BoosterNameServeAll",
        BoosterType.LOLIPOP => "BoosterNameLollipop",
        _ => string.Empty,
    };

    public static string GetName(BoosterType boosterType) => GameLocalizationManager.GetTranslation(GetNameKey(boosterType));

    /// <summary>The icon of each booster, relative to "assets/art".</summary>
    public static string GetIcon(BoosterType boosterType) => boosterType switch
    {
        BoosterType.NO_FOOD_BURN => "icons/booster-no-food-burn.svg",
        BoosterType.INSTANT_COOK => "icons/booster-instant-cook.svg",
        BoosterType.WAITER => "icons/booster-waiter.svg",
        BoosterType.DOUBLE_COINS => "icons/booster-double-coins.svg",
        BoosterType.JET_SKET => "icons/booster-skates.svg",
        BoosterType.MAGIC_DISH => "icons/booster-magic-dish.svg",
        BoosterType.INSTANT_SERVE_ALL => "icons/booster-instant-serve-all.svg",
        BoosterType.LOLIPOP => "icons/lollipop.svg",
        _ => "icons/random-booster.svg",
    };
}
