using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Passes while every listed condition passes (in order, stopping at the first that fails); a missing one fails.</summary>
public sealed class AllMonoConditions : BaseConditionMono
{
    public List<BaseConditionMono> conditions = new();

    public override bool IsConditionPassed() => conditions.All(c => c.IsAlive() && c.IsConditionPassed());
}
