using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A glow on a decor sprite: its own material instance gets the glow values every frame.</summary>
public class MetaGlowController : Behaviour
{
    public Material? myMaterial;
    public float speed = 1f;
    public float intensity = 1f;
    public bool useDepth;
    public bool useColorMultiplier;

    protected override void OnEnable() => myMaterial = SceneObject.GetComponent<SpriteRenderer>()?.Material;

    protected override void Update()
    {
        if (myMaterial == null)
        {
            return;
        }

        myMaterial.SetFloat("_Speed", speed);
        myMaterial.SetFloat("_Intensity", intensity);
        myMaterial.SetFloat("_isToggled", useDepth ? 1f : 0f);
        myMaterial.SetFloat("_useBaseMultiplied", useColorMultiplier ? 1f : 0f);
    }
}
