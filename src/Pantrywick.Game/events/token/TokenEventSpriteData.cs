using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The token event's pictures by token kind.</summary>
public class TokenEventSpriteData
{
    public List<TokenSpriteInfo> tokenSprites = new();

    /// <summary>The picture of a token kind, or null when there is none.</summary>
    public Sprite? GetTokenSprite(TokenType tokenType)
    {
        foreach (var row in tokenSprites)
        {
            if (row.tokenType == tokenType)
            {
                return row.tokenSprite;
            }
        }

        return null;
    }
}
