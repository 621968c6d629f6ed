namespace QuarnProj;

/// <summary>The reward multiplier's ad pays only while its popup is open on the map (never in the level scene).</summary>
public sealed class AdMultiplierShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(StoreMap.Current?.Multipliers);
}
