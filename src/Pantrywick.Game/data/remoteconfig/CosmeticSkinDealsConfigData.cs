using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>One remote outfit deal: the outfit and its coin price.</summary>
public sealed class CosmeticSkinDealsConfigData
{
    public CosmeticId cosmeticId = new();
    public int dealCost;
}
