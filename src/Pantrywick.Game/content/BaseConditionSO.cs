namespace QuarnProj;

/// <summary>A game-state condition kept as a configuration asset. Evaluated afresh on every call.</summary>
public abstract class BaseConditionSO
{
    public abstract bool IsConditionPassed();
}
