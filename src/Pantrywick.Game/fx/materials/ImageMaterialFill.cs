/*
 * Feeds a shader float from a plain field: OnEnable settles the property name and the material,
 * and Update or a direct SetMaterialFillValue call pushes the value.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Copies <see cref="fill"/> into an image's material (shared, not copied) every frame.</summary>
public class ImageMaterialFill : Behaviour
{
    public Image? image;
    public Material? material;
    public string variableName = "_Fill";
    public float fill;
    public string variablePropertyID = "";

    public void SetMaterialFillValue() => material?.SetFloat(variablePropertyID, fill);

    protected override void OnEnable()
    {
        variablePropertyID = variableName;
        // An image without a material leaves the assigned one in use.
        material = image?.Material ?? material;
    }

    protected override void Update() => SetMaterialFillValue();
}
