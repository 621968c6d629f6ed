/*
 * Runs a tap squash as a routine that rescales the target each frame toward endScale, which Start
 * derives from the target's own scale. Each play starts another routine and keeps its handle, so
 * that OnStopFX can end them together.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>The squash of a tapped ingredient box: each frame the scale moves a curve's fraction of the way to a wider, flatter scale and back.</summary>
public sealed class CommonRawIngredientTapFeedback : BaseVisualFX
{
    public SceneObject? target;
    public Curve xScaleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public Curve yScaleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public float animationTime = 0.25f;
    /// <summary>
    /// Overwritten in Start, so a value configured beforehand has no effect after that.
    /// </summary>
    public Vector3 endScale;

    private readonly List<Routine> _squashes = new();

    public override void OnPlayFX() => _squashes.Add(StartRoutine(Squash()));

    /// <summary>
    /// Ends the motion only; the target keeps the scale of its last frame.
    /// </summary>
    public override void OnStopFX()
    {
        foreach (var squash in _squashes)
        {
            StopRoutine(squash);
        }

        _squashes.Clear();
    }

    protected override void Start()
    {
        var s = target?.Transform.LocalScale ?? Vector3.One;
        endScale = new Vector3(s.X + 0.05f, s.Y - 0.05f, s.Z);
    }

    private IEnumerator Squash()
    {
        if (target == null)
        {
            yield break;
        }

        var a = target.Transform.LocalScale;
        // Progress per second: the default 0.25 s gives 4, so i reaches 1 after a quarter of a
        // second.
        var rate = 1f / animationTime;
        var i = 0f;
        while (i < 1f)
        {
            i += GameTime.DeltaTime * rate;
            // Each step starts from the previous frame's result, not from the resting scale: from
            // 1 toward 1.05, a curve value of 0.5 gives 1.025, and a second 0.5 gives 1.0375.
            a.X = MathUtil.LerpUnclamped(a.X, endScale.X, xScaleCurve.Evaluate(i));
            a.Y = MathUtil.LerpUnclamped(a.Y, endScale.Y, yScaleCurve.Evaluate(i));
            target.Transform.LocalScale = a;
            yield return null;
        }
    }
}
