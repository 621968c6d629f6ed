using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The open entry of the upgrade shop for the map and the pre-level popup. The shop and the special-delivery
/// popup are built once on the common canvas and kept with it; a delivery finished by an ad opens the
/// special-delivery popup and redraws the shop.
/// </summary>
public static class UpgradeShop
{
    private static UpgradeShopView? _shop;
    private static SpecialDeliveryView? _delivery;
    private static CommonChestAnimationView? _chest;
    private static bool _loading;

    static UpgradeShop()
    {
        Runtime.RegisterResetHook(() =>
        {
            _shop = null;
            _delivery = null;
            _chest = null;
            _loading = false;
            _afterShow = null;
        });
    }

    public static UpgradeShopView? ShopView => Ensure() ? _shop : null;

    public static SpecialDeliveryView? SpecialDeliveryView => Ensure() ? _delivery : null;

    /// <summary>The popup the completion chest's rewards come out of.</summary>
    public static CommonChestAnimationView? ChestView => Ensure() ? _chest : null;

    /// <summary>The shop popup is showing.</summary>
    public static bool IsOpen => UpgradeShopView.Instance.IsAlive() && UpgradeShopView.Instance!.SceneObject.ActiveInHierarchy;

    /// <summary>Opens the shop on its upgrades tab; <paramref name="onClosed"/> runs once it has closed.</summary>
    public static void Open(Action? onClosed = null)
    {
        if (!Ensure())
        {
            Log.Warning("Upgrade shop: there is no common canvas to show it on");
            return;
        }

        // From the map the restaurant may not be loaded yet: load the player's current one first.
        if (RestaurantManager.Instance?.currentRestaurantData == null && RestaurantLoader.Instance is { } loader)
        {
            // A second tap while the restaurant loads must not start a second load.
            if (!_loading)
            {
                _loading = true;
                loader.OnLoadRestaurantDataOfLevel(() =>
                {
                    _loading = false;
                    Show(onClosed);
                });
            }

            return;
        }

        Show(onClosed);
    }

    /// <summary>Opens the shop on its booster tab.</summary>
    public static void OpenBoosterShop(Action? onClosed = null) => Open(() => _shop?.OnButtonClick_BoosterShopView(), onClosed);

    private static void Open(Action afterShow, Action? onClosed)
    {
        _afterShow = afterShow;
        Open(onClosed);
    }

    private static Action? _afterShow;

    private static void Show(Action? onClosed)
    {
        _shop!.onClosed = onClosed;
        _shop.ShowView();
        var after = _afterShow;
        _afterShow = null;
        after?.Invoke();
    }

    public static void ShowSpecialDelivery()
    {
        if (Ensure())
        {
            _delivery!.ShowView();
        }
    }

    private static bool Ensure()
    {
        if (_shop.IsAlive() && _delivery.IsAlive() && _chest.IsAlive())
        {
            return true;
        }

        var common = CommonUIManger.Instance;
        if (!common.IsAlive() || common!.canvas == null)
        {
            return false;
        }

        var parent = common.canvas.Transform.Find("Popups") ?? common.canvas.Transform;
        if (!_shop.IsAlive() || !_delivery.IsAlive())
        {
            _shop = UpgradeShopBuilder.BuildShop(parent);
            _delivery = UpgradeShopBuilder.BuildSpecialDelivery(parent);

            // Below the common waiting views, so the ad and loading views cover the shop.
            _shop.Transform.SetSiblingIndex(0);
            _delivery.Transform.SetSiblingIndex(1);
        }

        if (!_chest.IsAlive())
        {
            _chest = CommonChestAnimationViewBuilder.Build(parent);
            _chest.SceneObject.SetActive(false);
            _chest.Transform.SetSiblingIndex(2);
        }

        return true;
    }
}
