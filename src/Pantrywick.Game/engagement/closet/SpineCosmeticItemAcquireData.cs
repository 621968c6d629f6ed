/*
 * Lets item code reach a skeleton without knowing whether it is a world or an interface one.
 */
using Pantrywick.Engine.Skeletons;

namespace Brask.ClosetSystem;

/// <summary>A skeleton to dress: a world skeleton, an interface skeleton, or both.</summary>
public class SpineCosmeticItemAcquireData : BaseCosmeticItemAcquireData
{
    public SkeletonAnimation? targetSkeletonAnimation;
    public SkeletonGraphic? targetSkeletonGraphic;

    public SpineCosmeticItemAcquireData(SkeletonAnimation skeletonAnimation)
    {
        targetSkeletonAnimation = skeletonAnimation;
    }

    public SpineCosmeticItemAcquireData(SkeletonGraphic skeletonGraphic)
    {
        targetSkeletonGraphic = skeletonGraphic;
    }

    /// <summary>
    /// The world skeleton wins when both exist; null means neither target has one.
    /// </summary>
    public Skeleton? GetSkeleton() => targetSkeletonAnimation?.Skeleton ?? targetSkeletonGraphic?.Skeleton;

    /// <summary>
    /// Unlike GetSkeleton, this reaches both targets and skips one that has no skeleton.
    /// </summary>
    public void SetSkin(Skin skin)
    {
        targetSkeletonAnimation?.Skeleton?.SetSkin(skin);
        targetSkeletonGraphic?.Skeleton?.SetSkin(skin);
    }
}
