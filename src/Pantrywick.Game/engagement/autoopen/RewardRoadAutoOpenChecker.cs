/*
 * Opens the reward road through the home view's button handler, then holds the chain until the
 * road is hidden or destroyed. Both entry points need road data, a collectable reward and a live
 * view.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The chain's reward-road member: the road opens while one of its rewards can be collected.</summary>
public sealed class RewardRoadAutoOpenChecker : BaseAutoOpenChecker
{
    private static RewardRoadView? View => MapSceneUIManager.Instance?.panelRewardRoadView;

    public static bool IsViewOpenConditionPassed() =>
        RewardRoadManager.Instance is { rewardRoadDataSO: not null } manager && manager.CanCollectAnyReward() && View.IsAlive();

    public override bool OnCheckForPopUpOpen() => IsViewOpenConditionPassed() && Open();

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private static bool Open()
    {
        // Both callers have just found a live View through Instance, so it is not null here.
        MapSceneUIManager.Instance!.panelHomeView?.OnButtonClick_RewardRoad();
        // Without a home view the click is skipped, so success is read from the road itself.
        return IsUp(View);
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !Open())
        {
            yield break;
        }

        var view = View;
        while (IsUp(view))
        {
            yield return null;
        }
    }
}
