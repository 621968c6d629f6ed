using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Advances half of the registered skeletons each frame, even and odd places in turn, each by the game time
/// since its own last advance (the in-game time scale is not applied), halving the per-frame animation cost.
/// </summary>
public sealed class BatchUpdateMode : BaseSkeletonAnimationUpdator
{
    public int currentUpdateBatchNumber;

    public BatchUpdateMode()
    {
        skeletonAnimationUpdatorMode = SkeletonAnimationUpdatorMode.BATCH_UPDATE;
    }

    protected override void Start()
    {
        base.Start();
        currentUpdateBatchNumber = 0;
    }

    protected override void Update()
    {
        if (skeletonAnimations == null)
        {
            return;
        }

        var now = GameTime.Time;
        for (var i = currentUpdateBatchNumber; i < skeletonAnimations.Count; i += 2)
        {
            var record = skeletonAnimations[i];
            record.skeletonAnimation.Advance(now - record.lastUpdatedTime);
            record.lastUpdatedTime = now;
        }
    }

    protected override void LateUpdate()
    {
        if (skeletonAnimations == null)
        {
            return;
        }

        for (var i = currentUpdateBatchNumber; i < skeletonAnimations.Count; i += 2)
        {
            skeletonAnimations[i].skeletonAnimation.ApplyPose();
        }

        currentUpdateBatchNumber = (currentUpdateBatchNumber + 1) % 2;
    }
}
