/*
 * StartAnimation stores the request in fields and starts Spawn, which instantiates the copies and
 * gives each its own Fly routine, with ScaleAnimation beside it when isScalingAnimation is set. On
 * arrival Fly plays the blast, wobbles the target, shrinks the copy and destroys it. The callback
 * is timed from the last spawn, not from the landings. Count, callback and marks are read from the
 * fields while Spawn runs, so they are shared with any run still going.
 */
using System.Collections;
using System.Numerics;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Spawns copies of a flying picture around a start point and flies each along a path bent through a mid
/// point to a target, which wobbles as each copy lands; the caller is called back once all have left. Scaled time.
/// </summary>
public class MoveToTargetPositionGlobal : Behaviour
{
    public bool isSpawnObjects = true;
    public int spawnHowManyObjects = 1;

    /// <summary>Builds one flying copy (an object with an <see cref="AnimatedObject"/>).</summary>
    public Template? animatedObject;

    public float spawnRange;
    public bool isScalingAnimation;
    public Vector3 initialScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve ScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    /// <summary>
    /// Rises from 0 to 1 at the midpoint and returns to 0, so the wobble ends at the scale it
    /// started from.
    /// </summary>
    public Curve wobbleCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
    public Curve ScaleOutCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public List<RewardData> rewardDatas = new();
    public Transform? initialPosRef;
    public Transform? defaultEndPosition;
    public Curve xAxisMoveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve yAxisMoveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// Flight duration in scaled seconds, so a larger value is slower.
    /// </summary>
    public float speed = 1f;
    public bool flipDirection;
    public Transform? midPoint;
    public Transform? _objectStartPosition;
    public Transform? _objectEndPosition;
    public Action? _action;

    public IRng Random { get; set; } = Rng.Shared;

    public void StartAnimation(Action? action, Sprite? rewardImage, int spawnNumberOfObject, Transform? startPosition, Transform? endPosition, float intervalBetweenCoin)
    {
        // Overwrites the authored count, so the development key in Update repeats the latest one.
        spawnHowManyObjects = spawnNumberOfObject;
        _action = action;
        // A missing mark falls back to the authored one. If that is null too, Spawn starts from
        // this object's own position and Fly runs without a target, skipping the wobble.
        _objectStartPosition = startPosition ?? initialPosRef;
        _objectEndPosition = endPosition ?? defaultEndPosition;
        StartRoutine(Spawn(rewardImage, intervalBetweenCoin));
    }

    protected override void Update()
    {
        if (DevelopmentKeys.Down(Key.Space))
        {
            StartAnimation(null, null, spawnHowManyObjects, null, null, 0f);
        }
    }

    private IEnumerator Spawn(Sprite? picture, float interval)
    {
        if (isSpawnObjects && animatedObject != null)
        {
            for (var i = 0; i < spawnHowManyObjects; i++)
            {
                var copy = SceneObject.Instantiate(animatedObject, Transform).GetComponent<AnimatedObject>();
                if (copy != null)
                {
                    if (picture != null && copy.currentRewardImage != null)
                    {
                        copy.currentRewardImage.Sprite = picture;
                    }

                    var spawn = RandomVector((_objectStartPosition ?? Transform).Position);
                    copy.Transform.Position = spawn;
                    // The target goes in as an argument, so a copy keeps its own even if the field
                    // changes later.
                    StartRoutine(Fly(copy, spawn, _objectEndPosition));
                    if (isScalingAnimation)
                    {
                        StartRoutine(ScaleAnimation(copy.Transform));
                    }
                }

                // Waits even when the instance had no AnimatedObject, so the spacing of the run
                // stays the same.
                yield return Wait.Seconds(interval);
            }
        }

        // Three copies at 0.2 second intervals bring the callback about 3 * 0.2 + 1 = 1.6 seconds
        // after the start. It also comes when spawning is off or there is no template.
        yield return Wait.Seconds(1f);
        _action?.Invoke();
    }

    private Vector3 RandomVector(Vector3 origin) => origin + Random.InsideUnitSphere * spawnRange;

    /// <summary>The same scale as the flight writes, on the same clock (kept for copies whose flight is cut short).</summary>
    private IEnumerator ScaleAnimation(Transform obj)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += speed > 0f ? GameTime.DeltaTime / speed : 1f;
            // The copy may have been destroyed since the last frame, so this is checked before its
            // transform is written.
            if (!obj.SceneObject.IsAlive())
            {
                yield break;
            }

            obj.LocalScale = initialScale + (endScale - initialScale) * ScaleCurve.Evaluate(t);
            yield return null;
        }
    }

    private IEnumerator Fly(AnimatedObject copy, Vector3 start, Transform? target)
    {
        var obj = copy.Transform;
        var t = 0f;
        while (true)
        {
            t += speed > 0f ? GameTime.DeltaTime / speed : 1f;
            if (t >= 1f)
            {
                break;
            }

            if (!copy.SceneObject.IsAlive())
            {
                yield break;
            }

            var cx = xAxisMoveCurve.Evaluate(t);
            var cy = yAxisMoveCurve.Evaluate(t);
            // Marks are read each frame, so the path follows a moving target. Without a mid point
            // the target stands in, giving a straight line that starts fast: with both curves at
            // 0.5, three quarters of the way is covered.
            var m = (midPoint ?? target ?? obj).Position;
            var e = (target ?? obj).Position;
            // Each axis blends by its own curve, so different X and Y curves bend the path
            // further. Z is left as it was at the spawn.
            var a = new Vector2(start.X + (m.X - start.X) * cx, start.Y + (m.Y - start.Y) * cy);
            var b = new Vector2(m.X + (e.X - m.X) * cx, m.Y + (e.Y - m.Y) * cy);
            obj.Position = new Vector3(a.X + (b.X - a.X) * cx, a.Y + (b.Y - a.Y) * cy, obj.Position.Z);
            obj.LocalScale = initialScale + (endScale - initialScale) * ScaleCurve.Evaluate(t);
            yield return null;
        }

        copy.PlayBlastParticle();
        if (target != null)
        {
            StartRoutine(targetObjectWobbleAnimation(target));
        }

        // Shrinking takes about 0.3 seconds, so it is normally over before the copy is destroyed
        // at 0.8.
        StartRoutine(ScaleOutAnimation(obj));
        copy.isSpriteSheetAnimationOn = false;
        yield return Wait.Seconds(0.8f);
        SceneObject.Destroy(copy.SceneObject);
    }

    private IEnumerator targetObjectWobbleAnimation(Transform target)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += 2f * GameTime.DeltaTime;
            // Peaks at 1.1 halfway through the half-second wobble with the default curve.
            var s = 1f + 0.1f * wobbleCurve.Evaluate(t);
            if (!target.SceneObject.IsAlive())
            {
                yield break;
            }

            // Writes an absolute scale, so a target is expected to rest at 1. Wobbles from close
            // landings overlap, and the last write in a frame wins.
            target.LocalScale = new Vector3(s, s, s);
            yield return null;
        }
    }

    private IEnumerator ScaleOutAnimation(Transform obj)
    {
        // Captured once, because blending from the current scale each frame would compound the
        // shrink.
        var from = obj.LocalScale;
        var t = 0f;
        while (t < 1f)
        {
            t += 3.3333333f * GameTime.DeltaTime;
            if (!obj.SceneObject.IsAlive())
            {
                yield break;
            }

            obj.LocalScale = from + (Vector3.Zero - from) * ScaleOutCurve.Evaluate(t);
            yield return null;
        }
    }
}
