/*
 * InitView stores the prize and its two callbacks, fills the widgets and shows the popup, so it
 * has to run before a claim. The button and the back key both go through Claim, which runs the
 * reward callback and starts the icon's flight. They differ in closing: the button waits in a
 * routine before hiding, while the back key runs the hide callback and goes to the base handler at
 * once.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The single-prize popup of the daily spin: it shows the prize the wheel rests on and claims it on the claim
/// button or the back key (once: after the claim the back key is ignored), flies it to the top bar and closes.
/// </summary>
public class SpinWheelRewardView : PopUpView, ISpinWheelRewardView
{
    public const string MinutesText = "Min";
    public const float HideAfterClaimSeconds = 3f;

    public Image? rewardImage;
    public Text? rewardAmount;
    public Button? claimButton;
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;

    private RewardType rewardType;
    private int quantity;
    private Action? actionCallOnHidePanel;
    private Action? actionCallOnRewardClaim;
    private bool isBackButtonAllowed;

    public RewardType RewardType => rewardType;

    public int Quantity => quantity;

    public void InitView(RewardType rewardType, int quantity, Action? onHideView, Action? onRewardClaim)
    {
        this.rewardType = rewardType;
        this.quantity = quantity;
        actionCallOnHidePanel = onHideView;
        actionCallOnRewardClaim = onRewardClaim;
        if (rewardImage != null)
        {
            rewardImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewardType);
        }

        var amount = "x" + quantity.ToString(CultureInfo.InvariantCulture);
        // Infinite life is counted in minutes, so a quantity of 30 reads "x30 Min" in English;
        // other types read "x30".
        if (rewardType == RewardType.INFINITE_LIFE)
        {
            amount += " " + GameLocalizationManager.GetTranslation(MinutesText);
        }

        UiLabel.Set(rewardAmount, amount);
        claimButton?.SceneObject.SetActive(true);
        isBackButtonAllowed = true;
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        ShowView();
    }

    public void OnButtonClick_ClaimReward()
    {
        Log.Info("Button Clicked");
        // Hidden so it can't be pressed again during the wait before hiding; InitView shows it
        // again for the next prize.
        claimButton?.SceneObject.SetActive(false);
        isBackButtonAllowed = false;
        Claim();
        StartRoutine(HideAfterClaim());
    }

    public override void OnBackButtonPressed()
    {
        if (!isBackButtonAllowed)
        {
            return;
        }

        isBackButtonAllowed = false;
        Claim();
        actionCallOnHidePanel?.Invoke();
        base.OnBackButtonPressed();
    }

    private void Claim()
    {
        Log.Info("Sction called");
        // The field is cleared before the call, so a repeated or nested Claim finds null and can't
        // grant the prize twice.
        var claim = actionCallOnRewardClaim;
        actionCallOnRewardClaim = null;
        claim?.Invoke();
        // Types outside 0 to 10, and BOOSTER_WAITER, get no flight, but their reward callback has
        // already run.
        if ((int)rewardType >= 0 && (int)rewardType <= 10 && rewardType != RewardType.BOOSTER_WAITER && rewardImage != null)
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(rewardType, quantity, rewardImage.Transform, null);
        }
    }

    private IEnumerator HideAfterClaim()
    {
        yield return Wait.Seconds(HideAfterClaimSeconds);
        HideView(actionCallOnHidePanel);
    }
}
