/*
 * Holds the bar's milestones; RewardProgress.ResetProgress reads the first as its starting point.
 */
namespace Brask.EasterEvent;

public sealed class RewardProgressData
{
    public List<ProgressionReward> progressSteps = new();
}
