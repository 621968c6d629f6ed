namespace QuarnProj;

/// <summary>A game-state condition embedded as a plain record in a view or asset. Evaluated afresh on every call.</summary>
public abstract class BaseConditionObject
{
    public abstract bool IsConditionPassed();
}
