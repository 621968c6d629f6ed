/*
 * Moves, scales, turns and fades a decor sprite from a start pose to the pose it has when Awake
 * runs. Awake finds the target and sprite, then records the end pose and derives the start
 * position, so it must run before SetStartAnimationData or PlayAnimation. SetStartAnimationData
 * puts the target in the start pose at once, while PlayAnimation starts the routine that
 * interpolates between the two poses. The bush and rock flags choose which set of poses and curves
 * is used, and both variants share Play.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// A map decor sprite springing into place: from an authored start pose to the pose it woke in, each axis on its
/// own curve, fading in, with an optional burst after a delay. Bush and rock presets differ in the start height.
/// </summary>
public class ObjectAnimation : Behaviour
{
    public float objectAnimationTime = 0.5f;
    public Transform? targetTransform;
    public Curve alphaCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public bool isBushAnimation;
    public AnimationData bushPositionAnimationData = new();
    public AnimationData bushScaleAnimationData = new();
    public AnimationData bushRotationAnimationData = new();
    public Vector3 bushStartPosition;
    public Vector3 bushStartRotation;
    public Vector3 bushStartScale;
    public Vector3 bushEndPosition;
    public Vector3 bushEndRotation;
    public Vector3 bushEndScale;
    public bool isRockAnimation;
    public AnimationData rockPositionAnimationData = new();
    public AnimationData rockScaleAnimationData = new();
    public AnimationData rockRotationAnimationData = new();
    public int heightMultiplier;
    public Vector3 rockStartPosition;
    public Vector3 rockStartRotation;
    public Vector3 rockStartScale;
    public Vector3 rockEndPosition;
    public Vector3 rockEndRotation;
    public Vector3 rockEndScale;
    public SpriteRenderer? sprite;
    /// <summary>
    /// Only the alpha of startColor and endColor is used by the fade; red, green and blue come from
    /// the sprite as it is when Play begins.
    /// </summary>
    public Color startColor = new(1f, 1f, 1f, 0f);
    public Color endColor = Color.White;
    public ParticleSystem? ps;
    public float particleSystemPlayTime;

    public void PlayAnimation()
    {
        // The bush flag wins when both flags are set, here as in the start pose and the Awake
        // setup. With neither set nothing plays.
        if (isBushAnimation)
        {
            StartRoutine(DoBushAnimation());
        }
        else if (isRockAnimation)
        {
            StartRoutine(DoRockAnimation());
        }
    }

    public void SetStartAnimationData()
    {
        var target = targetTransform ?? Transform;
        if (isBushAnimation)
        {
            target.LocalPosition = bushStartPosition;
            // Rotation is a single angle about z, so only Z of the authored vector matters.
            target.LocalRotation = bushStartRotation.Z;
            target.LocalScale = bushStartScale;
        }
        else if (isRockAnimation)
        {
            target.LocalPosition = rockStartPosition;
            target.LocalRotation = rockStartRotation.Z;
            target.LocalScale = rockStartScale;
        }
    }

    protected override void Awake()
    {
        GetTarget();
        GetSprite();
        if (sprite != null)
        {
            // The sprite's own colour replaces the authored endColor, so the fade ends at the
            // alpha the sprite woke with.
            endColor = sprite.Color;
        }

        SetInitialData();
    }

    private void GetTarget() => targetTransform = Transform;

    private void GetSprite() => sprite = GetComponent<SpriteRenderer>() ?? SceneObject.GetComponentInChildren<SpriteRenderer>(true);

    private void SetInitialData()
    {
        if (isBushAnimation)
        {
            SetDataForBushAnimation();
        }
        else if (isRockAnimation)
        {
            SetDataForRockAnimation();
        }
        else
        {
            Log.Error("Please Select Any One Bool for Animation");
        }
    }

    private void SetDataForBushAnimation()
    {
        var rest = new Vector3(0f, 0f, Transform.LocalRotation);
        bushEndPosition = Transform.LocalPosition;
        bushEndScale = Transform.LocalScale;
        bushEndRotation = rest;
        var bottom = sprite?.Bounds.YMin ?? 0f;
        // Only the start height is derived; start scale and rotation stay as authored. With the
        // sprite's lower bound at -1 and an end height of 2, the bush starts at height 1.
        bushStartPosition = bushEndPosition with { Y = bottom + bushEndPosition.Y };
    }

    private void SetDataForRockAnimation()
    {
        var rest = new Vector3(0f, 0f, Transform.LocalRotation);
        rockEndPosition = Transform.LocalPosition;
        rockEndRotation = rest;
        rockEndScale = Transform.LocalScale;
        // The absolute value keeps the start at or above the end height. With an end height of 2
        // and a multiplier of 4 the start is 2 + |2 + 1| = 5; with an end height of -3 it is -3 +
        // |-3 + 1| = -1.
        rockStartPosition = rockEndPosition with { Y = rockEndPosition.Y + MathF.Abs(rockEndPosition.Y + 0.25f * heightMultiplier) };
    }

    private IEnumerator DoBushAnimation() => Play(bushStartPosition, bushEndPosition, bushStartScale, bushEndScale, bushStartRotation, bushEndRotation,
        bushPositionAnimationData, bushScaleAnimationData, bushRotationAnimationData);

    private IEnumerator DoRockAnimation() => Play(rockStartPosition, rockEndPosition, rockStartScale, rockEndScale, rockStartRotation, rockEndRotation,
        rockPositionAnimationData, rockScaleAnimationData, rockRotationAnimationData);

    /// <summary>
    /// Each axis takes its own curve value as the fraction of the way from a to b: from 2 to 6 with
    /// a curve value of 0.5 gives 4. The fraction is not clamped, so a curve above 1 overshoots b.
    /// </summary>
    private static Vector3 Axes(AnimationData data, Vector3 a, Vector3 b, float t) => new(
        a.X + (b.X - a.X) * data.xCurve.Evaluate(t),
        a.Y + (b.Y - a.Y) * data.yCurve.Evaluate(t),
        a.Z + (b.Z - a.Z) * data.zCurve.Evaluate(t));

    private IEnumerator Play(Vector3 p0, Vector3 p1, Vector3 s0, Vector3 s1, Vector3 r0, Vector3 r1, AnimationData position, AnimationData scale, AnimationData rotation)
    {
        var target = targetTransform ?? Transform;
        var c = sprite?.Color ?? Color.White;
        if (ps != null)
        {
            StartRoutine(PlayParticleSystem(ps));
        }

        var t = 0f;
        while (t < 1f)
        {
            // A duration of zero or less finishes in one step instead of dividing by zero. The
            // final t can exceed 1 and no end pose is written after the loop, so the curves must
            // reach 1 and hold it for the target to land on its end pose.
            t += objectAnimationTime > 0f ? GameTime.DeltaTime / objectAnimationTime : 1f;
            target.LocalPosition = Axes(position, p0, p1, t);
            target.LocalScale = Axes(scale, s0, s1, t);
            target.LocalRotation = Axes(rotation, r0, r1, t).Z;
            if (sprite != null)
            {
                var alpha = startColor.A + (endColor.A - startColor.A) * alphaCurve.Evaluate(t);
                sprite.Color = new Color(c.R, c.G, c.B, alpha);
            }

            yield return null;
        }
    }

    private IEnumerator PlayParticleSystem(ParticleSystem system)
    {
        yield return Wait.Seconds(particleSystemPlayTime);
        // The particle object may be inactive until its burst, so it is switched on before Play.
        system.SceneObject.SetActive(true);
        system.Play();
    }
}
