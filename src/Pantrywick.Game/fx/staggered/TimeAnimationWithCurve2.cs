/*
 * Animates whole groups of transforms, with sprites and effects matched to targets by index.
 * OnEnable keeps the list of groups, builds the sprite and effect lists from it and applies the
 * configs; DoAnimation then starts one Animate routine per requested group. No start transforms
 * are recorded, so the resets work with fixed values: ResetData recolours only, while ResetData2
 * also sets the scales to one. Neither puts positions back.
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
/// Scale, height and alpha of groups of transforms, one group per index, stepped by a caller (the map's
/// tornado asks for each group as it arrives). Each step moves from the value shown, so a curve value w
/// covers the fraction w of the remaining way.
/// </summary>
public class TimeAnimationWithCurve2 : TimeAnimationWithCurveBase
{
    public List<Transform_Target> targets = new();
    public List<Objects_Sprite> listObjectsSprite = new();
    public List<Objects_Sprite> startSprites = new();

    /// <summary>One particle system per group, rebuilt when enabled and played when its group starts.</summary>
    public List<ParticleSystem?> effects = new();

    /// <summary>Faded in with the first group.</summary>
    public TimeAlphaWithCurve? ground;

    /// <summary>
    /// The one colour given to all renderers by a reset, in place of the colours they had before.
    /// </summary>
    public Color defColor = Color.White;
    /// <summary>
    /// The same list object as targets once enabled, not a copy, so edits to its groups show in
    /// both.
    /// </summary>
    public List<Transform_Target> startTransform = new();

    public override void DoAnimation(int index)
    {
        // Comes before the range and active checks, so index 0 starts the ground fade even when
        // the group itself cannot run.
        if (index == 0 && ground != null)
        {
            ground.DoAnimation1();
        }

        if (index < 0 || index >= targets.Count)
        {
            Log.Error($"TimeAnimationWithCurve2 on '{Name}' has no group {index}");
            return;
        }

        // On an inactive object the group's request is dropped without a log entry.
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Animate(index));
        }
    }

    public void ResetStartSprites()
    {
        foreach (var group in listObjectsSprite)
        {
            foreach (var renderer in group.listImages)
            {
                // Replaces red, green and blue as well as alpha.
                renderer.Color = defColor;
            }
        }
    }

    public void ResetData()
    {
        // Brings back the list held at enabling in case targets was replaced; the transforms in it
        // keep their present position and scale.
        targets = startTransform;
        ResetStartSprites();
    }

    public void ResetData2()
    {
        foreach (var group in targets)
        {
            foreach (var transform in group.target)
            {
                transform.LocalScale = Vector3.One;
            }
        }

        ResetStartSprites();
    }

    /// <summary>Authoring: every group pivots on its first transform, the children keeping their world places.</summary>
    public void SetTargetPivotToParent()
    {
        foreach (var group in targets)
        {
            if (group.target.Count == 0)
            {
                continue;
            }

            // The first transform is already at the pivot, so the loop starts at 1 and a group of
            // one is left as it is.
            var pivot = group.target[0].Position;
            for (var k = 1; k < group.target.Count; k++)
            {
                var transform = group.target[k];
                // Moving a parent carries its children along, so their world positions are stored
                // before the move and set again after it.
                var children = new Vector3[transform.ChildCount];
                for (var c = 0; c < children.Length; c++)
                {
                    children[c] = transform.GetChild(c).Position;
                }

                transform.Position = pivot;
                for (var c = 0; c < children.Length; c++)
                {
                    transform.GetChild(c).Position = children[c];
                }
            }
        }
    }

    /// <summary>Authoring: the sprite groups as enabling builds them.</summary>
    public void SetStartSprite() => BuildSpriteGroups();

    protected override void OnEnable()
    {
        effects = new List<ParticleSystem?>();
        // Taken before the build steps, which read the same targets; replacing targets later
        // requires building the lists again.
        startTransform = targets;
        BuildSpriteGroups();
        BuildEffects();
        ApplyConfigs();
    }

    /// <summary>The particle system on or below each group's transforms; the last transform that has one wins.</summary>
    private void BuildEffects()
    {
        effects.Clear();
        foreach (var group in targets)
        {
            ParticleSystem? found = null;
            foreach (var transform in group.target)
            {
                // A transform without particles keeps the earlier find instead of clearing it.
                found = transform.SceneObject.GetComponentInChildren<ParticleSystem>(true) ?? found;
            }

            // Added even when null, so that effects keeps one entry per group.
            effects.Add(found);
        }
    }

    private void BuildSpriteGroups()
    {
        // A new list each time, so enabling again does not pile up renderers from the last build.
        listObjectsSprite = new List<Objects_Sprite>();
        foreach (var group in targets)
        {
            var sprites = new Objects_Sprite();
            sprites.Init();
            foreach (var transform in group.target)
            {
                // SetSprite appends here, so the renderers of all the group's transforms end up in
                // one list.
                sprites.SetSprite(transform.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).ToArray());
            }

            listObjectsSprite.Add(sprites);
        }

        // Both fields name the same list; startSprites holds no separate record of the earlier
        // state.
        startSprites = listObjectsSprite;
    }

    private IEnumerator Animate(int index)
    {
        var group = targets[index].target;
        if (index < effects.Count)
        {
            effects[index]?.Play();
        }

        // A group without a sprite entry still scales and moves.
        var renderers = index < listObjectsSprite.Count ? listObjectsSprite[index].listImages : new List<SpriteRenderer>();
        var rate = Rate;
        var i = 0f;
        do
        {
            // Without a rate the single step uses progress 1. Otherwise progress grows by rate
            // times frame time: a rate of 0.5 and frames of 0.5 s add 0.25 each, giving four
            // steps.
            i = rate == null ? 1f : i + rate.Value * GameTime.DeltaTime;
            foreach (var transform in group)
            {
                // Read afresh on each step, so the steps add up: from 1 to 2, two steps with a
                // curve value of 0.5 give 1.5 and then 1.75. The number of frames therefore shapes
                // the motion, and the end value is reached exactly when the curve gives 1 on the
                // last step.
                var scale = transform.LocalScale;
                transform.LocalScale = new Vector3(
                    MathUtil.LerpUnclamped(scale.X, endScale.X, xScaleCurve.Evaluate(i)),
                    MathUtil.LerpUnclamped(scale.Y, endScale.Y, yScaleCurve.Evaluate(i)),
                    scale.Z);
                var position = transform.Position;
                // Height is in world space and follows the same rule; X and Z stay as they are, so
                // another script may move the group sideways meanwhile.
                transform.Position = new Vector3(position.X, MathUtil.LerpUnclamped(position.Y, endPosition.Y, yPositionCurve.Evaluate(i)), position.Z);
            }

            foreach (var renderer in renderers)
            {
                var color = renderer.Color;
                // Only alpha is changed, so a tint set during the fade is kept.
                renderer.Color = color.WithAlpha(MathUtil.LerpUnclamped(color.A, endColor.A, alphaCurve.Evaluate(i)));
            }

            if (rate == null)
            {
                // Leaves before the yield, so without a rate the whole change is made in one go.
                yield break;
            }

            yield return null;
        }
        while (i < 1f);
    }
}
