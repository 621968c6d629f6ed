using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Sets the shared material of the renderer its type names from the shared bundles when enabled; the others stay as they are.</summary>
public sealed class BundledMaterialAssigner : Behaviour
{
    public BundledMaterialType bundledMaterialType;
    public SpriteRenderer? spriteRenderer;
    public ParticleSystem? particleSystemRenderer;

    /// <summary>A mesh-drawn renderer (a skeleton).</summary>
    public Renderer? meshRenderer;

    public string bundelId = string.Empty;
    public string matId = string.Empty;

    protected override void OnEnable()
    {
        Renderer? target = bundledMaterialType switch
        {
            BundledMaterialType.SPRITE_RENDERER => spriteRenderer,
            BundledMaterialType.PARTICLE_SYSTEM => particleSystemRenderer,
            BundledMaterialType.MESH_RENDERER => meshRenderer,
            _ => null,
        };
        if (target != null && CommonBundleManager.Instance?.GetMaterial(bundelId, matId) is { } material)
        {
            target.SharedMaterial = material;
        }
    }
}
