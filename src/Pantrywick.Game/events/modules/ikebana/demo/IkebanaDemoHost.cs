using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using QuarnProj;
using DataManager = QuarnProj.DataManager;

namespace Brask.IkebanaEvent.Demo;

/// <summary>
/// The module's host in the demo: the module's own reward hook grants nothing, so a claimed card's rewards are
/// granted here through the game's reward entry and saved at once.
/// </summary>
public sealed class IkebanaDemoHost : Behaviour
{
    protected override void Awake() => IkebanaRewardHandler.OnRewardClaiamed = Grant;

    protected override void OnDestroy()
    {
        if (IkebanaRewardHandler.OnRewardClaiamed == Grant)
        {
            IkebanaRewardHandler.OnRewardClaiamed = null;
        }
    }

    public static void Grant(List<RewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            DataManager.OnClaimQuantityReward(reward.rewardName, reward.quantity, string.Empty);
        }

        DataManager.SavePlayerData();
    }
}
