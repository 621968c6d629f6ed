/*
 * Keeps the sprites for the parts of one rarity's chest, with no behaviour of its own.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The chest art of one rarity.</summary>
public sealed class ChestSpriteController : Behaviour
{
    public Sprite? Openpart;
    public Sprite? ClosePart;
    public Sprite? BottomPart;
    public Sprite? Lock;
    public Sprite? Mask;
}
