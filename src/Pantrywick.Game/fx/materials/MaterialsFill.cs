/*
 * Gathers the materials of the listed sprites when enabled, then writes one value to all of them
 * each frame. SetData replaces the sprite list with this object's own renderer, which counts only
 * from the next OnEnable because the writes go through the material list.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Copies <see cref="fill"/> into several sprites' own materials every frame.</summary>
public class MaterialsFill : Behaviour
{
    public List<SpriteRenderer> listSprites = new();
    public List<Material> listMaterials = new();
    public string variableName = "_Fill";
    public float fill;
    public string variablePropertyID = "";

    public void SetData() => listSprites = GetComponent<SpriteRenderer>() is { } own ? [own] : [];

    public void SetMaterialFillValue()
    {
        foreach (var material in listMaterials)
        {
            material.SetFloat(variablePropertyID, fill);
        }
    }

    protected override void OnEnable()
    {
        variablePropertyID = variableName;
        foreach (var sprite in listSprites)
        {
            if (sprite.Material is { } material)
            {
                // Adds to what the list already holds, so materials assigned beforehand receive
                // the value too.
                listMaterials.Add(material);
            }
        }
    }

    protected override void Update() => SetMaterialFillValue();
}
