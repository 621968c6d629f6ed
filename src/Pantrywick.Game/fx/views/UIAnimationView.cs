using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;
using Channels = global::AnimationData;

namespace QuarnProj;

/// <summary>
/// Declarative in and out animations of one interface element on real time: each direction moves its
/// flagged channels (local position, scale, rotation, canvas-group alpha) along their curves and ends on
/// the exact end values. Neither direction stops the other.
/// </summary>
public class UIAnimationView : Behaviour
{
    public Transform? target;
    public bool CanPlayInAnimation = true;
    public float inAnimationTime = 0.3f;
    public Channels inAnim = new();
    public bool CanPlayOutAnimation = true;
    public float outAnimationTime = 0.3f;
    public Channels outAnim = new();

    /// <summary>Played when the in-animation begins to move (optional).</summary>
    public ParticleSystem? glowEffect;

    /// <summary>The wait of the animation last started, in real seconds.</summary>
    public float animationWaitTime;

    public CanvasGroup? cg;

    /// <summary>Applies the in-start pose now and, after <paramref name="waitTime"/> real seconds, plays the way in.</summary>
    public void PlayInAnimation(float waitTime)
    {
        target ??= Transform;
        cg = GetComponent<CanvasGroup>();
        if (!CanPlayInAnimation || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        animationWaitTime = waitTime;
        ApplyStart(inAnim);
        StartRoutine(Run(inAnim, inAnimationTime, waitTime, glow: true));
    }

    /// <summary>Applies the out-start pose now and, after <paramref name="waitTime"/> real seconds, plays the way out.</summary>
    public void PlayOutAnimation(float waitTime)
    {
        if (!CanPlayOutAnimation || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        animationWaitTime = waitTime;
        ApplyStart(outAnim);
        StartRoutine(Run(outAnim, outAnimationTime, waitTime, glow: false));
    }

    public void OnInitInAnimationState() => ApplyStart(inAnim);

    public void OnInitOutAnimationState() => ApplyStart(outAnim);

    public void InitInAnimationData() => ApplyStart(inAnim);

    public void InitOutAnimationData() => ApplyStart(outAnim);

    /// <summary>Authoring: the element's current place is where it enters to and leaves from.</summary>
    public void SetAnimationData()
    {
        var place = (target ?? Transform).LocalPosition;
        inAnim.endPos = place;
        outAnim.startPos = place;
    }

    private IEnumerator Run(Channels channels, float duration, float wait, bool glow)
    {
        yield return Wait.RealSeconds(wait);
        if (glow)
        {
            glowEffect?.Play();
        }

        if (duration > 0f)
        {
            var rate = 1f / duration;
            var t = 0f;
            while (t < 1f)
            {
                t += rate * GameTime.UnscaledDeltaTime;
                ApplyAt(channels, t);
                yield return null;
            }
        }

        ApplyEnd(channels);
    }

    private void ApplyStart(Channels c) => Apply(c, c.startPos, c.startRotation, c.startScale, c.startAlpha);

    private void ApplyEnd(Channels c) => Apply(c, c.endPos, c.endRotation, c.endScale, c.endAlpha);

    private void Apply(Channels c, System.Numerics.Vector3 position, System.Numerics.Vector3 rotation, System.Numerics.Vector3 scale, float alpha)
    {
        var moved = target ?? Transform;
        if (c.isPosition)
        {
            moved.LocalPosition = position;
        }

        if (c.isRotation)
        {
            moved.LocalRotation = rotation.Z;
        }

        if (c.isScale)
        {
            moved.LocalScale = scale;
        }

        if (c.isAlpha && cg != null)
        {
            cg.Alpha = alpha;
        }
    }

    private void ApplyAt(Channels c, float t)
    {
        var moved = target ?? Transform;
        if (c.isPosition)
        {
            moved.LocalPosition = TweenMath.LerpUnclamped(c.startPos, c.endPos, c.positionCurve.Evaluate(t));
        }

        if (c.isScale)
        {
            moved.LocalScale = TweenMath.LerpUnclamped(c.startScale, c.endScale, c.scaleCurve.Evaluate(t));
        }

        if (c.isRotation)
        {
            moved.LocalRotation = MathUtil.LerpUnclamped(c.startRotation.Z, c.endRotation.Z, c.rotationCurve.Evaluate(t));
        }

        if (c.isAlpha && cg != null)
        {
            cg.Alpha = MathUtil.LerpUnclamped(c.startAlpha, c.endAlpha, c.alphaCurve.Evaluate(t));
        }
    }
}
