/*
 * Plays a two-phase blast, with DoBlastInAnimation as the way in. InPhase scales the target from
 * startScale to endScale while raising the image's alpha, then starts OutPhase, which only lowers
 * the alpha. OnEnable sets the end points of both phases, so it has to run before the target is
 * shrunk.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The short blast that opens a timer's burning look: the target grows in while the image fades in, then the image fades out.</summary>
public sealed class CommonTimerBlastAnimation : Behaviour
{
    public SceneObject? target;
    public SpriteRenderer? image;
    public Curve scaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve inAlphaCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve outAlphaCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float objectAnimationTime = 0.2f;
    public Vector3 startScale;
    public Vector3 endScale = Vector3.One;
    public float startAlpha;
    public float endAlpha = 1f;

    public void DoBlastInAnimation()
    {
        // Activation comes before the scale is touched because OnEnable takes the target's current
        // scale as endScale; if the target were shrunk first, the blast could have nothing to grow
        // to.
        SceneObject.SetActive(true);
        if (target != null)
        {
            target.Transform.LocalScale = startScale;
        }

        StartRoutine(InPhase());
    }

    /// <summary>
    /// Replaces whatever was configured for the four end points; the size to grow to is the one the
    /// target has at this moment.
    /// </summary>
    protected override void OnEnable()
    {
        startScale = Vector3.Zero;
        endScale = target?.Transform.LocalScale ?? Vector3.One;
        startAlpha = 0f;
        endAlpha = 1f;
    }

    private IEnumerator InPhase()
    {
        // White only stands in when there is no image, and SetAlpha then does nothing.
        var colour = image?.Color ?? Color.White;
        var rate = 1f / objectAnimationTime;
        var i = 0f;
        while (i < 1f)
        {
            // Advanced before the curves are read, so the last frame can evaluate them slightly
            // past 1.
            i += GameTime.DeltaTime * rate;
            if (target != null)
            {
                target.Transform.LocalScale = startScale + (endScale - startScale) * scaleCurve.Evaluate(i);
            }

            SetAlpha(colour, MathUtil.LerpUnclamped(startAlpha, endAlpha, inAlphaCurve.Evaluate(i)));
            yield return null;
        }

        // The phases run one after the other, each lasting objectAnimationTime, so the default 0.2
        // s makes a blast of about 0.4 s.
        StartRoutine(OutPhase());
    }

    private IEnumerator OutPhase()
    {
        var colour = image?.Color ?? Color.White;
        var rate = 1f / objectAnimationTime;
        var i = 0f;
        while (i < 1f)
        {
            i += GameTime.DeltaTime * rate;
            // The end points are swapped, so a rising curve fades the image out: a curve value of
            // 0.25 gives an alpha of 0.75.
            SetAlpha(colour, MathUtil.LerpUnclamped(endAlpha, startAlpha, outAlphaCurve.Evaluate(i)));
            yield return null;
        }
    }

    private void SetAlpha(Color colour, float alpha)
    {
        if (image != null)
        {
            image.Color = colour.WithAlpha(alpha);
        }
    }
}
