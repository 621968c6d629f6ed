using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// Shakes a transform's position, rotation and scale with random offsets weighted by a curve of the remaining
/// shake time; scaled time. The rest position is taken once, when the component first starts.
/// </summary>
public class ObjectShakeWithCurve : Behaviour
{
    public Transform? target;
    public bool playOnEnable;
    public bool UseLoop;

    /// <summary>Duration of one shake in seconds.</summary>
    public float speed = 0.5f;

    public float maxOffset = 1f;
    public Vector2 maxRot = new(-1f, 1f);
    public Vector2 scaleRange = new(1f, 1.1f);
    public Vector3 scaleAffaction = Vector3.One;
    public Vector3 defScale = Vector3.One;
    public Vector3 rotationAffection = new(0f, 0f, 1f);
    public Curve affectionCurve = new();
    public Vector3 currentPos;
    public Vector3 defPos;
    public Vector3 currScale;

    private bool _restTaken;

    /// <summary>Where the random offsets come from; seedable for tests.</summary>
    public IRng Random { get; set; } = Rng.Shared;

    public void Animate()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            TakeRest();
            StartRoutine(Shake());
        }
    }

    public void Stop()
    {
        StopAllRoutines();
        ResetAnim();
    }

    public void ResetAnim()
    {
        TakeRest();
        ApplyPose(0f);
    }

    protected override void Start() => TakeRest();

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Animate();
        }
    }

    // Enabling can come before the first Start; the rest pose must exist before the first shake.
    private void TakeRest()
    {
        if (_restTaken)
        {
            return;
        }

        _restTaken = true;
        target ??= Transform;
        defPos = target.LocalPosition;
    }

    private IEnumerator Shake()
    {
        while (true)
        {
            if (!(speed > 0f))
            {
                ApplyPose(0f);
                yield break;
            }

            var rate = 1f / speed;
            var i = 0f;
            while (i < 1f)
            {
                i += rate * GameTime.DeltaTime;
                ApplyPose(1f - i);
                yield return null;
            }

            ApplyPose(0f);
            if (!UseLoop)
            {
                yield break;
            }
        }
    }

    private void ApplyPose(float k)
    {
        var w = affectionCurve.Evaluate(k);
        currentPos = defPos + Random.InsideUnitSphere * maxOffset * w;
        var angles = rotationAffection * (Random.Range(maxRot.X, maxRot.Y) * w);
        currScale = scaleAffaction * Random.Range(scaleRange.X, scaleRange.Y);
        var blend = MathUtil.Clamp01(affectionCurve.Evaluate(1f - k));
        target!.LocalRotation = angles.Z;
        target.LocalScale = TweenMath.LerpUnclamped(currScale, defScale, blend);
        target.LocalPosition = currentPos;
    }
}
