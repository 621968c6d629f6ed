namespace QuarnProj;

/// <summary>The won screen's tokens of the level, refreshed as the won view refreshes.</summary>
public sealed class TokenEventInGameProgressDisplay : TokenEventLevelTokensDisplay
{
    public void UpdateProgressText(TokenType tokenType)
    {
        foreach (var item in tokenItemViews)
        {
            if (item.tokenType == tokenType)
            {
                item.UpdateProgressText();
            }
        }
    }
}
