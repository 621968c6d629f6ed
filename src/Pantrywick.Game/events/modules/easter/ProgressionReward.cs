using Brask.RewardSystem;

namespace Brask.EasterEvent;

/// <summary>One milestone of the bar: the progress at which it pays, and its rewards.</summary>
public sealed class ProgressionReward
{
    public int progressPoint;
    public List<RewardData> rewardDataList = new();
}
