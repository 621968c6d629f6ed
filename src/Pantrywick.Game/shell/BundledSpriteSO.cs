using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A bundle of shared sprites: sprite ids mapped to art-kit texture ids ("art/icons/coin.svg").</summary>
public class BundledSpriteSO
{
    public string bundleId = string.Empty;
    public Dictionary<string, string> spritesDict = new(StringComparer.Ordinal);

    /// <summary>The sprite stored under the id, or none.</summary>
    public Sprite? GetSprite(string spriteId) =>
        spritesDict.TryGetValue(spriteId, out var art) && !string.IsNullOrEmpty(art) ? Sprites.Get(art) : null;
}
