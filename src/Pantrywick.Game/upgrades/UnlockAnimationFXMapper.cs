/*
 * Decides at init whether an item's upgrade gets shown, then plays the row matching its current
 * state. OnInitFXMapper has to run first, because playing relies on the flag and state it stores.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The upgrade animation of one kitchen item: when its component was newly upgraded, the row of its current
/// state is shrunk at level load and grows at level start.
/// </summary>
public sealed class UnlockAnimationFXMapper : Behaviour
{
    public Signature upgradeSignature = new();
    public UpgradeType upgradeType;
    public List<UpgradeItemUnlockAnimationFXMap> itemUnlockAnimations = new();
    public int currentUpgradeState;
    public bool isPlayAnimation;

    public void OnInitFXMapper()
    {
        // Cleared before the early returns, so a repeated init that finds no component or state
        // cannot replay an earlier upgrade.
        isPlayAnimation = false;
        var manager = RestaurantManager.Instance;
        var component = manager?.currentRestaurantData?.upgradeInfo.GetMyUpgradeInformation(upgradeSignature.baseSignature, upgradeType);
        if (manager == null || component == null)
        {
            return;
        }

        currentUpgradeState = manager.GetMyUpgradeState(component.upgradableTitle);
        if (currentUpgradeState < 0)
        {
            return;
        }

        isPlayAnimation = manager.GetMyUpgradeStateInfo(component.upgradableTitle)?.isNewlyUpgraded == true;
        if (isPlayAnimation && Row() is { } row)
        {
            row.OnInitAnimations();
        }
    }

    public bool CanPlayAnimations() => isPlayAnimation;

    public void OnPlayItemUnlockAnimation()
    {
        if (isPlayAnimation)
        {
            Row()?.OnPlayAnimations();
        }
    }

    public float GetItemPlayAnimationTime() => Row()?.GetAnimationTime() ?? 0f;

    /// <summary>
    /// The state is used directly as the row index: with three rows, states 0 to 2 find a row,
    /// while 3 gives null, so nothing plays and the time is 0.
    /// </summary>
    private UpgradeItemUnlockAnimationFXMap? Row() =>
        currentUpgradeState >= 0 && currentUpgradeState < itemUnlockAnimations.Count ? itemUnlockAnimations[currentUpgradeState] : null;
}
