namespace QuarnProj;

/// <summary>Passes while the won screen is open: the double-coins ad pays out only then.</summary>
public sealed class DoubleCoinsWinAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => GameplayUIManager.Instance?.panelGameOverView is { ActiveInHierarchy: true };
}
