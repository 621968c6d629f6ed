namespace QuarnProj;

/// <summary>Shows the token event's buttons while the event runs for the player or is announced.</summary>
public sealed class TokenEventButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed() => TokenEventMapButton.ShouldShow();
}
