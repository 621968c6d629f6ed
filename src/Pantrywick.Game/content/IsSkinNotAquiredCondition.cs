using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>The outfit is in the closet catalogue and the player does not own it yet.</summary>
public sealed class IsSkinNotAquiredCondition : BaseConditionSO
{
    public CosmeticId cosmeticIdOfSkin = new();

    public override bool IsConditionPassed() =>
        ClosetSystemManager.GetCosmeticItem(cosmeticIdOfSkin.id) is { } item && !ClosetSystemManager.IsCosmeticItemAcquired(item);

    public IsSkinNotAquiredCondition Clone() => new() { cosmeticIdOfSkin = new CosmeticId(cosmeticIdOfSkin.id) };
}
