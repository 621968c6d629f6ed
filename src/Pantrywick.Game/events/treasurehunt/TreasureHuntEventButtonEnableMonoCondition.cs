namespace QuarnProj;

/// <summary>Shows the hunt's button on the map's home view while the hunt runs.</summary>
public sealed class TreasureHuntEventButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed() => TreasureHuntHandler.Instance?.IsEventRunning == true;
}
