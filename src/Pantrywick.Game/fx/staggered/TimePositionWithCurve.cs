/*
 * Moves the world height of several transforms, each starting delayTime after the one before.
 * OnEnable records where the targets stand, Start copies the optional configuration over the
 * fields, and DoAnimation1 puts the targets back before the base class runs its routines. Those
 * call Apply with an index and a progress, so targets and startPosition must stay aligned by
 * index.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Lifts a list of transforms one after another to the height of <see cref="endPosition"/>; x and z stay put.</summary>
public class TimePositionWithCurve : TimeWithCurveBase
{
    public List<Transform> targets = new();
    public Curve xPositionCurve = new();
    public Curve yPositionCurve = new();
    public Curve zPositionCurve = new();
    public Vector3 endPosition;
    public TImePositionWithCurveSO? positionConfig;
    public Vector3[] startPosition = [];

    /// <summary>Restores the recorded world positions and restarts the staggered lift.</summary>
    public void DoAnimation1()
    {
        // Later targets wait for their turn, so without this they would stay at the old end height
        // until their own routine starts.
        for (var k = 0; k < targets.Count && k < startPosition.Length; k++)
        {
            if (targets[k] != null)
            {
                targets[k].Position = startPosition[k];
            }
        }

        RestartStaggered();
    }

    protected override void OnEnable()
    {
        startPosition = new Vector3[targets.Count];
        for (var k = 0; k < targets.Count; k++)
        {
            // An empty slot still takes an entry, which keeps the indexes aligned.
            startPosition[k] = targets[k]?.Position ?? Vector3.Zero;
        }
    }

    protected override void Start()
    {
        if (positionConfig != null)
        {
            xPositionCurve = positionConfig.xCurve;
            yPositionCurve = positionConfig.yCurve;
            zPositionCurve = positionConfig.zCurve;
            endPosition = positionConfig.endPosition;
            speed = positionConfig.speed;
            delayTime = positionConfig.delayTime;
            objectAnimationTime = positionConfig.objectAnimationTime;
        }
    }

    protected override int TargetCount => targets.Count;

    protected override void Apply(int k, float i)
    {
        var target = targets[k];
        // A target added after enabling has no recorded start and is skipped.
        if (target == null || k >= startPosition.Length)
        {
            return;
        }

        // Unclamped, so the curve may overshoot: from 2 to 6, a value of 0.5 gives 4 and 1.1 gives
        // 6.4.
        var start = startPosition[k];
        target.Position = new Vector3(start.X, MathUtil.LerpUnclamped(start.Y, endPosition.Y, yPositionCurve.Evaluate(i)), start.Z);
    }
}
