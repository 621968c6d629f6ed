/*
 * Paints a step of the event road and passes its claim on. The screen's road building calls
 * OnInitRoadPartView, which stores the step and paints it; from then on RefreshRoadPart repaints
 * from the event manager's answers, after a claim or when the event state changes. A claim goes
 * from the button through OnRewardCollect to EventScreenView.ClaimStep, which grants it and, once
 * granted, refreshes the parts. The part holds no claimed flag of its own, so the manager stays
 * the one source of that state.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One part of the event road: its level, its reward and claim button, and its state (claimed, claimable, ahead).</summary>
public sealed class EventRoadPartView : Behaviour
{
    public const string PARTICIPATION_REWARD = "Participation Reward!";
    public const string GRAND_PRIZE = "Grand Prize!";

    public Text? countText;
    public SceneObject? rewardInfoParent;
    public Text? rewardQuantityText;
    public Image? rewardImage;
    public Button? rewardButton;
    public SceneObject? claimSignParent;
    public SceneObject? collectedSignParent;
    public SceneObject? inActiveImageLayer;
    public UIAnimationView? uiAnimationView;
    public Image? levelIndicatorImage;
    public Sprite? grayLevelIndicatorSprite;
    public Sprite? yellowLevelIndicatorSprite;
    public Sprite? greenLevelIndicatorSprite;
    public EventRewardDataInfo? eventRewardDataInfo;
    public int lowerLevel;
    public int upperLevel;

    public EventScreenView? eventScreenView;

    private static FoodTruckEventManager? Event => FoodTruckEventManager.Instance;

    /// <summary>
    /// The screen finds the part for a pending claim through this, by comparing the step's
    /// GetRewardPrefsKey with the saved key.
    /// </summary>
    public EventRewardDataInfo? GetEventRewardDataInfo() => eventRewardDataInfo;

    /// <summary>
    /// The refresh has to follow the quantity text and the sprite: for a grand prize it replaces
    /// both with the prize's title and picture.
    /// </summary>
    public void OnInitRoadPartView(EventRewardDataInfo rewardRoadDataInfo)
    {
        eventRewardDataInfo = rewardRoadDataInfo;
        upperLevel = rewardRoadDataInfo.openAtLevel;
        UiLabel.Set(countText, Number(upperLevel));
        rewardInfoParent?.SetActive(true);
        UiLabel.Set(rewardQuantityText, DataManager.GetRewardString(rewardRoadDataInfo.rewardType, rewardRoadDataInfo.qunatity));
        SetRewardSprite(rewardRoadDataInfo.rewardType);
        RefreshRoadPart();
        SceneObject.SetActive(true);
    }

    public void RefreshRoadPart()
    {
        var manager = Event;
        var step = eventRewardDataInfo;
        if (manager == null)
        {
            return;
        }

        // The grand prize has just a title and a picture to update here. Its claim button belongs
        // to BigReward, so the method returns before the layers of an ordinary step.
        if (step == null || step.isGrandPrize)
        {
            var participation = manager.CanCollectParticipationPrize();
            UiLabel.Set(rewardQuantityText, GameLocalizationManager.GetTranslation(participation ? PARTICIPATION_REWARD : GRAND_PRIZE));
            if (step != null)
            {
                SetRewardSprite(participation ? step.participationReward : step.rewardType);
            }

            return;
        }

        // Written again on each pass because the claimed case below blanks it.
        UiLabel.Set(countText, Number(upperLevel));
        var claimable = manager.CanCollectReward(step);
        var claimed = manager.IsRewardCollected(step);
        rewardButton?.SceneObject.SetActive(claimable);
        collectedSignParent?.SetActive(claimed);
        if (claimed)
        {
            SetIndicator(greenLevelIndicatorSprite);
            UiLabel.Set(countText, string.Empty);
            inActiveImageLayer?.SetActive(false);
        }
        else if (claimable)
        {
            // Yellow marks the claimable step at the player's current level: at progress level 4,
            // a step opening at 4 turns yellow, while one opening at 2 and still unclaimed stays
            // gray.
            var progress = DataManager.Instance?.playerData?.GetCurrentEventProgressLevel().levelNumber ?? 0;
            SetIndicator(step.openAtLevel == progress ? yellowLevelIndicatorSprite : grayLevelIndicatorSprite);
            inActiveImageLayer?.SetActive(false);
        }
        else
        {
            SetIndicator(grayLevelIndicatorSprite);
            inActiveImageLayer?.SetActive(true);
        }
    }

    /// <summary>The claim button: refused when the step cannot be claimed; otherwise the claim, then the home view's counters.</summary>
    public void OnButtonClick_CollectReward()
    {
        // Comparing with true also refuses when there is no manager. The truck's pending claim
        // comes through here too, so it passes the same check.
        if (eventRewardDataInfo == null || Event?.CanCollectReward(eventRewardDataInfo) != true)
        {
            Log.Info("Cant Colect Reward");
            return;
        }

        OnRewardCollect();
        MapSceneUIManager.Instance?.panelHomeView?.topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
    }

    public void OnRewardCollect()
    {
        if (eventRewardDataInfo != null)
        {
            OnRewardCollect(eventRewardDataInfo);
        }
    }

    public void OnRewardCollect(EventRewardDataInfo info) => eventScreenView?.ClaimStep(this, info);

    public void OnInitProgress(int currentProgress)
    {
    }

    protected override void OnEnable() => Own(FoodTruckEventManager.Sources.onEventStateChanged.Subscribe(_ => RefreshRoadPart()));

    /// <summary>
    /// A type without a sprite leaves the picture that is already there.
    /// </summary>
    private void SetRewardSprite(RewardType type)
    {
        if (rewardImage != null && DataManager.Instance?.commonSpriteData?.GetRewardSprite(type) is { } sprite)
        {
            rewardImage.Sprite = sprite;
        }
    }

    private void SetIndicator(Sprite? sprite)
    {
        if (levelIndicatorImage != null && sprite != null)
        {
            levelIndicatorImage.Sprite = sprite;
        }
    }

    /// <summary>
    /// The invariant culture keeps the number's format the same whatever the device's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
