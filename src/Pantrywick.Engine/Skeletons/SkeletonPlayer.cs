/*
 * Builds a skeleton and its animation state from Data, moves them through time and turns the
 * result into sprites. Until Initialize has run with Data set, the other methods do nothing.
 * Advance applies the animation to the skeleton, ApplyPose then recomputes the world transforms,
 * and Draw reads those, so the calls belong in that order.
 */
using System.Numerics;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Skeletons;

/// <summary>The skeleton, animation state and set-up shared by the world and interface skeleton components.</summary>
internal sealed class SkeletonPlayer
{
    public SkeletonData? Data;
    public Skeleton? Skeleton;
    public AnimationState? State;
    public string? InitialSkinName;
    public string? AnimationName;
    public bool Loop = true;
    public float TimeScale = 1f;

    public void Initialize(bool overwrite, string owner)
    {
        // While a skeleton exists, changes to Data, InitialSkinName or AnimationName take effect
        // only when overwrite is true.
        if (!overwrite && Skeleton != null)
        {
            return;
        }

        if (Data == null)
        {
            Skeleton = null;
            State = null;
            return;
        }

        Skeleton = new Skeleton(Data);
        State = new AnimationState(Data);
        if (!string.IsNullOrEmpty(InitialSkinName) && !Skeleton.SetSkin(InitialSkinName))
        {
            Log.Warning($"Skeleton '{Data.Name}' on '{owner}' has no skin '{InitialSkinName}'");
        }

        // Comes after the skin is chosen, because slots resolve their setup attachment names
        // through it.
        Skeleton.SetSlotsToSetupPose();
        if (!string.IsNullOrEmpty(AnimationName))
        {
            State.SetAnimation(0, AnimationName, Loop);
            // Applied at once, so the skeleton already shows the animation's starting pose before
            // the first Advance.
            State.Apply(Skeleton);
        }

        Skeleton.UpdateWorldTransform();
    }

    public void Advance(float deltaTime)
    {
        if (Skeleton == null || State == null)
        {
            return;
        }

        State.Update(deltaTime * TimeScale);
        State.Apply(Skeleton);
    }

    public void ApplyPose() => Skeleton?.UpdateWorldTransform();

    /// <summary>
    /// Adds the slots' attachments in slot order; <paramref name="toScreen"/> maps skeleton units to the screen and
    /// <paramref name="tint"/> (the skeleton's colour included) multiplies each slot's and attachment's colour.
    /// </summary>
    public void Draw(RenderList list, in Matrix3x2 toScreen, Color tint, Material? material)
    {
        if (Skeleton == null)
        {
            return;
        }

        var slots = Skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is { } attachment)
            {
                // Matrices combine left to right: attachment to bone, bone to skeleton, skeleton
                // to screen.
                list.AddSprite(attachment.Sprite, attachment.LocalMatrix * slot.Bone.World * toScreen, tint * slot.Color * attachment.Color, material: material);
            }
        }
    }
}
