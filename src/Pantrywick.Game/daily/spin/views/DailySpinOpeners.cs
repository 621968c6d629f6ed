using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The daily spin's opener on the map: while enabled it hands the spin manager the map's spin popup and
/// single-prize popup, and fills the shop's spin hooks (its free-spin button opens the spin popup, its locked
/// entry learns whether the wheel is unlocked and at which level). Each is cleared on disable only while it
/// still holds this map's.
/// </summary>
public sealed class DailySpinOpeners : Behaviour
{
    public DailySpinView? spinView;
    public SpinWheelRewardView? rewardView;

    /// <summary>The view the spin popup opens in place of.</summary>
    public BaseView? homeView;

    private Action? _opener;
    private Func<(bool unlocked, int level)>? _unlockState;
    private DailySpinManager? _handedTo;

    protected override void OnEnable()
    {
        _opener ??= Open;
        _unlockState ??= UnlockState;
        ShopView.freeSpinOpener = _opener;
        ShopView.freeSpinUnlockState = _unlockState;
        if (DailySpinManager.Instance is { } spin)
        {
            spin.spinView = spinView;
            spin.spinRewardView = rewardView;
            _handedTo = spin;
        }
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

        if (_handedTo.IsAlive())
        {
            if (ReferenceEquals(_handedTo!.spinView, spinView))
            {
                _handedTo.spinView = null;
            }

            if (ReferenceEquals(_handedTo.spinRewardView, rewardView))
            {
                _handedTo.spinRewardView = null;
            }
        }

        _handedTo = null;
    }

    /// <summary>Opens the spin popup in place of the home view.</summary>
    public void Open()
    {
        if (!spinView.IsAlive())
        {
            return;
        }

        homeView?.HideView();
        spinView!.ShowView();
    }

    private static (bool unlocked, int level) UnlockState()
    {
        var data = DailySpinManager.Instance?.dailySpinDataSO;
        return data == null ? (false, 0) : (DataManager.Instance?.playerData != null && data.IsSystemUnlocked(), data.unlockAt.levelNumber);
    }
}
