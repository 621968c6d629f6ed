using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The chain's upgrade-shop member: after a level in a world's restaurant, once the recommended upgrade can be afforded.</summary>
public sealed class UpgradeAutoOpenChecker : BaseAutoOpenChecker
{
    /// <summary>The shop opens by itself only once this level is reached or passed.</summary>
    public Level showAfterLevel = new(1, 1, 1);

    /// <summary>Progress levels at which it never opens.</summary>
    public List<Level> dontShowInLevels = new();

    public bool IsViewOpenConditionPassed() =>
        AutoOpenRules.IsEnteredFromLevel() && AutoOpenRules.IsNormalRestaurant() && Utility.IsLevelReachedOrPassed(showAfterLevel) &&
        !AutoOpenRules.IsCurrentLevelIn(dontShowInLevels) && RestaurantManager.Instance?.IsRecommandedUpgradeComponentUpgradable() == true;

    public override bool OnCheckForPopUpOpen() => IsViewOpenConditionPassed() && Open();

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private static bool Open()
    {
        if (UpgradeShop.ShopView == null)
        {
            return false;
        }

        if (DailyDealsManager.Instance is { } deals)
        {
            deals.dailyDealsViewSourceType = DailyDealsViewSourceType.UpgradeAutoOpen;
        }

        // As the home view's shop button does: the shop replaces the home view and brings it back.
        var home = MapSceneUIManager.Instance?.panelHomeView;
        if (home != null)
        {
            home.OnButtonClick_UpgradeShopView();
        }
        else
        {
            UpgradeShop.Open();
        }

        return true;
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !Open())
        {
            yield break;
        }

        // From the map the shop may first load the player's restaurant.
        while (UpgradeShop.IsLoading)
        {
            yield return null;
        }

        while (UpgradeShop.IsOpen)
        {
            yield return null;
        }
    }
}
