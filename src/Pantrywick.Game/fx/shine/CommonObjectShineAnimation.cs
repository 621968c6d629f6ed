/*
 * Pushes three shine values to materials on each frame, so a change to fill, strength or
 * distortion shows at the next Update. OnEnable collects the materials and Update sends each
 * through Write. Since the materials are not copied here, anything else drawing with the same one
 * shines too.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Writes animated shine values into an image's shared material (and further images') every frame.</summary>
public class CommonObjectShineAnimation : Behaviour
{
    public Image? image;
    public List<Image> targetImages = new();
    public string variableName = "_Slide";
    public float fill;
    public float strength = 1f;
    public float distortion;
    public Material? material;
    public List<Material> targetImagesMaterial = new();
    public string strengthstr = "_Strength";
    public string distortstr = "_DistortStrength";

    protected override void OnEnable()
    {
        material = image?.Material;
        foreach (var other in targetImages)
        {
            // Images without a material are left out, so the list can be shorter than targetImages
            // and its indexes need not match.
            if (other.Material != null)
            {
                targetImagesMaterial.Add(other.Material);
            }
        }
    }

    protected override void Update()
    {
        // Tries again while no material is held, for an image assigned after enabling.
        material ??= image?.Material;
        Write(material);
        foreach (var other in targetImagesMaterial)
        {
            Write(other);
        }
    }

    private void Write(Material? target)
    {
        if (target == null)
        {
            return;
        }

        target.SetFloat(distortstr, distortion);
        target.SetFloat(strengthstr, strength);
        target.SetFloat(variableName, fill);
    }
}
