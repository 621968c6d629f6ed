using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// Local Euler angles of <see cref="WithCurveBase.target"/> along one curve; real time. The 2D transform
/// turns about z only, so x and y are computed (and kept in <see cref="rotation"/>) but not shown.
/// </summary>
public class RotationWithCurve : WithCurveBase
{
    public RotationWithCurveConfig? config;
    public Vector3 startRotation;
    public Vector3 endRotation;
    public Curve rotationCurve = new();

    /// <summary>The value applied last (degrees).</summary>
    public Vector3 rotation;

    private Vector3 _from;
    private Vector3 _to;

    public override void Play() => Begin(forward: true);

    public override void PlayReverse() => Begin(forward: false);

    public override void Reset()
    {
        if (HasReference(target, nameof(target)))
        {
            target!.LocalRotation = startRotation.Z;
        }
    }

    public override void SetSelfAsTarget() => base.SetSelfAsTarget();

    protected override void BeginCurve() => rotation = _from;

    protected override void ApplyCurve(float t, bool final)
    {
        rotation = TweenMath.LerpUnclamped(_from, _to, rotationCurve.Evaluate(t));
        if (target != null)
        {
            target.LocalRotation = rotation.Z;
        }
    }

    private void Begin(bool forward)
    {
        if (config != null)
        {
            speed = config.speed;
            reverseSpeed = config.reverseSpeed;
            startRotation = config.startRotation;
            endRotation = config.endRotation;
            rotationCurve = config.rotationCurve;
        }

        if (!HasReference(target, nameof(target)))
        {
            StopAllRoutines();
            return;
        }

        _from = forward ? startRotation : endRotation;
        _to = forward ? endRotation : startRotation;
        StartCurve(forward ? speed : reverseSpeed, scaledTime: false);
    }
}
