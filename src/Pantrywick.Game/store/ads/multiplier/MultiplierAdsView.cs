using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The reward multiplier popup: take a reward as it is, or watch a rewarded ad for it multiplied by its type's
/// factor. A choice turns both buttons off for good unless the ad was not watched; the popup closes itself
/// <see cref="CloseDelay"/> seconds after a claim. The back key, while the choice is open, claims the plain reward.
/// </summary>
public sealed class MultiplierAdsView : PopUpView
{
    public const string DailyTaskPopupId = "DailyTask";
    public const string RewardRoadPopupId = "RewardRoad";
    public const string MinutesSuffix = " Min";

    /// <summary>Scaled seconds from a claim to the popup closing itself.</summary>
    public const float CloseDelay = 3f;

    /// <summary>Scaled seconds after an ad that did not pay before the buttons come back.</summary>
    public const float ButtonsBackDelay = 1f;

    public Image? rewardImage;
    public Text? rewardAmount;
    public Text? claimButtonAmountText;
    public Text? adButtonAmountText;
    public SceneObject? claimButton;
    public SceneObject? adButton;
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;

    public RewardType rewardType;
    public int quantity;
    public int addButtonValue;
    public Action? actionCallOnHidePanel;
    public Action? actionCallOnRewardClaim;
    public string popUpID = string.Empty;
    public bool isRewardedAdWatch;
    public bool isBackButtonAllowed;

    // Set once the reward is paid (here or elsewhere): an ad that reports back late grants nothing more.
    private bool _settled;

    /// <summary>The map's multiplier popup, when the map scene is loaded.</summary>
    public static MultiplierAdsView? Current => StoreMap.Current?.Multipliers;

    /// <summary>
    /// Opens the popup for one reward. <paramref name="onRewardClaim"/> runs as soon as the reward is granted
    /// (plain or multiplied), <paramref name="onHideView"/> once the popup has closed after the claim.
    /// </summary>
    public void InitView(RewardType rewardType, int quantity, string popupID, Action? onHideView, Action? onRewardClaim)
    {
        this.rewardType = rewardType;
        this.quantity = quantity;
        popUpID = popupID ?? string.Empty;
        actionCallOnHidePanel = onHideView;
        actionCallOnRewardClaim = onRewardClaim;

        var factor = AdMultiplierManager.Instance?.adMultiplierDataSO.GetMultiplier(rewardType);
        if (factor == null)
        {
            // Without a row the ad has nothing to offer; the plain claim still works.
            Log.Error($"Ad multiplier table {AdMultiplierDataSO.FileName}: no row for reward type {rewardType}; the ad button is hidden");
        }

        addButtonValue = (int)Math.Clamp((long)(factor ?? 1) * quantity, int.MinValue, int.MaxValue);
        if (rewardImage != null)
        {
            rewardImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewardType);
        }

        UiLabel.Set(rewardAmount, PlainAmountText(rewardType, quantity));
        SetButtons(true);
        adButton?.SetActive(factor != null);
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        isRewardedAdWatch = false;
        _settled = false;
        Log.Info($"Reward multiplier popup: {popUpID}");
        ShowView();
    }

    /// <summary>"x" and the amount; infinite lives are minutes.</summary>
    public static string PlainAmountText(RewardType rewardType, int quantity) =>
        "x" + quantity.ToString(CultureInfo.InvariantCulture) + (rewardType == RewardType.INFINITE_LIFE ? MinutesSuffix : string.Empty);

    /// <summary>Reward types that fly to their counter: 0 to 10 except the waiter booster.</summary>
    public static bool HasFlight(RewardType rewardType) => rewardType is >= RewardType.COIN and <= RewardType.TICKETS and not RewardType.BOOSTER_WAITER;

    public void OnButtonClick_ClaimReward()
    {
        if (!isBackButtonAllowed)
        {
            return;
        }

        LogSelection(AnalyticsManager.RewardSelectionNormal);
        SetButtons(false);
        Grant(quantity);
    }

    public void OnButtonClick_Ad()
    {
        if (!isBackButtonAllowed)
        {
            return;
        }

        SetButtons(false);
        AdManager.ShowRewardedAd(OnRewardedAdWatch, new AdMultiplierShowConditionObject(), OnRewardedAdWatchNotWatched, OnRewardedAdWatchNotWatched);
    }

    public void OnRewardedAdWatch()
    {
        if (_settled)
        {
            return;
        }

        UiLabel.Set(rewardAmount, "x" + addButtonValue.ToString(CultureInfo.InvariantCulture));
        isRewardedAdWatch = true;
        AnalyticsManager.Log_RewardedAdShow(popUpID);
        LogSelection(AnalyticsManager.RewardSelectionAd);
        SetButtons(false);
        Grant(addButtonValue);
    }

    /// <summary>The ad closed or never showed: the choice comes back a second later unless the ad has paid meanwhile.</summary>
    public void OnRewardedAdWatchNotWatched()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(AfterDelay(ButtonsBackDelay, OnAdClose));
        }
    }

    public void OnAdClose()
    {
        if (!isRewardedAdWatch)
        {
            SetButtons(true);
        }
    }

    public override void OnBackButtonPressed()
    {
        if (!isBackButtonAllowed)
        {
            return;
        }

        SetButtons(false);
        _settled = true;
        AdMultiplierManager.Instance?.GiveReward(rewardType, quantity);
        Fly(quantity);
        CallOnRewardClaim();
        CallOnHideView();
        base.OnBackButtonPressed();
    }

    /// <summary>
    /// The reward of an open <paramref name="popupID"/> popup was paid elsewhere (the task day ended under it): the
    /// popup closes without granting, and an ad still running pays nothing when it reports back.
    /// </summary>
    public void Withdraw(string popupID)
    {
        if (_settled || !SceneObject.ActiveSelf || popUpID != popupID)
        {
            return;
        }

        _settled = true;
        SetButtons(false);
        Log.Info($"Reward multiplier popup withdrawn: {popUpID}");
        HideView(CallOnHideView);
    }

    public void CallOnRewardClaim() => actionCallOnRewardClaim?.Invoke();

    public void CallOnHideView() => actionCallOnHidePanel?.Invoke();

    private void Grant(int amount)
    {
        if (_settled)
        {
            return;
        }

        _settled = true;
        AdMultiplierManager.Instance?.GiveReward(rewardType, amount);
        CallOnRewardClaim();
        Fly(amount);
        StartRoutine(AfterDelay(CloseDelay, () => HideView(CallOnHideView)));
    }

    private void Fly(int amount)
    {
        if (HasFlight(rewardType))
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(rewardType, amount, Transform, null);
        }
    }

    private void LogSelection(string type)
    {
        switch (popUpID)
        {
            case DailyTaskPopupId:
                AnalyticsManager.Log_DailyTaskRewardSelection(type);
                break;
            case RewardRoadPopupId:
                AnalyticsManager.Log_RewardRoadRewardSelection(type);
                break;
        }
    }

    private void SetButtons(bool on)
    {
        claimButton?.SetActive(on);
        adButton?.SetActive(on);
        isBackButtonAllowed = on;
    }

    private static IEnumerator AfterDelay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
