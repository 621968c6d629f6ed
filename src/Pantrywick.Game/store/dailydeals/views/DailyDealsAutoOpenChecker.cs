using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map popup chain's daily-deals member: opens the upgrade shop on its deals tab right after the level
/// that unlocks the deals, and once after each draw the feature made by itself. Only a feature that is up
/// (initialised, with its record) opens, so an empty tab never shows and no empty record is written.
/// </summary>
public sealed class DailyDealsAutoOpenChecker : BaseAutoOpenChecker
{
    public static bool IsViewOpenConditionPassed()
    {
        var manager = DailyDealsManager.Instance;
        if (manager == null || !manager.IsInitialized || manager.dailyDealsPlayerData == null)
        {
            return false;
        }

        var unlock = manager.dailyDealsMainDataSO?.levelNumberData?.levelNumber;
        if (unlock != null)
        {
            var next = new Level(unlock.worldId, unlock.restaurantId, unlock.levelNumber + 1);
            if (Utility.CompareLevel(DataManager.GetCurrentProgressLevel(), next) == CompareLevelResult.Equal)
            {
                return true;
            }
        }

        return manager.dailyDealsPlayerData.canAutoShow;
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

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private static void Open()
    {
        if (DailyDealsManager.Instance is { } manager)
        {
            manager.dailyDealsViewSourceType = DailyDealsViewSourceType.UpgradeAutoOpen;
        }

        // The home view of the map that opened the deals comes back, if that map is still up.
        var map = StoreMap.Current;
        map?.HideHome();
        UpgradeShop.OpenDailyDeals(() =>
        {
            if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
            {
                map?.ShowHome();
            }
        });
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed())
        {
            yield break;
        }

        Open();
        var manager = DailyDealsManager.Instance!;
        manager.dailyDealsPlayerData!.canAutoShow = false;
        manager.SaveDailyDealsPlayerData();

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
