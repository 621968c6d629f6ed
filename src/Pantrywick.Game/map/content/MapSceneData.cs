using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The map's materials: the theme panel's highlight and the default one.</summary>
public class MapSceneData
{
    public Material? spriteGlowMat;
    public Material? spriteDefaultMat;
}
