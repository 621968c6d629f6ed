using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// A jump-and-squash of a list of objects: each moves from its recorded start toward start + jump by the
/// position curve, and squashes by the scaling curve; scaled time.
/// </summary>
public class AnimationScript : Behaviour
{
    public Transform[] targets = [];

    /// <summary>Duration of one jump in seconds.</summary>
    public float speed;

    public Vector3 jumpPosition;
    public AnimationScriptable? scriptableObject;
    public Vector3[] startPosition = [];
    public Curve positionCurve = new();
    public Curve scalingCurve = new();

    private bool _recorded;

    public void PlayAnimation()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            Record();
            StartRoutine(Jump());
        }
    }

    /// <summary>Every target back at its start position.</summary>
    public void ResetData()
    {
        for (var k = 0; k < targets.Length && k < startPosition.Length; k++)
        {
            targets[k].Position = startPosition[k];
        }
    }

    protected override void OnEnable()
    {
        if (scriptableObject == null)
        {
            return;
        }

        if (scriptableObject.speed != 0f)
        {
            speed = scriptableObject.speed;
        }

        if (scriptableObject.jumpPosition != Vector3.Zero)
        {
            jumpPosition = scriptableObject.jumpPosition;
        }

        positionCurve = scriptableObject.positionCurve;
        scalingCurve = scriptableObject.scalingCurve;
    }

    protected override void Start() => Record();

    private void Record()
    {
        if (_recorded)
        {
            return;
        }

        _recorded = true;
        startPosition = new Vector3[targets.Length];
        for (var k = 0; k < targets.Length; k++)
        {
            startPosition[k] = targets[k].Position;
        }
    }

    private IEnumerator Jump()
    {
        ResetData();
        if (!(speed > 0f))
        {
            Apply(1f);
            yield break;
        }

        var rate = 1f / speed;
        var i = 0f;
        while (i < 1f)
        {
            i += rate * GameTime.DeltaTime;
            Apply(i);
            yield return null;
        }
    }

    private void Apply(float i)
    {
        // The end point is start + jump, fixed for the whole jump: measuring it from the current position
        // would push the target a little further every frame.
        var w = MathUtil.Clamp01(positionCurve.Evaluate(i));
        var squash = new Vector3(scalingCurve.Evaluate(1f - i), scalingCurve.Evaluate(i), 1f);
        for (var k = 0; k < targets.Length && k < startPosition.Length; k++)
        {
            var start = startPosition[k];
            targets[k].Position = start + jumpPosition * w;
            targets[k].LocalScale = squash;
        }
    }
}
