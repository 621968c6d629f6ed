using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One slot of the wheel: its sub-prizes, its percent chance and what the wheel shows.</summary>
public class DailySpinRewardDataItem
{
    public List<DailySpinRewardChildItemInfo> itemsInfo = new();
    public float probability;
    public Sprite? rewardImage;
    public string rewardText = "";
}
