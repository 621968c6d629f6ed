using System.Collections;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>The opened chest: it comes in, reveals its rewards in the claim view, and closes once they have flown.</summary>
public class TokenEventChestRewardAnimation : Behaviour
{
    public const string InState = "In Animation";
    public const string OutState = "Out Animation";

    /// <summary>Seconds from the chest coming in to its reveal.</summary>
    public const float RevealTime = 0.6f;

    public Animator? chestAnimator;
    public CommonRewardsClaimAnimation? commonRewardsClaimAnimation;
    public SceneObject? animationObject;
    public ParticleSystem? giftOpenEffect;
    public bool isChestCliamed;
    public List<RewardData> newRewardData = new();

    private Action? _onClosed;

    /// <summary>Showing or closing: the chest's rewards are on screen.</summary>
    public bool IsShowing => SceneObject.ActiveSelf;

    public void ShowView(List<RewardData> rewards, Action? onClosed = null)
    {
        newRewardData = rewards;
        _onClosed = onClosed;
        isChestCliamed = false;
        SceneObject.SetActive(true);
        animationObject?.SetActive(true);
        chestAnimator?.Play(InState);
        StartRoutine(Reveal());
    }

    /// <summary>The chest's reveal moment: the gift particles and the rewards in the claim view.</summary>
    public void ShowRewrdWithAnimation()
    {
        giftOpenEffect?.Play();
        if (commonRewardsClaimAnimation != null)
        {
            commonRewardsClaimAnimation._action = OnClaimButtonClicked;
            var data = new TokenRewardData();
            data.rewardDataList.AddRange(newRewardData);
            commonRewardsClaimAnimation.ShowView(data);
        }
        else
        {
            OnClaimButtonClicked();
        }
    }

    /// <summary>The rewards have flown: the chest goes out and the board shows its new deal.</summary>
    public void OnClaimButtonClicked()
    {
        if (isChestCliamed)
        {
            return;
        }

        isChestCliamed = true;
        StartRoutine(Close());
    }

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(RevealTime);
        ShowRewrdWithAnimation();
    }

    private IEnumerator Close()
    {
        yield return Wait.Seconds(0.5f);
        chestAnimator?.Play(OutState);
        yield return Wait.Seconds(1f);
        var closed = _onClosed;
        _onClosed = null;
        SceneObject.SetActive(false);
        isChestCliamed = false;
        closed?.Invoke();
    }
}
