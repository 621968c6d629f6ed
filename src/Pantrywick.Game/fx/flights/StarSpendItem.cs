/*
 * Runs one flight per object: StartAnimation stores the target and transform in fields, activates
 * the object and starts Fly, which reads both. Fly recomputes the position from a fixed start each
 * frame until its time reaches 1, then hides the image before ending the object, so an instance
 * serves a single flight.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One spent star: flies in an arc to its target on scaled time, bursts and destroys itself.</summary>
public class StarSpendItem : Behaviour
{
    public float animationTime = 1f;
    public Image? imageReward;
    public ParticleSystem? effectGlow;
    public Curve curveOutMotionVerticle = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
    public Curve curveOutMotionHorizontal = Curve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// Scales the vertical curve, which runs 0, 1, 0, so Y is shifted by -4 halfway and by nothing
    /// at either end.
    /// </summary>
    public float positionOffset = -4f;
    public Transform? thisTransform;
    public Transform? targetTransform;

    public void StartAnimation(Transform target)
    {
        targetTransform = target;
        thisTransform ??= Transform;
        SceneObject.SetActive(true);
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        var me = thisTransform!;
        // Sampled once because the loop overwrites Position. It also stands in for a dead target,
        // which leaves only the vertical arc around this point.
        var start = me.Position;
        var t = 0f;
        while (t < 1f)
        {
            t += GameTime.DeltaTime / animationTime;
            // The target may move; the star follows where it is now.
            var goal = targetTransform != null && targetTransform.SceneObject.IsAlive() ? targetTransform.Position : start;
            var h = curveOutMotionHorizontal.Evaluate(t);
            var v = curveOutMotionVerticle.Evaluate(t);
            me.Position = new Vector3(
                start.X + (goal.X - start.X) * h,
                start.Y + (goal.Y - start.Y) * h + v * positionOffset,
                start.Z + (goal.Z - start.Z) * h);
            yield return null;
        }

        if (imageReward != null)
        {
            imageReward.Enabled = false;
        }

        effectGlow?.Play();
        yield return Wait.Seconds(0.5f);
        SceneObject.Destroy(SceneObject);
    }
}
