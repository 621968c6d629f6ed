using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// What the spin manager and the wheel's animations need of the spin popup (<see cref="DailySpinManager.spinView"/>,
/// the map's while it is up): its wheel, its top bar, its jackpot claim button and the steps they drive.
/// </summary>
public interface IDailySpinView
{
    SpinWheel? SpinWheel { get; }

    SpinWheelAnimations? SpinWheelAnimations { get; }

    TopBarComponenetViewSystem? TopBar { get; }

    /// <summary>The jackpot screen's claim button.</summary>
    Button? TapToClaimButton { get; }

    /// <summary>Labels, countdown and ad button from the manager's state.</summary>
    void OnRefreshUI();

    /// <summary>The spin button's interactable flag from the state and the coins.</summary>
    void OnSetStopButtonState();

    /// <summary>A spin has started: its analytics and, for a paid spin, the coin-deduction preview.</summary>
    void OnSpinTheWheel();

    /// <summary>Deactivates the popup at once.</summary>
    void HideViewObject();
}
