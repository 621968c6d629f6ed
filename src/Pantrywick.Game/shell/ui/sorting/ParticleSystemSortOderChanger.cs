using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Keeps a particle effect a fixed number of orders in front of (or behind) its character.</summary>
public class ParticleSystemSortOderChanger : BaseSortingOrderChanger
{
    /// <summary>The particle system's renderer.</summary>
    public Renderer? particleSystemToChangeOrder;

    public int offset;

    public override void OnWorldYPosChange(int sortOrder)
    {
        if (particleSystemToChangeOrder != null)
        {
            particleSystemToChangeOrder.SortingOrder = sortOrder + offset;
        }
    }
}
