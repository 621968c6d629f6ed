using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One extra start condition of a tutorial; the base never passes.</summary>
public class BaseTutorialCondition : Behaviour
{
    public virtual bool IsConditionPassed() => false;
}
