using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The level's constraints by kind, for code that needs one of them.</summary>
public sealed class LevelConstraintsReferenceHolder : Behaviour
{
    public CustomerConstraint? customerConstraint;
    public TimeConstraint? timeConstraint;
    public EventBasedConstraint? eventBasedConstraint;
}
