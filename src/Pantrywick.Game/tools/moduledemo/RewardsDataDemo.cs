using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using QuarnProj;

namespace Brask.RewardSystem.Demo;

/// <summary>The reward-bundle demo: rolls its bundle at start; R logs the first rolled reward as JSON.</summary>
public sealed class RewardsDataDemo : Behaviour
{
    public RewardsData _rewardsData = new();

    protected override void Start() => _rewardsData.Init();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R) && _rewardsData.RewardDataList.Count > 0)
        {
            Log.Info(Utility.SerializeObject(_rewardsData.GetRewardAt(0)));
        }
    }
}
