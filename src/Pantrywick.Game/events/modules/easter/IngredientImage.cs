/*
 * Pairs an ingredient kind with its picture, for lookup through IngredientImages.
 */
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Brask.EasterEvent;

public sealed class IngredientImage
{
    public TokenType tokenType;
    public Sprite? sprite;
}
