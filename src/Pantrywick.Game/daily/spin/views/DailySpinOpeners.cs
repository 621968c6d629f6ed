using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Fills the shop's spin hooks while the map is enabled: its free-spin button opens the spin popup, and its
/// locked entry learns whether the wheel is unlocked and at which level. Each hook is cleared on disable only
/// while it still holds this map's.
/// </summary>
public sealed class DailySpinOpeners : Behaviour
{
    private Action? _opener;
    private Func<(bool unlocked, int level)>? _unlockState;

    protected override void OnEnable()
    {
        _opener ??= Open;
        _unlockState ??= UnlockState;
        ShopView.freeSpinOpener = _opener;
        ShopView.freeSpinUnlockState = _unlockState;
    }

    protected override void OnDisable()
    {
        if (ShopView.freeSpinOpener == _opener)
        {
            ShopView.freeSpinOpener = null;
        }

        if (ShopView.freeSpinUnlockState == _unlockState)
        {
            ShopView.freeSpinUnlockState = null;
        }
    }

    /// <summary>Opens the spin popup in place of the home view.</summary>
    public static void Open()
    {
        var ui = MapSceneUIManager.Instance;
        if (ui?.panelDailySpinView == null)
        {
            return;
        }

        ui.panelHomeView?.HideView();
        ui.panelDailySpinView.ShowView();
    }

    private static (bool unlocked, int level) UnlockState()
    {
        var data = DailySpinManager.Instance?.dailySpinDataSO;
        return data == null ? (false, 0) : (DataManager.Instance?.playerData != null && data.IsSystemUnlocked(), data.unlockAt.levelNumber);
    }
}
