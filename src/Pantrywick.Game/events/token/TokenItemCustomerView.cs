/*
 * SetView records the kind, then looks up its picture through the event manager's sprite data.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The token a customer carries, shown on the customer.</summary>
public sealed class TokenItemCustomerView : Behaviour
{
    public TokenType tokenType = TokenType.None;
    public SpriteRenderer? tokenSprite;

    public void SetView(TokenType tokenType)
    {
        this.tokenType = tokenType;
        // With no renderer, manager or sprite found, the old picture stays although the kind has
        // changed.
        if (tokenSprite != null && TokenEventManager.Instance?.tokenEventSpriteData.GetTokenSprite(tokenType) is { } sprite)
        {
            tokenSprite.Sprite = sprite;
        }
    }
}
