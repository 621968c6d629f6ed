using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Which animated box a chest or gift box opening uses (entry 0 a gift box, entry 1 a chest).</summary>
public class CommonGiftboxChestRewardConfig
{
    public RewardType rewardType;
    public Animator? _animatorRewardTransform;
    public Transform? rewardSpawnTarget;
    public Transform? targetTransformForPosition;

    /// <summary>Seconds before the box's rewards are generated.</summary>
    public float rewardDelayTime;
}
