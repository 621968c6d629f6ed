/*
 * Awake claims the shared Instance and OnDestroy releases it; in between, callers use it to draw a
 * random reward name from the bucket table.
 */
using Pantrywick.Engine.Core;

namespace Brask.RewardSystem;

/// <summary>Scene access to the bucket table.</summary>
public class RewardBucketHandler : Behaviour
{
    public RewardBucketDataSO rewardBucketDataSO = new();

    static RewardBucketHandler()
    {
        // Static state can outlast a scene, so the reset hook clears the reference.
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static RewardBucketHandler? Instance { get; private set; }

    public RewardName? GetRewardFromBucket(RewardBuckeType type) => rewardBucketDataSO.GetRewardFromBucket(type);

    protected override void Awake() => Instance = QuarnProj.SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = QuarnProj.SceneSingleton.Release(Instance, this);
}
