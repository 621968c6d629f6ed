using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The auto-open chain's member that shows the special-delivery popup when upgrades have arrived.</summary>
public sealed class DeliveryAutoPopUpChecker : BaseAutoOpenChecker
{
    /// <summary>Checks once at start by itself: the map places it so while the map's auto-open chain is not built.</summary>
    public bool checkOnStart;

    protected override void Start()
    {
        if (checkOnStart)
        {
            OnStartAutoOpenCheck();
        }
    }

    public override bool OnCheckForPopUpOpen()
    {
        if (!IsViewOpenConditionPassed())
        {
            return false;
        }

        Open();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(AutoOpen());

    public bool IsViewOpenConditionPassed()
    {
        DataManager.Instance?.playerData?.RefreshUpgradeStateData(false);
        return RestaurantManager.Instance?.upgradeStateData?.IsAnyItemDeliveryCompleted() == true;
    }

    public bool IsSpecialDeliveryScreenViewOpen() => UpgradeShop.SpecialDeliveryView?.SceneObject.ActiveInHierarchy == true;

    private IEnumerator AutoOpen()
    {
        if (!IsViewOpenConditionPassed())
        {
            yield break;
        }

        Open();
        while (IsSpecialDeliveryScreenViewOpen())
        {
            yield return null;
        }
    }

    private static void Open()
    {
        UpgradeShop.ShowSpecialDelivery();
        RestaurantManager.Instance?.upgradeStateData?.RemoveAllCompletedUpgradeFromData();
        DataManager.SavePlayerData();
    }
}
