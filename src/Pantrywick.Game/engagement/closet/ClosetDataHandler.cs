using Brask.ClosetSystem;
using Brask.RewardSystem;

namespace Brask;

/// <summary>The closet's member of the reward module: the reward ids it lists are outfit items, given through the closet.</summary>
public class ClosetDataHandler : BaseDataHandler
{
    public IdHelperSO[] idHelperSOs = [];

    /// <summary>Enters every listed id, helper by helper in order; an id another handler owns keeps its first owner.</summary>
    public override void Init(Dictionary<string, BaseDataHandler> rewardItemTargetMapperDict)
    {
        var own = rewardIdHelperSO;
        foreach (var helper in idHelperSOs)
        {
            rewardIdHelperSO = helper;
            RegisterOwnedIds(rewardItemTargetMapperDict);
        }

        rewardIdHelperSO = own;
    }

    /// <summary>An outfit is owned or not: the amount is ignored.</summary>
    public override void AddRewardById(string rewardName, int value) => ClosetSystemManager.OnAcquireSkin(rewardName);

    public override void SubtractRewardById(string rewardName, int value) => ClosetSystemManager.Instance?.OnRemoveSkin(rewardName);

    public override int GetRewardValue(string rewardName) => 0;
}
