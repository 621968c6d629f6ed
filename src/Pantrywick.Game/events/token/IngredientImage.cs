using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The picture of one token kind.</summary>
public class IngredientImage
{
    public TokenType tokenType;
    public Sprite? sprite;
}
