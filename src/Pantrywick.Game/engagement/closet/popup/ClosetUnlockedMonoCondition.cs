namespace QuarnProj;

/// <summary>
/// The closet is open to the player: the map has its popup and the player has reached its level, a few levels
/// into the first restaurant, once coins for a first outfit part have come in.
/// </summary>
public sealed class ClosetUnlockedMonoCondition : BaseConditionMono
{
    public const int DefaultUnlockLevel = 6;

    public int globalLevelNumber = DefaultUnlockLevel;

    public override bool IsConditionPassed() =>
        MapSceneUIManager.Instance?.panelClosetShopView != null && Utility.IsLevelReachedOrPassed(globalLevelNumber);
}
