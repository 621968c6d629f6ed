using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Moves views that ride on a curtain once the curtains' skeletons are posed (after the skeleton system, before drawing).</summary>
public sealed class CurtainFollowSystem : IFrameSystem
{
    /// <summary>After <see cref="Pantrywick.Engine.Skeletons.SkeletonSystem"/> (20).</summary>
    public const int FollowOrder = 25;

    private readonly List<LoadingCurtainFollower> _followers = new();

    public static CurtainFollowSystem Current => Runtime.EnsureSystem<CurtainFollowSystem>(FramePhase.PostLateUpdate, FollowOrder);

    public void Add(LoadingCurtainFollower follower)
    {
        if (!_followers.Contains(follower))
        {
            _followers.Add(follower);
        }
    }

    public void Remove(LoadingCurtainFollower follower) => _followers.Remove(follower);

    public void RunFrame()
    {
        for (var i = _followers.Count - 1; i >= 0; i--)
        {
            if (_followers[i].IsAlive())
            {
                _followers[i].Follow();
            }
            else
            {
                _followers.RemoveAt(i);
            }
        }
    }
}
