namespace QuarnProj;

/// <summary>The text (a localisation key) shown for a broken event constraint.</summary>
public sealed class EventConstraintFailDescription
{
    public EventBasedConstraintType constraintType;
    public string description = string.Empty;
}
