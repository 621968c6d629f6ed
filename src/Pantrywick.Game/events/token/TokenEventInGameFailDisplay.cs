namespace QuarnProj;

/// <summary>The second chance's tokens of the level: what giving up would forfeit. Set up as the popup opens and when its offers show again.</summary>
public sealed class TokenEventInGameFailDisplay : TokenEventLevelTokensDisplay
{
}
