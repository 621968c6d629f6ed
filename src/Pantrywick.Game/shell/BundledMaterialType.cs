/*
 * Selects which renderer field BundledMaterialAssigner gives its shared material to.
 */
namespace QuarnProj;

public enum BundledMaterialType
{
    SPRITE_RENDERER = 0,
    PARTICLE_SYSTEM = 1,
    MESH_RENDERER = 2,
}
