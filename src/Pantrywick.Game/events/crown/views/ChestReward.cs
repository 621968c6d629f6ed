using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One revealed reward on the arc.</summary>
public sealed class ChestReward : Behaviour
{
    public Image? Rewardimage;
    public CrownChestRevealData? chestRewardData;
    public Text? text;
}
