/*
 * Asks the configured frame's own IsAquired at each check and keeps no result here.
 */
namespace QuarnProj;

/// <summary>The profile frame is acquired.</summary>
public sealed class IsFrameAquiredCondition : BaseConditionSO
{
    public AvatarFrameInfo targetAvatarFrameInfo = new();

    public override bool IsConditionPassed() => targetAvatarFrameInfo.IsAquired();
}
