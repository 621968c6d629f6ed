namespace QuarnProj;

/// <summary>The text key of the constraint-failed popup for one constraint type.</summary>
public sealed class GameoverConstraintTypeDescription
{
    public ConstraintType constraintType;
    public string description = string.Empty;
}
