using Pantrywick.Engine.Mathematics;

namespace Brask.ClosetSystem;

/// <summary>How closet cells of one rarity are coloured: the background and the ring.</summary>
public class CosmeticItemRarityThemeInfo
{
    public CosmeticItemRarityType cosmeticItemRarityType;
    public Gradient innerBGGradient = new();
    public Gradient innerRingGradient = new();
}
