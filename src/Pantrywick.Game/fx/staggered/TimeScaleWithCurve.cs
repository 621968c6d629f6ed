/*
 * Grows or shrinks several transforms in a staggered pass, blending from the scale each had when
 * the component was enabled. DoAnimation1 writes the recorded scales back and calls
 * RestartStaggered, whose routines call Apply once per frame for each running target. With a
 * delayTime of 0.1 and an objectAnimationTime of 0.5, the target at index 3 starts after about 0.3
 * seconds and ends near 0.8.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Scales a list of transforms one after another to <see cref="endScale"/>, each axis along its own curve.</summary>
public class TimeScaleWithCurve : TimeWithCurveBase
{
    public List<Transform> targets = new();
    public Curve xScaleCurve = new();
    public Curve yScaleCurve = new();
    public Curve zScaleCurve = new();
    public Vector3 endScale = Vector3.One;
    public TimeScaleWithCurveSO? scaleCinfig;
    public Vector3[] startScale = [];

    /// <summary>Restores the recorded scales and restarts the staggered animation.</summary>
    public void DoAnimation1()
    {
        // The second bound matters when targets has grown since enabling: the extra entries have
        // no scale to restore.
        for (var k = 0; k < targets.Count && k < startScale.Length; k++)
        {
            if (targets[k] != null)
            {
                targets[k].LocalScale = startScale[k];
            }
        }

        // On an inactive object this only stops the old pass, so the targets stay at their
        // recorded scales.
        RestartStaggered();
    }

    protected override void OnEnable()
    {
        startScale = new Vector3[targets.Count];
        for (var k = 0; k < targets.Count; k++)
        {
            startScale[k] = targets[k]?.LocalScale ?? Vector3.One;
        }
    }

    protected override void Start()
    {
        if (scaleCinfig != null)
        {
            xScaleCurve = scaleCinfig.xCurve;
            yScaleCurve = scaleCinfig.yCurve;
            zScaleCurve = scaleCinfig.zCurve;
            endScale = scaleCinfig.endScale;
            speed = scaleCinfig.speed;
            delayTime = scaleCinfig.delayTime;
            objectAnimationTime = scaleCinfig.objectAnimationTime;
        }
    }

    protected override int TargetCount => targets.Count;

    protected override void Apply(int k, float i)
    {
        var target = targets[k];
        // The list can change while a pass runs, so both the slot and its recorded start are
        // checked on each step.
        if (target == null || k >= startScale.Length)
        {
            return;
        }

        var start = startScale[k];
        // The axes are independent: x from 1 to 1.5 at a curve value of 0.5 gives 1.25, whatever y
        // and z do.
        target.LocalScale = new Vector3(
            MathUtil.LerpUnclamped(start.X, endScale.X, xScaleCurve.Evaluate(i)),
            MathUtil.LerpUnclamped(start.Y, endScale.Y, yScaleCurve.Evaluate(i)),
            MathUtil.LerpUnclamped(start.Z, endScale.Z, zScaleCurve.Evaluate(i)));
    }
}
