/*
 * Sends a blur strength and a tint to the image's material by two routes that write different
 * properties. Update writes the stored fields each frame under the names in sizeID and
 * multiplyColorID, while the UpdateBlur calls write "_Radius" and "_Color" once.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Drives the blur shader of a backdrop image from a blur amount and a tint.</summary>
public class UIBlurController : Behaviour
{
    public float blur;
    public Color tint = Color.White;
    public Image? blurImage;
    public Material? myMaterial;
    public float multiplier = 20f;
    public string sizeID = "_Size";
    public string multiplyColorID = "_MultiplyColor";

    public void UpdateBlur()
    {
        myMaterial?.SetFloat("_Radius", blur * multiplier);
        myMaterial?.SetColor("_Color", tint);
    }

    /// <summary>
    /// Leaves the blur and tint fields untouched, so Update goes on writing the stored values to
    /// its own two properties.
    /// </summary>
    public void UpdateBlur(float inputBlur, Color inputTint)
    {
        myMaterial?.SetFloat("_Radius", multiplier * inputBlur);
        myMaterial?.SetColor("_Color", inputTint);
    }

    protected override void OnEnable()
    {
        blurImage = GetComponent<Image>();
        myMaterial = blurImage?.Material;
    }

    protected override void Update()
    {
        myMaterial?.SetFloat(sizeID, blur * multiplier);
        myMaterial?.SetColor(multiplyColorID, tint);
    }
}
