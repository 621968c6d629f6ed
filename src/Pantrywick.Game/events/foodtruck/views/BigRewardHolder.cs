using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The event road's grand prizes: the first is the next reward, kept under the holder and drawn outside the road's mask.</summary>
public sealed class BigRewardHolder : Behaviour
{
    public List<BigReward> bigRewards = new();
    public Transform? bigRewardParent;

    /// <summary>Once the road has its parts: the first big reward is marked next, and no big reward is clipped by the road's mask.</summary>
    public void OnRoadBuilt()
    {
        if (bigRewards.Count == 0)
        {
            return;
        }

        bigRewards[0].isNextReward = true;
        foreach (var reward in bigRewards)
        {
            reward.SceneObject.GetComponent<Maskable>()?.DisableMasking();
        }
    }
}
