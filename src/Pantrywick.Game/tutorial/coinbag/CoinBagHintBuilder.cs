/*
 * Builds, under one new root object, a hand controller for each counter slot group that has charge
 * slots, and returns the component listing them. Build collects a group's bag positions in slot
 * order, BuildHands makes four hidden hands and an animator from them, and Sweep writes each
 * hand's looping clip. The bag positions are read once here, so a clip's travel doesn't follow a
 * slot that moves later.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Builds the restaurant's coin-bag hands: one controller with its own hands per slot group of the counter. Each
/// hand's sweep is cut to its group's bag spacing, so it passes over every bag it means.
/// </summary>
public static class CoinBagHintBuilder
{
    public const string HandArt = "art/ui/tutorial-hand.svg";
    /// <summary>
    /// World width of the hand. The resting scale, the scale keys and the fingertip offset all
    /// derive from it, so they change together.
    /// </summary>
    public const float HandWidth = 1.3f;

    /// <summary>In front of the customers and their orders.</summary>
    public const int HandSortOrder = 300;

    // The fingertip in the hand art (128 square, pointing up), from its centre.
    private static readonly Vector2 Fingertip = new(-5f / 128f, 54f / 128f);

    public static GameplayAnimationsController Build(SceneObject root, CustomerHandler handler)
    {
        var hints = new SceneObject("CoinBagHints", root);
        var controllers = hints.AddComponent<GameplayAnimationsController>();
        foreach (var group in handler.customerSlots.Where(s => s.IsAlive()).GroupBy(s => s.slotGroupID))
        {
            // OfType drops the nulls of slots without a charge slot. Slot order is kept, so the
            // first entry is where the sweep starts.
            var bags = group.Select(s => s.customerOrderChargeSlot?.Transform.Position).OfType<Vector3>().ToList();
            // BuildHands reads the first bag without a check, so an empty group must stop here.
            if (bags.Count == 0)
            {
                continue;
            }

            var holder = new SceneObject("Group" + group.Key, hints);
            var controller = holder.AddComponent<HandAnimationController>();
            controller.targetSlotGroupID = group.Key;
            controller.handAnimations = BuildHands(holder, bags);
            controllers.handAnimationController.Add(controller);
        }

        return controllers;
    }

    private static HandAnimations BuildHands(SceneObject parent, List<Vector3> bags)
    {
        var obj = new SceneObject("HandAnimations", parent);
        var hands = obj.AddComponent<HandAnimations>();
        hands.oneHandCollectAnimation = Hand(obj, "OneHandCollect");
        hands.twoHandCollectAnimation = Hand(obj, "TwoHandCollect");
        hands.threeHandCollectAnimation = Hand(obj, "ThreeHandCollect");
        hands.allCollectAnimation = Hand(obj, "AllCollect");

        // Offset from the first bag to the count-th, or to the last when there are fewer. With
        // bags at x 0, 1.5 and 3, Span(2) gives 1.5 and Span(4) gives 3.
        Vector2 Span(int count)
        {
            var last = bags[Math.Min(count, bags.Count) - 1] - bags[0];
            return new Vector2(last.X, last.Y);
        }

        var animator = obj.AddComponent<Animator>();
        // Each path must match the object names given to Hand above, seen from the animator's
        // object; renaming one side alone breaks the link.
        animator.Controller = AnimatorController.FromClips(
            "coin-bag-hands",
            Sweep(hands.allCollectAnimationName, "AllCollect/Hand", Span(4)),
            Sweep(hands.oneHandCollectAnimationName, "OneHandCollect/Hand", Vector2.Zero),
            Sweep(hands.twoHandCollectAnimationName, "TwoHandCollect/Hand", Span(2)),
            Sweep(hands.threeHandCollectAnimationName, "ThreeHandCollect/Hand", Span(3)));
        hands.handAnimatorMain = animator;
        return hands;
    }

    private static SceneObject Hand(SceneObject parent, string name)
    {
        var root = new SceneObject(name, parent);
        // The clips animate this child only, leaving the root's own position free to be set.
        var hand = new SceneObject("Hand", root);
        var renderer = hand.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Get(HandArt);
        renderer.SortingLayerId = SortingLayer.Define(Restaurant.WorldSortingLayer);
        renderer.SortingOrder = HandSortOrder;
        // The floor avoids dividing by zero for a sprite without width.
        var scale = HandWidth / MathF.Max(renderer.Sprite.Size.X, 0.01f);
        hand.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.SetActive(false);
        return root;
    }

    /// <summary>The fingertip presses the first bag, slides along the row to the last one and fades; then again.</summary>
    private static AnimationClip Sweep(string name, string path, Vector2 span)
    {
        // Shifts the hand's centre so that its fingertip, not its middle, lies 0.15 below the
        // root's origin: about (0.05, -0.70) at full size.
        var start = -Fingertip * HandWidth + new Vector2(0f, -0.15f);
        var end = start + span;
        const float length = 2.8f;
        var clip = new AnimationClip(name, length, loop: true);
        // Rests until 0.6, slides until 2, then stays at the end. The jump back to the start on
        // looping is unseen because alpha is 0 at both ends.
        clip.AddCurve(path, AnimatedProperty.PositionX, new Curve(new Keyframe(0f, start.X), new Keyframe(0.6f, start.X), new Keyframe(2f, end.X), new Keyframe(length, end.X)));
        clip.AddCurve(path, AnimatedProperty.PositionY, new Curve(new Keyframe(0f, start.Y), new Keyframe(0.6f, start.Y), new Keyframe(2f, end.Y), new Keyframe(length, end.Y)));
        var press = new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0.86f), new Keyframe(0.6f, 1f), new Keyframe(2f, 1f), new Keyframe(2.3f, 0.86f), new Keyframe(2.6f, 1f));
        clip.AddCurve(path, AnimatedProperty.Scale, Scaled(press, HandWidth));
        clip.AddCurve(path, AnimatedProperty.Alpha, new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(2.5f, 1f), new Keyframe(length, 0f)));
        return clip;
    }

    // The clip's scale keys are the hand's own world width over its art width times the press.
    private static Curve Scaled(Curve press, float width)
    {
        // The scale curve replaces the resting scale set in Hand, so it must carry the same width
        // factor; raw press values near 1 would show the art at its unscaled size.
        var art = Sprites.Get(HandArt).Size.X;
        var factor = width / MathF.Max(art, 0.01f);
        return new Curve(press.Keys.Select(k => new Keyframe(k.Time, k.Value * factor)).ToArray());
    }
}
