using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A skeleton drawn inside a canvas, among the canvas's other graphics: one skeleton unit is one canvas unit,
/// with the skeleton's root on the rectangle's pivot. It advances itself on scaled time after the frame's
/// updates unless <see cref="AutoUpdate"/> is off, when a scheduler calls <see cref="Advance"/> and
/// <see cref="ApplyPose"/>.
/// </summary>
public sealed class UiSkeletonGraphic : Graphic
{
    private SkeletonData? _data;

    /// <summary>Setting it builds the skeleton in its setup pose, with <see cref="InitialSkinName"/>.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            Initialize();
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public string? InitialSkinName { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool AutoUpdate { get; set; } = true;

    /// <summary>Sets an animation on a track, replacing what plays there; null when the skeleton is missing.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        if (AnimationState == null || Skeleton == null)
        {
            return null;
        }

        var entry = AnimationState.SetAnimation(track, animationName, loop);
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        return entry;
    }

    /// <summary>Seconds of an animation in the skeleton data; 0 when there is none.</summary>
    public float GetAnimationDuration(string animationName) => _data?.GetAnimationDuration(animationName) ?? 0f;

    /// <summary>The name of the animation playing on track 0, or empty.</summary>
    public string CurrentAnimationName => AnimationState?.GetCurrent(0)?.Animation.Name ?? string.Empty;

    public void Initialize()
    {
        if (_data == null)
        {
            Skeleton = null;
            AnimationState = null;
            return;
        }

        Skeleton = new Skeleton(_data);
        AnimationState = new AnimationState(_data);
        if (!string.IsNullOrEmpty(InitialSkinName))
        {
            Skeleton.SetSkin(InitialSkinName);
        }

        Skeleton.SetSlotsToSetupPose();
        Skeleton.UpdateWorldTransform();
    }

    public void Advance(float deltaTime)
    {
        if (Skeleton == null || AnimationState == null)
        {
            return;
        }

        AnimationState.Update(deltaTime * TimeScale);
        AnimationState.Apply(Skeleton);
    }

    public void ApplyPose() => Skeleton?.UpdateWorldTransform();

    protected override float CullMargin => float.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (AutoUpdate)
        {
            Advance(GameTime.DeltaTime);
            ApplyPose();
        }
    }

    protected override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        var skeleton = Skeleton;
        if (skeleton == null)
        {
            return;
        }

        var tint = FinalColor(alpha) * skeleton.Color;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not { } attachment)
            {
                continue;
            }

            var color = tint * slot.Color * attachment.Color;
            if (color.A <= 0f)
            {
                continue;
            }

            list.AddSprite(attachment.Sprite, attachment.LocalMatrix * slot.Bone.World * toScreen, color, material: Material);
        }
    }
}
