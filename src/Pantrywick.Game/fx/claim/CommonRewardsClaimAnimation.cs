using System.Collections;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A chest's claim view: lays out its rewards in slots and, on claim, flies them one after another to their counters
/// (starts 0.8, 1.1, 1.4 s after the press for three rewards; the view closes at 2.2 s). The rewards were granted
/// before the view opened; a second press while the sequence runs is ignored.
/// </summary>
public class CommonRewardsClaimAnimation : Behaviour
{
    public const float LeadIn = 0.5f;
    public const float SlotGap = 0.3f;
    public const float FlightTime = 0.7f;
    public const float Tail = 0.8f;

    public SingleReward[] rewards = Array.Empty<SingleReward>();
    public int maxReward;
    public Button? claimButton;
    public TokenRewardData rewardData = new();
    public Action? _action;

    /// <summary>Where each reward type flies; the board's top bar by default.</summary>
    public Func<RewardType, Transform?>? targets;

    private Routine? _claim;

    /// <summary>The claim sequence runs.</summary>
    public bool IsClaiming => _claim is { IsRunning: true };

    public void ShowView(TokenRewardData data)
    {
        rewardData = data;
        _claim = null;
        SceneObject.SetActive(true);
        SetData();
    }

    public void SetData()
    {
        foreach (var slot in rewards)
        {
            slot.SetPositiontoZero();
            slot.DeactivateSlot();
        }

        var art = TokenEventManager.Instance?.tokenEventSpriteData;
        var bar = TokenUIManager.Instance?.tokenLevelSelection;
        for (var i = 0; i < rewardData.rewardDataList.Count && i < rewards.Length; i++)
        {
            var reward = rewardData.rewardDataList[i];
            var target = targets != null ? targets(reward.rewardName) : bar?.GetTransform(reward.rewardName);
            rewards[i].SetItemDetails(art?.GetSprite(reward.rewardName), CommonSpriteData.GetRewardDisplayText(reward), target);
        }

        if (claimButton != null)
        {
            claimButton.Interactable = true;
        }
    }

    public void OnClaim()
    {
        if (IsClaiming || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (claimButton != null)
        {
            claimButton.Interactable = false;
        }

        _claim = StartRoutine(WaitAndPerformAction());
    }

    protected override void Update()
    {
        if (DevelopmentKeys.Down(Key.B))
        {
            OnClaim();
        }
    }

    private IEnumerator WaitAndPerformAction()
    {
        yield return Wait.Seconds(LeadIn);
        var count = Math.Min(rewardData.rewardDataList.Count, rewards.Length);
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(SlotGap);
            rewards[i].StartRewardAnimation(FlightTime, rewards[i].Transform.Position);
        }

        yield return Wait.Seconds(Tail);
        SceneObject.SetActive(false);
        AnalyticsManager.Log_TokenEventChestRewardCollected();
        _action?.Invoke();
    }
}
