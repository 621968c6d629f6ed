using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The sprite renderers used at one upgrade state (a cooker's own item renderers).</summary>
public sealed class MapSpriteUpgradeInfo
{
    public List<SpriteRenderer> sprites = new();
}
