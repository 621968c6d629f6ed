/*
 * Pairs a token kind with its picture, which may be null.
 */
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

public class TokenSpriteInfo
{
    public TokenType tokenType;
    public Sprite? tokenSprite;
}
