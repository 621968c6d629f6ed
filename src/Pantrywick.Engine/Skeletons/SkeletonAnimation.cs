using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// A skeleton in the world: owns a <see cref="Skeleton"/> and its <see cref="AnimationState"/> and draws the
/// slots' attachments in slot order with this renderer's sorting layer, order and material. By default it
/// advances itself after LateUpdate on scaled time (<see cref="UpdateMode"/> for real time); a scheduler that
/// drives many skeletons turns <see cref="AutoUpdate"/> off and calls <see cref="Advance"/> in its frame step
/// and <see cref="ApplyPose"/> in its late step.
/// </summary>
public sealed class SkeletonAnimation : Renderer, ISkeletonComponent
{
    private readonly SkeletonPlayer _player = new();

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

    /// <summary>Skin worn when the skeleton is built (none: the default skin only).</summary>
    public string? InitialSkinName
    {
        get => _player.InitialSkinName;
        set => _player.InitialSkinName = value;
    }

    /// <summary>Animation set on track 0 when the skeleton is built.</summary>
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

    /// <summary>Speed of this skeleton's advance, on top of the animation state's.</summary>
    public float TimeScale
    {
        get => _player.TimeScale;
        set => _player.TimeScale = value;
    }

    /// <summary>Advance every frame on its own; off while an external scheduler drives it.</summary>
    public bool AutoUpdate { get; set; } = true;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public Color Color
    {
        get => Skeleton?.Color ?? Color.White;
        set
        {
            if (Skeleton != null)
            {
                Skeleton.Color = value;
            }
        }
    }

    public override Rect Bounds
    {
        get
        {
            if (Skeleton == null || SkeletonData == null)
            {
                return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            }

            var local = Skeleton.GetBounds();
            var k = 1f / SkeletonData.PixelsPerUnit;
            return LocalToWorldBounds(local.Min * k, local.Max * k);
        }
    }

    /// <summary>Builds the skeleton and state unless they exist (or always, with <paramref name="overwrite"/>).</summary>
    public void Initialize(bool overwrite = false) => _player.Initialize(overwrite, Name);

    /// <summary>Advances the animation state by <paramref name="deltaTime"/> × <see cref="TimeScale"/> and poses the skeleton.</summary>
    public void Advance(float deltaTime) => _player.Advance(deltaTime);

    /// <summary>Turns the advanced pose into the placements that are drawn.</summary>
    public void ApplyPose() => _player.ApplyPose();

    public override void Emit(RenderList list, in RenderView view)
    {
        var skeleton = Skeleton;
        var data = SkeletonData;
        if (skeleton == null || data == null)
        {
            return;
        }

        var toScreen = Matrix3x2.CreateScale(1f / data.PixelsPerUnit) * WorldMatrix2D() * view.WorldToScreen;
        _player.Draw(list, toScreen, skeleton.Color, EffectiveMaterial);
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
