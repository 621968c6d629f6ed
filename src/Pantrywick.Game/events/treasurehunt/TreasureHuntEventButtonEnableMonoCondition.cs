namespace QuarnProj;

/// <summary>Shows the hunt's button on the map's home view while the hunt runs.</summary>
public sealed class TreasureHuntEventButtonEnableMonoCondition : BaseConditionMono
{
    public TreasureHuntHandler? handler;

    public override bool IsConditionPassed() => handler?.IsEventRunning == true;
}
