/*
 * Shows its offers first and the missed goals after one Close, with closeButtonState holding the
 * step. ShowView calls Initialise, which refills the labels and buttons from the remote offer, the
 * revive amounts and the player's count of watched ads. The first Close moves the step on and runs
 * Initialise again before filling the goal rows. Leaving, buying and watching an ad each set the
 * step back to 0, hide the popup and only then hand control to GameplayManager. Buttons are
 * switched off while an ad or a purchase is handled and must be switched on again afterwards.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The second chance after time or customers ran out with goals missed: more customers and seconds for gems (a
/// large and a small offer) or for a rewarded ad, limited per period. Close first shows the missed goals, a second
/// Close leaves for the replay popup.
/// </summary>
public sealed class GoalNotReachedView : PopUpView
{
    public Text? viewTitleText;
    public Text? totalGemCount;
    public Button? closeButton;
    public Button? continueButton;
    public Button? plusOneGemButton;
    public Button? adButtonParent;
    public Text? customersToAddText;
    public Text? timeToAddText;
    public Text? gemCountFor3Customer;
    /// <summary>
    /// Every label here shows the large offer's price, and Initialise fills them whether or not the
    /// offer is active.
    /// </summary>
    public List<Text> reviveCostTexts = new();
    /// <summary>
    /// Shows the same amount as customerAddCountForGemPurchase1, because the ad and the small gem
    /// offer grant the same thing through the same GameplayManager call.
    /// </summary>
    public Text? customersAddText;
    public Text? timeAddText;
    public Text? customerAddCountForGemPurchase1;
    public Text? timeAddCountForGemPurchase1;
    public Text? gemCountFor1Customer;
    public Text? addTextCount;
    /// <summary>
    /// Row slots for the missed goals. The list's length caps how many are shown, so a fifth missed
    /// goal has no place in four rows.
    /// </summary>
    public List<QuantityLevelGoalView> levelGoals = new();
    /// <summary>The offers' customers-and-seconds group; a scene reference with no behaviour of its own.</summary>
    public SceneObject? customerAndTimeParent;
    public SceneObject? firstPopupOpenGO;
    public SceneObject? infoTextGO;
    public LifeLossInfoView? panelLifeLossInfoView;

    /// <summary>The level's tokens that giving up forfeits, with the offers.</summary>
    public TokenEventInGameFailDisplay? tokenEventInGameFail;

    /// <summary>0 the offers, 1 the missed goals.</summary>
    public int closeButtonState;

    /// <summary>The game clock's counter in seconds.</summary>
    public Func<double> clock = TimeHandler.GetNowTickTime;

    /// <summary>The remote second-chance record; a developer scene gives its own.</summary>
    public Func<AddCustomerData?> offerSource = AnalyticsManager.GetRemoteConfig<AddCustomerData>;

    /// <summary>
    /// Asks offerSource again on each read and falls back to a default record when it gives null. A
    /// method that needs several values from one record keeps it in a local.
    /// </summary>
    private AddCustomerData Offer => offerSource() ?? new AddCustomerData();

    /// <summary>
    /// Null without a DataManager or player data. Readers then count zero gems and zero watched
    /// ads, and a purchase goes to the shop branch.
    /// </summary>
    private static PlayerData? Player => DataManager.Instance?.playerData;

    /// <summary>
    /// Does not reset closeButtonState; the popup opens on its offers because the ways out set it
    /// back to 0.
    /// </summary>
    public override void ShowView()
    {
        base.ShowView();
        panelLifeLossInfoView?.ShowView();
        Initialise();
    }

    public override void HideView()
    {
        panelLifeLossInfoView?.HideView();
        GameplayUIManager.Instance?.OnSetUIPanelsInputState(true);
        base.HideView();
    }

    /// <summary>
    /// Back acts as Close, but only while Close is interactable, so it does nothing while
    /// SetButtons(false) holds during an ad.
    /// </summary>
    public override void OnBackButtonPressed()
    {
        if (closeButton is { Interactable: true })
        {
            OnButtonClick_Close();
        }
    }

    /// <summary>
    /// Also handed to the mini shop as a callback, which redraws the count without running
    /// Initialise and logging another open.
    /// </summary>
    public void UpdateGemCount() => UiLabel.Set(totalGemCount, Text(Player?.Gem ?? 0));

    public void Initialise()
    {
        // Hides the rows left from an earlier showing, so Close has to fill them after Initialise,
        // not before.
        foreach (var row in levelGoals)
        {
            row.parent?.SetActive(false);
        }

        var offer = Offer;
        // Must come before the watched count is read below, since it may set that count to zero.
        RefreshAdPeriod(offer);
        firstPopupOpenGO?.SetActive(closeButtonState == 0);
        infoTextGO?.SetActive(closeButtonState == 1);
        tokenEventInGameFail?.Init();
        var data = GameplayManager.CurrentGamePlayData;
        UiLabel.Set(viewTitleText, GameLocalizationManager.GetTranslation(DataManager.Instance?.gameData?.GetGameoverConstraintTypeDescription(data.violatedConstraint)));
        UpdateGemCount();
        var revive = GameplayManager.ReviveOffer;
        UiLabel.Set(customersToAddText, "+" + Text(revive.numberOfCustomersToAdd));
        UiLabel.Set(timeToAddText, "+" + Text(revive.numberOfSecondsToAdd));
        foreach (var cost in reviveCostTexts)
        {
            UiLabel.Set(cost, Text(offer.gemCountFor3Customer));
        }

        var watched = Player?.levelLoosePlayerData?.noOfAdsWatchForAddCustomer ?? 0;
        if (offer.isActive)
        {
            UiLabel.Set(gemCountFor1Customer, Text(offer.gemCountFor1Customer));
            UiLabel.Set(gemCountFor3Customer, Text(offer.gemCountFor3Customer));
            // Clamped because the limit can be below the count: a limit of 2 with 3 watched shows
            // 0, not -1.
            UiLabel.Set(addTextCount, Text(Math.Max(0, offer.maxAdCountInRetry - watched)));
            UiLabel.Set(customersAddText, "+" + Text(revive.customersToAdd));
            UiLabel.Set(customerAddCountForGemPurchase1, "+" + Text(revive.customersToAdd));
            UiLabel.Set(timeAddText, "+" + Text(revive.secondsToAdd));
            UiLabel.Set(timeAddCountForGemPurchase1, "+" + Text(revive.secondsToAdd));
            // The ad and the small gem offer take turns. With a limit of 2, one watched ad still
            // shows the ad button; after the second the gem button replaces it.
            var adsLeft = watched < offer.maxAdCountInRetry;
            SetShown(adButtonParent, adsLeft);
            SetShown(plusOneGemButton, !adsLeft);
        }
        else
        {
            SetShown(adButtonParent, false);
        }

        // A level without a clock gains no seconds, so its offers show none.
        var timed = (LevelManager.Instance?.levelConstraintHandler?.referenceHolder?.timeConstraint?.time ?? 0f) > 0f;
        // The icon is found by the name "TimeIcon" beside each label, so renaming that object
        // would leave it showing on a level without a clock.
        foreach (var seconds in new[] { timeToAddText, timeAddText, timeAddCountForGemPurchase1 })
        {
            if (seconds != null)
            {
                seconds.SceneObject.SetActive(timed);
                seconds.Transform.Parent?.Find("TimeIcon")?.SceneObject.SetActive(timed);
            }
        }

        // Only the offers step logs an open, so the refresh made by the first Close does not count
        // as a second one.
        if (closeButtonState == 0)
        {
            LogSecondChance(data, bought: false);
        }
    }

    /// <summary>The weekly event's levels log their own variants; every other level logs as normal or extra shift.</summary>
    private static void LogSecondChance(GamePlayData data, bool bought)
    {
        if (GameManager.Instance?.currentMode?.modeType == ModeType.FOODTRUCK_EVENT_MODE)
        {
            if (bought)
            {
                AnalyticsManager.FoodTruck_LogSecondChanceBought(data.violatedConstraint, data.violatedEventBasedConstraint);
            }
            else
            {
                AnalyticsManager.FoodTruck_LogSecondChanceOpen(data.violatedConstraint, data.violatedEventBasedConstraint);
            }

            return;
        }

        // Without a GameManager the level logs as a normal one.
        var extraShift = GameManager.Instance?.isExtraShiftLevel == true;
        var constraint = data.violatedConstraint;
        var rule = data.violatedEventBasedConstraint;
        if (bought)
        {
            if (extraShift)
            {
                AnalyticsManager.LogSecondChanceBoughtExtraShift(constraint, rule);
            }
            else
            {
                AnalyticsManager.LogSecondChanceBought(constraint, rule);
            }
        }
        else if (extraShift)
        {
            AnalyticsManager.LogSecondChanceOpenExtraShift(constraint, rule);
        }
        else
        {
            AnalyticsManager.LogSecondChanceOpen(constraint, rule);
        }
    }

    /// <summary>
    /// The ad count restarts once its period has passed on the game clock. A counter below the period's start (the
    /// device restarted, the counter began again) also ends the period: otherwise the count would hold until uptime
    /// caught up with the old value.
    /// </summary>
    public void RefreshAdPeriod(AddCustomerData offer)
    {
        var record = Player?.levelLoosePlayerData;
        if (record == null)
        {
            return;
        }

        var now = clock();
        // With a start of 1000 and a period of 3600, a clock at 4599 keeps the count, 4600
        // restarts it, and 50 restarts it too.
        if (now < record.lastLevelLooseAdTimeReset || now - record.lastLevelLooseAdTimeReset >= offer.adCountRefreshTimeInSeconds)
        {
            record.noOfAdsWatchForAddCustomer = 0;
            record.lastLevelLooseAdTimeReset = now;
            DataManager.SavePlayerData();
        }
    }

    public void OnButtonClick_Close()
    {
        if (closeButtonState == 0)
        {
            // Set before Initialise, which reads it to swap the offers for the goals text and to
            // skip the log.
            closeButtonState = 1;
            Initialise();
            var handler = LevelManager.Instance?.levelGoalHandler;
            var sprites = DataManager.Instance?.commonSpriteData;
            var failed = GameplayManager.CurrentGamePlayData.failedLevelGoalStatistics;
            for (var i = 0; i < failed.Count && i < levelGoals.Count; i++)
            {
                var goal = failed[i];
                // Progress is matched by goal type, not by position. A goal without a match shows
                // 0, as in "0/5".
                var current = handler?.currentLevelGoalStatistics.Find(s => s.levelGoalTypeInfo.levelGoalType == goal.levelGoalType)?.currentCount ?? 0;
                levelGoals[i].Set(sprites?.GetLevelGoalSprite(goal.levelGoalType), Text(current) + "/" + Text(goal.goalTarget));
            }

            QuantityLevelGoalView.CentreShown(levelGoals, GameplayViewsBuilder.GoalCardSpacing);
            return;
        }

        OnButtonClick_Leave();
    }

    public void OnButtonClick_Leave()
    {
        // Back to the offers for the next showing; the false below resumes without the extra
        // customers.
        closeButtonState = 0;
        HideView();
        GameplayManager.Instance?.OnResumeGameWithExtraCustomers(false);
    }

    public void OnButtonClick_Continue() => BuyOffer(large: true);

    public void OnButtonClick_ContinueFor1Customer() => BuyOffer(large: false);

    public void OnButtonClick_Ad()
    {
        // Blocks a second press while the ad is pending. Both OnAdWatched and OnAdNotWatched
        // switch the buttons back on.
        SetButtons(false);
        AdManager.ShowRewardedAd(OnAdWatched, new GoalNotReachedShowConditionObject(), OnAdNotWatched, OnAdNotWatched);
    }

    private void OnAdWatched()
    {
        closeButtonState = 0;
        AnalyticsManager.Log_AddCustomers("Ads");
        AnalyticsManager.Log_RewardedAdShow("Plus 1 Customer");
        if (Player?.levelLoosePlayerData is { } record)
        {
            /// <summary>
            /// Raised before SetButtons(true), which compares it with the limit: after the last
            /// allowed ad the ad button stays off.
            /// </summary>
            record.noOfAdsWatchForAddCustomer++;
        }

        DataManager.SavePlayerData();
        HideView();
        // Needed even though the popup is hidden, because Initialise does not re-enable Close or
        // Continue for the next showing.
        SetButtons(true);
        GameplayManager.Instance?.OnAddExtraCustomersAndTimeWithAdsWatch();
    }

    private void OnAdNotWatched() => SetButtons(true);

    /// <summary>
    /// The flag picks the price, the log label and the way the game resumes. The gems are spent and
    /// saved before the game goes on.
    /// </summary>
    private void BuyOffer(bool large)
    {
        SetButtons(false);
        var offer = Offer;
        var price = large ? offer.gemCountFor3Customer : offer.gemCountFor1Customer;
        var player = Player;
        if (player != null && player.HasEnoughGems(price))
        {
            closeButtonState = 0;
            HideView();
            LogSecondChance(GameplayManager.CurrentGamePlayData, bought: true);
            AnalyticsManager.Log_AddCustomers(large ? "Gem2" : "Gem1");
            player.Spend(CurrencyType.GEMS, price);
            DataManager.SavePlayerData();
            if (large)
            {
                GameplayManager.Instance?.OnResumeGameWithExtraCustomers(true);
            }
            else
            {
                GameplayManager.Instance?.OnAddExtraCustomersAndTimeWithAdsWatch();
            }
        }
        else
        {
            // Too few gems leave the popup and its step as they are under the shop, so the player
            // presses the offer again after buying gems.
            GameplayUIManager.Instance?.panelMiniShopView?.ShowView(ShopViewSourceType.SecondChace, UpdateGemCount);
        }

        SetButtons(true);
    }

    /// <summary>The close and offer buttons, and the ad button only while ads remain.</summary>
    private void SetButtons(bool state)
    {
        foreach (var button in new[] { closeButton, continueButton, plusOneGemButton })
        {
            if (button != null)
            {
                button.Interactable = state;
            }
        }

        if (adButtonParent != null)
        {
            var offer = Offer;
            var adsLeft = (Player?.levelLoosePlayerData?.noOfAdsWatchForAddCustomer ?? 0) < offer.maxAdCountInRetry;
            // Asking for true is not enough: an inactive offer or a used-up limit keeps the ad
            // button off.
            adButtonParent.Interactable = state && offer.isActive && adsLeft;
        }
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button != null)
        {
            button.SceneObject.SetActive(shown);
            button.Interactable = shown;
        }
    }

    /// <summary>
    /// The invariant culture keeps the numbers' format independent of the device's language
    /// settings.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
