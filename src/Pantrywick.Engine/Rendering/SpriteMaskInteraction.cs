/*
 * Chooses how SpriteRenderer.Emit clips a sprite to its mask.
 */
namespace Pantrywick.Engine.Rendering;

public enum SpriteMaskInteraction
{
    None,
    /// <summary>
    /// Without an active mask, nothing is drawn.
    /// </summary>
    VisibleInsideMask,
    VisibleOutsideMask,
}
