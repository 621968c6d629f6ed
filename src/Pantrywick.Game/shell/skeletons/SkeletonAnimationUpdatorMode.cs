/*
 * Selects the updator the scheduler enables; under DISABLED, registering does nothing.
 */
namespace QuarnProj;

public enum SkeletonAnimationUpdatorMode
{
    FULL_UPDATE = 0,
    BATCH_UPDATE = 1,
    DISABLED = 2,
}
