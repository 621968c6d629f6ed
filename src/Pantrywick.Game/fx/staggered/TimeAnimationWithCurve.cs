/*
 * Animates single targets on request. OnEnable applies the configs and records each target's
 * position and scale; DoAnimation then starts one Animate routine for the index it is given, and
 * ResetData puts the recorded values back. The lists targets, effects and listObjectsSprite and
 * the two start arrays belong together by index, so a change in the order of one must be made in
 * all. SetData rebuilds the effect and sprite lists from the targets.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Scale, height and alpha of one target per index, from its recorded start; stepped by a caller.</summary>
public class TimeAnimationWithCurve : TimeAnimationWithCurveBase
{
    public List<Transform> targets = new();
    public List<ObjectsSprite> listObjectsSprite = new();
    public List<ObjectsSprite> startSprites = new();

    /// <summary>One particle system per target, played when its animation starts; an entry may be empty.</summary>
    public List<ParticleSystem?> effects = new();

    public Vector3[] startPosition = [];
    public Vector3[] startScale = [];

    public override void DoAnimation(int index)
    {
        // The start array is checked too, since a target added after enabling has no recorded
        // start to animate from.
        if (index < 0 || index >= targets.Count || index >= startPosition.Length)
        {
            Pantrywick.Engine.Diagnostics.Log.Error($"TimeAnimationWithCurve on '{Name}' has no target {index}");
            return;
        }

        // On an inactive object the request is dropped without a log entry.
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Animate(index));
        }
    }

    /// <summary>Every target back to its recorded world position and local scale (colours stay).</summary>
    public void ResetData()
    {
        for (var k = 0; k < targets.Count && k < startPosition.Length; k++)
        {
            targets[k].Position = startPosition[k];
            targets[k].LocalScale = startScale[k];
        }
    }

    /// <summary>Authoring: one sprite group per target, from the renderers on and below it.</summary>
    public void SetData()
    {
        // Cleared first so that the lists refill in the order of targets, one entry each.
        effects.Clear();
        listObjectsSprite.Clear();
        startSprites.Clear();
        foreach (var target in targets)
        {
            // Adds null for a target without particles, which keeps the later indexes in step.
            effects.Add(target.SceneObject.GetComponentInChildren<ParticleSystem>(true));
            var group = new ObjectsSprite();
            group.SetSprite(target.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).ToArray());
            listObjectsSprite.Add(group);
            // Shares the list of the group above, so a change to either list shows in both.
            startSprites.Add(new ObjectsSprite { listImages = group.listImages });
        }
    }

    protected override void OnEnable()
    {
        // Run before any animation can start, so that Animate reads the configured values.
        ApplyConfigs();

        startPosition = new Vector3[targets.Count];
        startScale = new Vector3[targets.Count];
        for (var k = 0; k < targets.Count; k++)
        {
            startPosition[k] = targets[k].Position;
            startScale[k] = targets[k].LocalScale;
        }
    }

    private IEnumerator Animate(int index)
    {
        var target = targets[index];
        var start = startPosition[index];
        var scale = startScale[index];
        if (index < effects.Count)
        {
            effects[index]?.Play();
        }

        // A target without a sprite group still scales and moves; only the fade has nothing to do.
        var renderers = index < listObjectsSprite.Count ? listObjectsSprite[index].listImages : new List<SpriteRenderer>();
        var recorded = new Color[renderers.Count];
        for (var r = 0; r < renderers.Count; r++)
        {
            recorded[r] = renderers[r].Color;
        }

        // Rate is the progress per second. Null means no duration: a single step at progress 1,
        // with no frame waited.
        var rate = Rate;
        var i = rate == null ? 1f : 0f;
        do
        {
            // With a rate of 2 and frames of 0.25 s, i goes 0.5, 1.0 and the loop ends. The last
            // step may pass 1, for example 0.9 + 0.2 = 1.1, so the curves are evaluated there too.
            i = rate == null ? 1f : i + rate.Value * GameTime.DeltaTime;
            // Scale and height are worked out from the recorded start, so each step replaces the
            // one before and the frame rate does not change the path.
            var size = new Vector3(
                MathUtil.LerpUnclamped(scale.X, endScale.X, xScaleCurve.Evaluate(i)),
                MathUtil.LerpUnclamped(scale.Y, endScale.Y, yScaleCurve.Evaluate(i)),
                MathUtil.LerpUnclamped(scale.Z, endScale.Z, zScaleCurve.Evaluate(i)));
            var height = MathUtil.LerpUnclamped(start.Y, endPosition.Y, yPositionCurve.Evaluate(i));
            for (var r = 0; r < renderers.Count; r++)
            {
                // Alpha moves from the value now shown, so steps add up: towards 0, two steps with
                // a curve value of 0.5 take 1 to 0.5 and then 0.25.
                var alpha = MathUtil.LerpUnclamped(renderers[r].Color.A, endColor.A, alphaCurve.Evaluate(i));
                renderers[r].Color = new Color(recorded[r].R, recorded[r].G, recorded[r].B, alpha);
            }

            target.LocalScale = size;
            // Only the height changes; X and Z are set to the recorded start on each step, which
            // overrides any other movement.
            target.Position = new Vector3(start.X, height, start.Z);
            if (rate == null)
            {
                yield break;
            }

            yield return null;
        }
        while (i < 1f);
    }
}
