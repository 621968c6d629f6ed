using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Copies <see cref="fill"/> into a sprite's own material every frame, so a clip or a script can drive a shader value.</summary>
public class MaterialFill : Behaviour
{
    public SpriteRenderer? image;
    public Material? material;
    public string variableName = "_Fill";
    public float fill;
    public string variablePropertyID = "";

    public void SetProperty()
    {
        image = GetComponent<SpriteRenderer>();
        material = image?.Material;
    }

    public void SetMaterialFillValue() => material?.SetFloat(variablePropertyID, fill);

    protected override void OnEnable()
    {
        variablePropertyID = variableName;
        material = image?.Material ?? material;
    }

    protected override void Update() => SetMaterialFillValue();
}
