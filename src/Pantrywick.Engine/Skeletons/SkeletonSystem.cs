using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Skeletons;

/// <summary>Advances and poses every enabled skeleton (world and interface) whose <see cref="ISkeletonComponent.AutoUpdate"/> is on, after animators.</summary>
public sealed class SkeletonSystem : IFrameSystem
{
    private readonly List<ISkeletonComponent?> _skeletons = new();
    private int _holes;

    public static SkeletonSystem Current => Runtime.EnsureSystem<SkeletonSystem>(FramePhase.PostLateUpdate, 20);

    public void RunFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        var count = _skeletons.Count;
        for (var i = 0; i < count; i++)
        {
            var skeleton = _skeletons[i];
            if (skeleton is { AutoUpdate: true })
            {
                skeleton.Advance(skeleton.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
                skeleton.ApplyPose();
            }
        }

        if (_holes > 16 && _holes > _skeletons.Count / 4)
        {
            _skeletons.RemoveAll(s => s == null);
            _holes = 0;
        }
    }

    internal void Add(ISkeletonComponent skeleton)
    {
        if (!_skeletons.Contains(skeleton))
        {
            _skeletons.Add(skeleton);
        }
    }

    internal void Remove(ISkeletonComponent skeleton)
    {
        var index = _skeletons.IndexOf(skeleton);
        if (index >= 0)
        {
            _skeletons[index] = null;
            _holes++;
        }
    }
}
