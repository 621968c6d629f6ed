/*
 * Binds one reward at a time to a segment's graphics and handles taps on its card.
 * OnInitRoadPartView stores the reward and its star range, OnInitProgress then fills the bar from
 * that range, and RefreshRoadPart redraws the marks. Whether a reward is collectable or collected
 * is asked of RewardRoadManager each time and not stored here. A tap leads to the multiplier
 * popup, to the owning view's CollectAndAnimate or to a toast.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One segment of the road strip: the star count, the reward, the bar from the previous reward's stars to its own, and its marks.</summary>
public class RoadPartView : Behaviour
{
    public const string LockedToastText = "Complete tasks and get this Reward !";

    public Text? countText;
    public SceneObject? rewardInfoParent;
    public Text? rewardQuantityText;
    public Image? rewardImage;
    public Image? vanityRewardImage;
    public Button? rewardButton;
    public SceneObject? claimSignParent;
    public SceneObject? collectedSignParent;
    public Transform? nextRewardPartPos;
    public Transform? prevRewardPartPos;
    public Image? progressFillImage;
    public UIAnimationView? uiAnimationView;

    public RewardRoadDataInfo? rewardRoadDataInfo;
    /// <summary>
    /// Star totals at which the bar is empty and full, taken from openAtStarsSpent.
    /// </summary>
    public int lowerLevel;
    public int upperLevel;
    public int currentRewardViewIndex;

    /// <summary>The popup that owns this segment; taps collect through it.</summary>
    public RewardRoadView? roadView;

    private static RewardRoadManager? Manager => RewardRoadManager.Instance;

    /// <summary>
    /// The index must be the reward's position in the manager's list, since the bar's lower end is
    /// read from the entry before it.
    /// </summary>
    public void OnInitRoadPartView(RewardRoadDataInfo rewardRoadDataInfo, int index)
    {
        this.rewardRoadDataInfo = rewardRoadDataInfo;
        currentRewardViewIndex = index;
        upperLevel = rewardRoadDataInfo.openAtStarsSpent;
        var road = Manager?.rewardRoadDataSO?.rewardRoadDataInfos;
        // With thresholds 10 and 25, index 1 gets the range 10 to 25. The first reward, or a
        // missing list, starts from 0.
        lowerLevel = index > 0 && road != null && index - 1 < road.Count ? road[index - 1].openAtStarsSpent : 0;

        if (countText != null)
        {
            countText.Value = upperLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        rewardInfoParent?.SetActive(true);
        if (rewardQuantityText != null)
        {
            rewardQuantityText.Value = DataManager.GetRewardString(rewardRoadDataInfo.rewardType, rewardRoadDataInfo.qunatity);
        }


        var vanity = rewardRoadDataInfo.rewardType == RewardType.VANITY_ITEM;
        rewardImage?.SceneObject.SetActive(!vanity);
        vanityRewardImage?.SceneObject.SetActive(vanity);
        // The closet has no preview pictures yet: an outfit reward keeps the jacket art the segment is built with.
        if (!vanity && rewardImage != null)
        {
            rewardImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewardRoadDataInfo.rewardType) ?? rewardImage.Sprite;
        }

        // Runs after the reward is stored, because the marks are looked up by it.
        RefreshRoadPart();
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Needs the range set by OnInitRoadPartView, so call it after that.
    /// </summary>
    public void OnInitProgress(int currentProgress)
    {
        if (progressFillImage == null)
        {
            return;
        }

        var range = upperLevel - lowerLevel;
        // For the range 10 to 25, a progress of 16 gives 6 / 15 = 0.4, and 4 gives -0.4, which is
        // clamped to 0. The float cast prevents integer division. An empty or inverted range would
        // break the division, so the bar is then simply full or empty.
        var t = range <= 0 ? (currentProgress >= upperLevel ? 1f : 0f) : (currentProgress - lowerLevel) / (float)range;
        progressFillImage.FillAmount = Math.Clamp(t, 0f, 1f);
    }

    /// <summary>
    /// Without a bound reward or a manager, the marks stay as they are.
    /// </summary>
    public void RefreshRoadPart()
    {
        if (rewardRoadDataInfo == null || Manager == null)
        {
            return;
        }

        claimSignParent?.SetActive(Manager.CanCollectReward(rewardRoadDataInfo));
        collectedSignParent?.SetActive(Manager.IsRewardCollected(rewardRoadDataInfo));
    }

    public void OnButtonClick_CollectReward()
    {
        var manager = Manager;
        if (rewardRoadDataInfo == null || manager == null)
        {
            return;
        }

        if (manager.CanCollectReward(rewardRoadDataInfo))
        {
            // The popup is offered only if this reward type has a multiplier and a popup is
            // present; otherwise the tap collects directly.
            if (AdMultiplierManager.Instance?.adMultiplierDataSO.GetMultiplier(rewardRoadDataInfo.rewardType) != null && MultiplierAdsView.Current is { } multiplier)
            {
                AnalyticsManager.Log_RewardRoadRewardChoosePopUpShow();
                // Nothing is collected at this point: the popup gets the reward and two callbacks,
                // one for its closing and one that records the reward.
                multiplier.InitView(rewardRoadDataInfo.rewardType, rewardRoadDataInfo.qunatity, MultiplierAdsView.RewardRoadPopupId, OnRewardClaimViewHide, SetDataOnAdMultiplierView);
                return;
            }

            OnRewardCollect();
            return;
        }

        // A locked reward explains itself with a toast, while a tap on a collected one does
        // nothing.
        if (!manager.IsRewardCollected(rewardRoadDataInfo))
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(LockedToastText), null);
        }
    }

    /// <summary>Collects at once, without the multiplier popup.</summary>
    public void CollectReward()
    {
        if (rewardRoadDataInfo != null)
        {
            // Goes straight to the manager, so the view's collect animation is skipped.
            Manager?.OnRewardCollect(rewardRoadDataInfo);
        }
    }

    private void OnRewardCollect() => roadView?.CollectAndAnimate(this);

    private void SetDataOnAdMultiplierView()
    {
        if (rewardRoadDataInfo != null)
        {
            // The manager is updated before the view is told, so the view finds the reward's key
            // already added.
            Manager?.AddRewardPrefsKey(rewardRoadDataInfo);
        }

        roadView?.RewardCollectThroughAdMultiplierView();
    }

    private void OnRewardClaimViewHide() => roadView?.topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();

    public RewardRoadDataInfo? GetRewardRoadDataInfo() => rewardRoadDataInfo;

    /// <summary>The chest view's done action: the road opens again while something is collectable.</summary>
    public void ShowRewardRoadView()
    {
        // A missing manager counts as nothing to collect, and the home screen is hidden only when
        // the road really opens.
        if (Manager?.CanCollectAnyReward() == true && roadView != null)
        {
            DailyMap.Current?.HideHome();
            roadView.ShowView();
        }
    }
}
