using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Clips a sprite by a mask texture through the alpha-clip shader's "_Fill" and "_MaskTex".</summary>
public class AlphaClipController : Behaviour
{
    public Sprite? mask;
    public float clip = -0.001f;
    public Material? mat;

    protected override void OnEnable() => mat = GetComponent<SpriteRenderer>()?.Material;

    protected override void Update()
    {
        if (mat == null)
        {
            return;
        }

        mat.SetFloat("_Fill", clip);
        if (mask?.Texture is { } texture)
        {
            mat.SetTexture("_MaskTex", texture.Id);
        }
    }
}
