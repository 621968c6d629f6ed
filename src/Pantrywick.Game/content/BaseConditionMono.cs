using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A game-state condition placed as a component on the object it controls. Evaluated afresh on every call.</summary>
public abstract class BaseConditionMono : Behaviour
{
    public abstract bool IsConditionPassed();
}
