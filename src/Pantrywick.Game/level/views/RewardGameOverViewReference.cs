using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One reward row of the won screen: the type it shows, its root and its amount.</summary>
public class RewardGameOverViewReference
{
    public RewardType viewRewardType;
    public SceneObject? viewParent;
    public Text? rewardAmountText;
}
