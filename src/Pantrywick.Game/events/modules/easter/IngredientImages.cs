/*
 * Finds an ingredient's picture: the first entry of that kind wins, and an unlisted kind gives
 * null.
 */
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Brask.EasterEvent;

public sealed class IngredientImages
{
    public List<IngredientImage> ingredientImages = new();

    public Sprite? GetSprite(TokenType kind) => ingredientImages.FirstOrDefault(i => i.tokenType == kind)?.sprite;
}
