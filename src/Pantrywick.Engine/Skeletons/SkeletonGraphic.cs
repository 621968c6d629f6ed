using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// A skeleton inside a UI canvas (curtains, the closet preview, popup characters): the same skeleton and
/// animation state as <see cref="SkeletonAnimation"/>, drawn among the canvas's graphics in hierarchy order,
/// its origin on the rectangle's pivot, <see cref="Scale"/> canvas units per skeleton unit, tinted by the
/// graphic's colour and canvas groups.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonComponent
{
    private readonly SkeletonPlayer _player = new();

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    /// <summary>Setting it (re)builds the skeleton in its setup pose with <see cref="InitialSkinName"/> and <see cref="AnimationName"/>.</summary>
    public SkeletonData? SkeletonData
    {
        get => _player.Data;
        set
        {
            _player.Data = value;
            Initialize(true);
        }
    }

    public Skeleton? Skeleton => _player.Skeleton;

    public AnimationState? AnimationState => _player.State;

    public string? InitialSkinName
    {
        get => _player.InitialSkinName;
        set => _player.InitialSkinName = value;
    }

    public string? AnimationName
    {
        get => _player.AnimationName;
        set => _player.AnimationName = value;
    }

    public bool Loop
    {
        get => _player.Loop;
        set => _player.Loop = value;
    }

    public float TimeScale
    {
        get => _player.TimeScale;
        set => _player.TimeScale = value;
    }

    /// <summary>Canvas units per skeleton unit (image pixel).</summary>
    public float Scale { get; set; } = 1f;

    public bool AutoUpdate { get; set; } = true;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public void Initialize(bool overwrite = false) => _player.Initialize(overwrite, Name);

    public void Advance(float deltaTime) => _player.Advance(deltaTime);

    public void ApplyPose() => _player.ApplyPose();

    protected internal override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        var skeleton = Skeleton;
        if (skeleton == null)
        {
            return;
        }

        _player.Draw(list, Matrix3x2.CreateScale(Scale) * toScreen, FinalColor(alpha) * skeleton.Color, Material);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SkeletonSystem.Current.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        SkeletonSystem.Current.Remove(this);
    }
}
