using Pantrywick.Engine.Rendering;

namespace QuarnProj;

public class TokenSpriteInfo
{
    public int tokenType;
    public Sprite? tokenSprite;
}
