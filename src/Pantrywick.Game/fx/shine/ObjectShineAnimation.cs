using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One shine sweep over a sprite or image: drives the shine shader's slide, strength and distortion on real time.</summary>
public class ObjectShineAnimation : Behaviour
{
    public Transform? target;
    public Vector2 positionRange = new(-1f, 1f);
    public float strength = 1f;
    public float distortion;
    public Curve motionCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float speed = 1f;
    public Material? mat;
    public string posstr = "_Slide";
    public string strengthstr = "_Strength";
    public string distortstr = "_DistortStrength";

    /// <summary>Gives the target a material of its own, so one sweep does not shine every object sharing it.</summary>
    public void SetMaterial()
    {
        var on = target ?? Transform;
        if (on.SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            mat = renderer.Material;
        }
        else if (on.SceneObject.GetComponent<Image>() is { } image && image.Material != null)
        {
            mat = new Material(image.Material);
            image.Material = mat;
        }
    }

    public void DoAnim() => StartRoutine(Sweep());

    private IEnumerator Sweep()
    {
        var t = 0f;
        var rate = speed > 0f ? 1f / speed : float.PositiveInfinity;
        while (t < 1f)
        {
            t += GameTime.UnscaledDeltaTime * rate;
            if (mat != null)
            {
                mat.SetFloat(distortstr, distortion);
                mat.SetFloat(strengthstr, strength);
                mat.SetFloat(posstr, positionRange.X + (positionRange.Y - positionRange.X) * motionCurve.Evaluate(t));
            }

            yield return null;
        }
    }
}
