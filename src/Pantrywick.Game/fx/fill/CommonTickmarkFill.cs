using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Draws a tick mark in with a half-turn radial fill from the top while it grows to its own scale; scaled time.</summary>
public class CommonTickmarkFill : Behaviour
{
    public Image? image;

    /// <summary>Seconds.</summary>
    public float objectAnimationTime = 0.4f;

    public Curve fillCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 startScale = Vector3.Zero;
    public float startFillAmount;
    public float endFillAmount = 1f;

    /// <summary>Taken from the image's local scale when the fill starts.</summary>
    public Vector3 endScale = Vector3.One;

    public void FillVaue()
    {
        if (image == null)
        {
            return;
        }

        endScale = image.Transform.LocalScale;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial180;
        image.FillOrigin = FillOrigin.Top180;
        image.FillAmount = 0f;
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Run(image));
        }
    }

    private IEnumerator Run(Image tick)
    {
        var rate = objectAnimationTime > 0f ? 1f / objectAnimationTime : 0f;
        var p = objectAnimationTime > 0f ? 0f : 1f;
        do
        {
            p = rate > 0f ? p + GameTime.DeltaTime * rate : 1f;
            tick.Transform.LocalScale = TweenMath.LerpUnclamped(startScale, endScale, scaleCurve.Evaluate(p));
            tick.FillAmount = MathUtil.Lerp(startFillAmount, endFillAmount, fillCurve.Evaluate(p));
            yield return null;
        }
        while (p < 1f);
    }
}
