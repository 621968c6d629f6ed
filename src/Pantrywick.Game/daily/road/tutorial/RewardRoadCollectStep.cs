using System.Collections;

namespace QuarnProj;

/// <summary>
/// The road lesson's step: with <see cref="isClaimReward"/> it rings the reward of the road segment at
/// <see cref="rewardIndex"/> (screen order) and a tap on the ring collects it; otherwise it completes one frame
/// after the player's next tap anywhere.
/// </summary>
public class RewardRoadCollectStep : TutorialStepWithView
{
    public int rewardIndex;
    public bool isClaimReward;

    public RoadPartView? view;

    /// <summary>The road popup whose segments the step rings (the map's when unset).</summary>
    public RewardRoadView? roadView;

    public override void StartStep(Action? onComplete)
    {
        if (isClaimReward)
        {
            var parts = (roadView ?? DailyMap.Current?.RewardRoad)?.generatedRoadParts;
            view = parts != null && rewardIndex >= 0 && rewardIndex < parts.Count ? parts[rewardIndex] : null;
            if (view?.rewardImage?.Transform is { } target)
            {
                viewData.transformCircleTarget = target;
                if (viewData.showHand)
                {
                    viewData.transformHandTarget = target;
                }
            }

            actionCircleClick = OnCircleClick;
        }
        else
        {
            StartRoutine(DoWaitForTap());
        }

        base.StartStep(onComplete);
    }

    private IEnumerator DoWaitForTap()
    {
        yield return TutorialTapWait.WaitForRelease();
        yield return null;
        OnStepComplete();
    }

    /// <summary>The overlay goes first, so the reward popup or chest the tap opens is not left under its switches.</summary>
    private void OnCircleClick()
    {
        var part = view;
        OnStepComplete();
        part?.OnButtonClick_CollectReward();
    }
}
