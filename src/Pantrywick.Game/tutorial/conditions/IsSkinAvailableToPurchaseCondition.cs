using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>The closet does not own the outfit yet (an unknown outfit counts as not owned).</summary>
public class IsSkinAvailableToPurchaseCondition : BaseTutorialCondition
{
    public CosmeticId skinCosmeticId = new();

    public override bool IsConditionPassed() =>
        ClosetSystemManager.GetCosmeticItem(skinCosmeticId.id) is not { } item || !ClosetSystemManager.IsCosmeticItemAcquired(item);
}
