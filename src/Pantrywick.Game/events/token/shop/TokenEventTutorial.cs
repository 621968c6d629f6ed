namespace QuarnProj;

/// <summary>A lesson of the token event that starts on its played flag alone, wherever the player stands.</summary>
public sealed class TokenEventTutorial : Tutorial
{
    public override bool CanStartTutorial() => CanStart();
}
