/*
 * Alternates between walking towards _target and pausing there, with _pause as the switch between
 * the two. While it is above 0, Update only counts it down; otherwise Update moves the object.
 * Arrive starts the pause, and when that runs out Update picks the other end and calls Walk.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>Walks the demo chef between two points along the counter, cheering and idling at each end.</summary>
public sealed class DemoChefWalker : Behaviour
{
    private SkeletonAnimation _skeleton = null!;
    private float _target;
    private float _pause;

    public float MinX { get; set; } = -4.6f;

    public float MaxX { get; set; } = 4.6f;

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 1.6f;

    public float IdleSeconds { get; set; } = 2.4f;

    public bool IsWalking => _pause <= 0f;

    protected override void Awake()
    {
        _skeleton = GetComponent<SkeletonAnimation>()!;
        _target = MaxX;
    }

    protected override void Start() => Walk();

    protected override void Update()
    {
        if (_pause > 0f)
        {
            _pause -= GameTime.DeltaTime;
            if (_pause <= 0f)
            {
                _target = _target >= MaxX ? MinX : MaxX;
                Walk();
            }

            return;
        }

        var position = Transform.LocalPosition;
        var step = Speed * GameTime.DeltaTime;
        var left = _target - position.X;
        // Within one step of the target the position snaps onto it, since a full step would
        // overshoot. At speed 1.6 a frame of 0.1 s gives a step of 0.16.
        if (MathF.Abs(left) <= step)
        {
            position.X = _target;
            Transform.LocalPosition = position;
            Arrive();
            return;
        }

        position.X += MathF.Sign(left) * step;
        Transform.LocalPosition = position;
    }

    private void Walk()
    {
        var facing = _target >= Transform.LocalPosition.X ? 1f : -1f;
        var scale = Transform.LocalScale;
        // Abs drops the earlier direction before the new sign is applied, so turning never changes
        // the size.
        scale.X = MathF.Abs(scale.X) * facing;
        Transform.LocalScale = scale;
        var entry = _skeleton.AnimationState!.SetAnimation(0, "walk", true);
        // The walk cycle covers about 0.9 units per pass at speed 1.
        entry.TimeScale = Speed / 1.5f;
    }

    private void Arrive()
    {
        _pause = IdleSeconds;
        var state = _skeleton.AnimationState!;
        state.SetAnimation(0, "cheer", false);
        // Queued behind the single cheer, the idle loops until Walk replaces it.
        state.AddAnimation(0, "idle", true, 0f);
    }
}
