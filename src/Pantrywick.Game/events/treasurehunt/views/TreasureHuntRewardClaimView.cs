using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Offers one reward. The Claim button only plays the flight and hands over to its caller's claim action, which
/// grants; the back key, while the offer stands, grants and saves here. Either way the offer closes at once, so a
/// second press or a back key during the hide grants nothing more.
/// </summary>
public sealed class TreasureHuntRewardClaimView : PopUpView
{
    public const float ClaimHideDelay = 3f;

    public Image? rewardImage;
    public Text? rewardCount;
    public Button? claimButton;
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public RewardType rewardType;
    public int quantity;
    public Action? actionCallOnHidePanel;
    public Action? actionCallOnRewardClaim;
    public bool isBackButtonAllowed;

    public void InitView(RewardType rewardType, int quantity, Action? hideAction, Action? claimAction)
    {
        this.rewardType = rewardType;
        this.quantity = quantity;
        actionCallOnHidePanel = hideAction;
        actionCallOnRewardClaim = claimAction;
        if (rewardImage != null)
        {
            rewardImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewardType);
        }

        UiLabel.Set(rewardCount, "x" + quantity.ToString(CultureInfo.InvariantCulture));
        claimButton?.SceneObject.SetActive(true);
        isBackButtonAllowed = true;
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        ShowView();
    }

    public void OnButtonClick_Claim()
    {
        if (!isBackButtonAllowed)
        {
            return;
        }

        Log.Info("Button Clicked");
        CloseOffer();
        PlayFlight();
        StartRoutine(Utility.WaitAndCall(ClaimHideDelay, () =>
        {
            CallClaimAction();
            HideView(actionCallOnHidePanel);
        }));
    }

    public override void OnBackButtonPressed()
    {
        if (!isBackButtonAllowed)
        {
            return;
        }

        var multiplier = AdMultiplierManager.Instance;
        if (multiplier == null)
        {
            // Nowhere to grant through: the offer stays, nothing is lost.
            Log.Warning("TreasureHuntRewardClaimView: no AdMultiplierManager to grant " + rewardType + " x" + quantity + "; the reward stays on offer.");
            return;
        }

        CloseOffer();
        multiplier.GiveReward(rewardType, quantity);
        PlayFlight();
        CallClaimAction();
        actionCallOnHidePanel?.Invoke();
        base.OnBackButtonPressed();
    }

    private void CloseOffer()
    {
        isBackButtonAllowed = false;
        claimButton?.SceneObject.SetActive(false);
    }

    private void CallClaimAction()
    {
        Log.Info("Sction called");
        actionCallOnRewardClaim?.Invoke();
    }

    /// <summary>Coins, gems, the boosters but the waiter, lives and tickets fly to their counters; other kinds have no flight.</summary>
    private void PlayFlight()
    {
        if (rewardType is >= RewardType.COIN and <= RewardType.TICKETS and not RewardType.BOOSTER_WAITER && rewardImage != null)
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(rewardType, quantity, rewardImage.Transform, null);
        }
    }
}
