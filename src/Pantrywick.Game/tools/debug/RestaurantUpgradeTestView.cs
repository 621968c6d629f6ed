using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The upgrade view's developer panel: sets every kitchen upgrade of the current restaurant to its last state,
/// aligns them all one state above or below the highest, or brings running deliveries nearer. Each action asks for
/// confirmation first, changes the player's own upgrade record, saves and refreshes the upgrade view.
/// </summary>
public sealed class RestaurantUpgradeTestView : Behaviour
{
    public InputField? timeToForwardIF;
    public SceneObject? viewParent;
    public ConfirmActionView? confirmActionView;

    public void OnButtonClick_UpgradeAllEquipments() => Confirm(OnUpgradeAllMax);

    public void OnButtonClick_ForwardTime() => Confirm(ForwardAllDeliveryTime);

    public void OnButtonClick_UpgradeIncrease() => Confirm(OnUpgradeIncrease);

    public void OnButtonClick_UpgradeDecrease() => Confirm(OnUpgradeDecrease);

    /// <summary>Every upgradable below its last state goes to it.</summary>
    public void OnUpgradeAllMax() => Change(state =>
    {
        foreach (var (component, info) in Upgradables(state))
        {
            if (info.upgradableState + 1 < component.upgradeStates.Count)
            {
                info.upgradableState = component.LastState;
            }
        }
    });

    /// <summary>A running delivery arrives now; every other upgradable goes to one state above the highest, where it has that state.</summary>
    public void OnUpgradeIncrease() => Change(state =>
    {
        var level = Highest(state, -100);
        var manager = RestaurantManager.Instance!;
        foreach (var (component, info) in Upgradables(state))
        {
            if (manager.IsUpgradeOnGoing(component.upgradableTitle))
            {
                manager.OnDeliverNowUpgrade(component);
                if (manager.GetMyTimeUpgradeInfo(component.upgradableTitle) is { } delivery)
                {
                    state.timeUpgrades.Remove(delivery);
                    DataManager.SavePlayerData();
                }
            }
            else if (level + 1 < component.upgradeStates.Count)
            {
                info.upgradableState = level + 1;
            }
        }
    });

    /// <summary>Every upgradable whose default allows it goes to one state below the highest.</summary>
    public void OnUpgradeDecrease() => Change(state =>
    {
        var level = Highest(state, -5);
        foreach (var (component, info) in Upgradables(state))
        {
            if (component.defaultUpgradeState <= level - 1)
            {
                info.upgradableState = level - 1;
            }
        }
    });

    /// <summary>Running deliveries complete the typed number of minutes sooner; another text changes nothing.</summary>
    public void ForwardAllDeliveryTime()
    {
        var typed = timeToForwardIF?.Text.Trim() ?? string.Empty;
        if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var minutes))
        {
            Log.Warning($"Upgrade test panel: \"{typed}\" is not a number of minutes; no delivery is moved");
            return;
        }

        Change(state =>
        {
            var manager = RestaurantManager.Instance!;
            foreach (var (component, _) in Upgradables(state))
            {
                if (manager.IsUpgradeOnGoing(component.upgradableTitle) && manager.GetMyTimeUpgradeInfo(component.upgradableTitle) is { } delivery)
                {
                    delivery.timeOfUpgradeComplete = TimeHandler.AddTimeInMinutes(delivery.timeOfUpgradeComplete, -minutes);
                }
            }
        });
    }

    protected override void OnEnable() => viewParent?.SetActive(GameProfile.Current?.isShowRestaurantUpgradeTestView == true);

    private void Confirm(Action action)
    {
        if (confirmActionView != null)
        {
            confirmActionView.ShowView(action);
        }
        else
        {
            action();
        }
    }

    /// <summary>The current restaurant's upgradables in order, each with its entry of the record; those without one are passed over.</summary>
    private static IEnumerable<(UpgradableComponent Component, UpgradeStateInfo Info)> Upgradables(UpgradeStateData state)
    {
        foreach (var upgradable in RestaurantManager.Instance?.currentRestaurantData?.upgradeInfo.upgradables ?? new List<SingleUpgradeInfo>())
        {
            var component = upgradable.upgradableComponent;
            if (state.upgradeStateInfos.Find(i => i.upgradableId == component.upgradableTitle) is { } info)
            {
                yield return (component, info);
            }
        }
    }

    private static int Highest(UpgradeStateData state, int start)
    {
        var level = start;
        foreach (var (_, info) in Upgradables(state))
        {
            level = Math.Max(level, info.upgradableState);
        }

        return level;
    }

    private static void Change(Action<UpgradeStateData> change)
    {
        var manager = RestaurantManager.Instance;
        var state = manager?.upgradeStateData;
        var player = DataManager.Instance?.playerData;
        if (state == null || player == null)
        {
            Log.Warning("Upgrade test panel: no restaurant's upgrades are loaded; nothing is changed");
            return;
        }

        change(state);
        player.SaveUpgradeStateData(state);
        DataManager.SavePlayerData();
        var view = MapSceneUIManager.Instance?.panelUpgradeShopView?.panelUpgradeView;
        if (view == null)
        {
            return;
        }

        foreach (var header in view.upgradeHeaders)
        {
            if (header.SceneObject.ActiveInHierarchy)
            {
                header.RefreshHeader();
            }
        }

        view.RefreshUpgradeView();
    }
}
