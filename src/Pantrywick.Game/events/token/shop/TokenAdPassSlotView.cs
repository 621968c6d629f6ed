using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One slot of the ad pass: a bubble with its tokens, and on the next slot of the cycle the button that pays it
/// (after a rewarded ad, or at once on a free slot). A slot pays once a cycle: an answer for a slot that is no
/// longer the next one pays nothing.
/// </summary>
public sealed class TokenAdPassSlotView : Behaviour
{
    /// <summary>Real seconds from the payment to the tokens' flight, and from the flight to the row's refresh.</summary>
    public const float FlightDelay = 0.4f;
    public const float RefreshDelay = 2f;

    public Text? tokenCountText;
    public SceneObject? adBuutonGO;
    public Animator? bubbleAnimator;
    public SceneObject? bubbleGO;
    public Transform? rewardEndPosition;
    public Image? tokenImage;
    public int tokenReward;
    public int slotIndex;

    /// <summary>The mark of a slot already paid in this cycle.</summary>
    public SceneObject? collectedGO;

    /// <summary>An ad for this slot was asked for and has not answered.</summary>
    private bool _requested;

    private static TokenAdPassUIManager? Pass => TokenAdPassUIManager.Instance;

    private bool IsNext => TokenAdPassUIManager.TotalAdWatch == slotIndex && Pass is { IsWaitingForReset: false };

    public void SetView()
    {
        var used = TokenAdPassUIManager.TotalAdWatch;
        tokenImage?.SceneObject.SetActive(slotIndex >= used);
        bubbleGO?.SetActive(slotIndex >= used);
        UiLabel.Set(tokenCountText, tokenReward.ToString(CultureInfo.InvariantCulture));
        adBuutonGO?.SetActive(slotIndex == used);
        collectedGO?.SetActive(slotIndex < used);
    }

    public void OnAdButtonClick()
    {
        if (_requested || !IsNext)
        {
            return;
        }

        _requested = true;
        AdManager.ShowRewardedAd(OnAdSuccess, new TokenEventShopAdShowConditionObject(), OnAdAnswered, OnAdAnswered);
    }

    public void OnFreeButtonClick()
    {
        if (CommonUIManger.Instance?.tutorialView is { SceneObject.ActiveSelf: true } lesson)
        {
            lesson.HideView();
        }

        OnAdSuccess();
    }

    /// <summary>The slot pays: tokens saved, the count saved, then the bubble bursts and the tokens fly.</summary>
    public void OnAdSuccess()
    {
        _requested = false;
        var pass = Pass;
        if (pass == null || !IsNext)
        {
            Log.Info($"Token ad pass: slot {slotIndex} has paid in this cycle already; this answer pays nothing");
            return;
        }

        if (TokenEventManager.Instance?.AddToken(tokenReward, TokenType.Shell) != true)
        {
            return;
        }

        AnalyticsManager.Log_TokenEventAdWatched(slotIndex);
        AnalyticsManager.Log_RewardedAdShow("TokenEvent");
        pass.SetAdWatchData();
        adBuutonGO?.SetActive(false);
        bubbleAnimator?.Play("bubble_blast");
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Claimed(pass));
        }
        else
        {
            UpdateTokenText();
        }
    }

    /// <summary>The tokens fly from the slot to the counter; on landing the Roll button follows the new balance.</summary>
    public void PlayClaimRewardAnimation()
    {
        var mover = TokenShopManager.Instance?.tokenShopView?.moveToTargetAnimation;
        if (rewardEndPosition == null || mover == null || tokenImage == null)
        {
            UpdateTokenText();
            return;
        }

        mover.StartAnimation(UpdateTokenText, tokenImage.Sprite, 1, tokenImage.Transform, rewardEndPosition, 0.1f);
    }

    public static void UpdateTokenText() => TokenShopManager.RaiseTokenBalanceChanged();

    private void OnAdAnswered() => _requested = false;

    private IEnumerator Claimed(TokenAdPassUIManager pass)
    {
        yield return Wait.RealSeconds(FlightDelay);
        PlayClaimRewardAnimation();
        bubbleGO?.SetActive(false);
        pass.tokenAdPassView?.SetFillBar(true);
        yield return Wait.RealSeconds(RefreshDelay);
        pass.tokenAdPassView?.SetView();
        tokenImage?.SceneObject.SetActive(false);
    }
}
