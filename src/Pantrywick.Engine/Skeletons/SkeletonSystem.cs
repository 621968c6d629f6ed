using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Skeletons;

/// <summary>Advances and poses every enabled skeleton (world and interface) whose <see cref="ISkeletonComponent.AutoUpdate"/> is on, after animators.</summary>
public sealed class SkeletonSystem : IFrameSystem
{
    private readonly SparseList<ISkeletonComponent> _skeletons = new(minHoles: 16);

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

        _skeletons.Compact();
    }

    internal void Add(ISkeletonComponent skeleton) => _skeletons.AddUnique(skeleton);

    internal void Remove(ISkeletonComponent skeleton) => _skeletons.Remove(skeleton);
}
