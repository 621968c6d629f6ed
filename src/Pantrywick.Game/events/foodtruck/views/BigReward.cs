/*
 * Shows or hides the claim button and sparkles from what the event manager says can be collected,
 * and redoes this when enabled, on each event state change and after a claim. The manager decides
 * and grants the prizes; this class only asks, triggers the grant and passes the result to the
 * event screen for its animation. The two bubbles share one pattern, a toggle with its own hide
 * timer, and opening one closes the other, so at most one is open through these handlers.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The event road's grand prize: its claim button and sparkles while a prize waits (the grand prize, or the
/// participation prize when the event ended short of the last level), a bubble listing the prize's contents and an
/// information bubble, each closing by itself after 8 seconds.
/// </summary>
public sealed class BigReward : Behaviour
{
    public const string TIME_UP_STR = "Time's up! Better luck next time";
    public const float BubbleSeconds = 8f;

    /// <summary>Entries shown in the prize bubble's first row.</summary>
    public const int FirstRowEntries = 4;

    public bool isNextReward;
    public EventRoadPartView? eventRoadPartView;
    public SceneObject? rewardInfoPopup;
    public List<Image> rewardInfoImages = new();
    public List<Image> rewardInfoPlusSign = new();
    public RectTransform? secondHorizontalLayoutGroup;
    public Button? activeClaimButton;
    public SceneObject? iPopupView;
    public Text? rewardInfoPopupText;
    /// <summary>The prize's taps.</summary>
    public CanvasGroup? inputGroup;
    public ParticleSystem? sparklePS;

    /// <summary>Width of one entry of the prize bubble's rows.</summary>
    public float rewardInfoEntryWidth = 150f;

    /// <summary>
    /// Pending auto-hide of each bubble, kept so that closing or reopening a bubble can cancel the
    /// countdown started earlier.
    /// </summary>
    private Routine? _rewardInfoHide;
    private Routine? _infoHide;
    private bool _interactable = true;

    private static FoodTruckEventManager? Event => FoodTruckEventManager.Instance;

    /// <summary>
    /// The flag is stored even when the group or button is not assigned, because the claim handler
    /// checks it itself and so refuses a tap while interaction is off.
    /// </summary>
    public bool Interactable
    {
        set
        {
            _interactable = value;
            if (inputGroup != null)
            {
                inputGroup.Interactable = value;
            }

            if (activeClaimButton != null)
            {
                activeClaimButton.Interactable = value;
            }
        }
    }

    public void DisableInteraction() => Interactable = false;

    /// <summary>The claim: the grand prize when earned, else the participation prize; each is granted and saved once, then animated.</summary>
    public void OnButtonClick_ClaimButton()
    {
        var manager = Event;
        if (manager == null || !_interactable)
        {
            return;
        }

        // Hidden before anything is granted; the Refresh at the end decides from the manager's new
        // state whether it comes back.
        activeClaimButton?.SceneObject.SetActive(false);
        var screen = eventRoadPartView?.eventScreenView;
        if (manager.CanCollectGrandPrize())
        {
            // The grant happens inside this condition, before the null checks on the views, so a
            // missing screen costs only the animation. A null result means nothing was granted and
            // nothing is animated. The prize flies as one chest, whatever it contains.
            if (manager.OnCollectGrandPrize() != null && screen != null && eventRoadPartView != null)
            {
                screen.PlayClaimAnimation(eventRoadPartView, RewardType.CHEST, 1, hideFirst: true);
            }
        }
        else if (manager.CanCollectParticipationPrize() && eventRoadPartView?.GetEventRewardDataInfo() is { } step)
        {
            // The road step is looked up before collecting because it supplies the reward type and
            // quantity to animate; without a step the prize is not collected and the button
            // returns with the Refresh below.
            if (manager.OnCollectParticipationReward() != null && screen != null)
            {
                screen.PlayClaimAnimation(eventRoadPartView, step.participationReward, step.participationRewardQuantity, hideFirst: true);
            }
        }

        Refresh();
        screen?.ShowCloseAndLives();
    }

    public void OnButtonClick_ShowRewardInfoView()
    {
        // A tap on an open bubble closes it. This comes before the prize checks, so an open bubble
        // can be closed even when it could not be opened again.
        if (rewardInfoPopup is { ActiveSelf: true })
        {
            rewardInfoPopup.SetActive(false);
            StopRoutine(_rewardInfoHide);
            return;
        }

        var manager = Event;
        // The contents listed are the grand prize's, so the bubble does not open while the
        // participation prize is the one waiting.
        if (manager == null || manager.CanCollectParticipationPrize() || rewardInfoPopup == null)
        {
            return;
        }

        // With no chest data the list is empty, which hides all images and plus signs instead of
        // leaving the previous contents.
        var entries = manager.GetGrandPrizeReward()?.chestRewardQuantityInfos ?? new List<RewardQuantityInfo>();
        FillRewardInfo(entries);
        iPopupView?.SetActive(false);
        StopRoutine(_infoHide);
        rewardInfoPopup.SetActive(true);
        // The old timer must go before a new one starts, otherwise it could close this bubble
        // before its 8 seconds are over.
        StopRoutine(_rewardInfoHide);
        _rewardInfoHide = Invoke(() => rewardInfoPopup?.SetActive(false), BubbleSeconds);
    }

    public void OnButtonClick_ShowiPopupView()
    {
        if (iPopupView is { ActiveSelf: true })
        {
            iPopupView.SetActive(false);
            StopRoutine(_infoHide);
            return;
        }

        // Closing the prize bubble also cancels its timer, which would otherwise still fire and
        // could cut short a later opening.
        rewardInfoPopup?.SetActive(false);
        StopRoutine(_rewardInfoHide);
        iPopupView?.SetActive(true);
        StopRoutine(_infoHide);
        _infoHide = Invoke(() => iPopupView?.SetActive(false), BubbleSeconds);
    }

    /// <summary>
    /// The prize bubble's entries: one image and "x" quantity each, a plus sign between two, a second row for more
    /// than four, sized from the entries it holds.
    /// </summary>
    public void FillRewardInfo(List<RewardQuantityInfo> entries)
    {
        // Walks the images rather than the entries, so images left over from a longer list are
        // switched off.
        for (var i = 0; i < rewardInfoImages.Count; i++)
        {
            var image = rewardInfoImages[i];
            var shown = i < entries.Count;
            image.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            // When no sprite is found for the reward type, the image keeps the picture it had.
            if (DataManager.Instance?.commonSpriteData?.GetRewardSprite(entries[i].rewardType) is { } sprite)
            {
                image.Sprite = sprite;
            }

            if (image.SceneObject.GetComponentInChildren<Text>() is { } label)
            {
                label.Value = "x" + entries[i].quantity.ToString(CultureInfo.InvariantCulture);
            }
        }

        for (var i = 0; i < rewardInfoPlusSign.Count; i++)
        {
            // Sign i stands between entries i and i + 1, so n entries need n - 1 signs: three
            // entries show signs 0 and 1, while one entry or none shows no sign.
            rewardInfoPlusSign[i].SceneObject.SetActive(entries.Count >= 2 && i <= entries.Count - 2);
        }

        if (secondHorizontalLayoutGroup != null)
        {
            // Entries past the first four count for the second row: six give 2 and, at the default
            // width of 150, a row 300 wide; four or fewer give 0 and hide the row. The height is
            // kept.
            var second = Math.Max(0, entries.Count - FirstRowEntries);
            secondHorizontalLayoutGroup.SceneObject.SetActive(second > 0);
            secondHorizontalLayoutGroup.SizeDelta = new System.Numerics.Vector2(second * rewardInfoEntryWidth, secondHorizontalLayoutGroup.SizeDelta.Y);
        }
    }

    public void Refresh()
    {
        var manager = Event;
        // Comparing with true makes a missing manager count as no prize, so button and sparkles go
        // off.
        var prize = manager?.CanCollectAnyPrize() == true;
        activeClaimButton?.SceneObject.SetActive(prize);
        if (sparklePS != null)
        {
            sparklePS.SceneObject.SetActive(prize);
            if (prize)
            {
                sparklePS.Play();
            }
            else
            {
                sparklePS.Stop();
            }
        }

        if (manager?.CanCollectParticipationPrize() == true)
        {
            UiLabel.Set(rewardInfoPopupText, GameLocalizationManager.GetTranslation(TIME_UP_STR));
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        // State changes can make a prize collectable while the road is on display, so the button
        // must follow them and not only the moment of enabling.
        Own(FoodTruckEventManager.Sources.onEventStateChanged.Subscribe(_ => Refresh()));
    }

    protected override void OnDisable()
    {
        // Both bubbles are closed here so that the road does not reappear with one still open.
        rewardInfoPopup?.SetActive(false);
        iPopupView?.SetActive(false);
        base.OnDisable();
    }
}
