/*
 * Runs the won screen together with a level complete effect. ShowView picks the effect for the
 * game mode, Refresh fills its rows from the level's rewards, and ShowAnimation hands this view to
 * it. The effect calls back: its OnContinue reaches OnTapOnContinueButton, and its OnAnimationOver
 * reaches OnButtonClick_Home. The double-coins path leaves through AdManager and returns by
 * callbacks, which grant the coins, refill the rows and restore the buttons. isAdRewardClaimed
 * links the two paths.
 */
using System.Collections;
using System.Globalization;
using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The level-won screen: the goal result, the win's rewards and stars, Continue (the rewards fly into the top bar,
/// then home) and the offer to double the level's coins for a rewarded ad.
/// </summary>
public sealed class GameOverView : BaseView
{
    /// <summary>
    /// The effect in use, chosen by ShowView. While it is null, Refresh and SetButtons do nothing.
    /// </summary>
    public BaseLevelCompleteFX? levelCompleteFX;
    public NormalLevelCompleteFx? normalLevelCompleteFx;
    public BaseLevelCompleteFX? foodTruckLevelCompleteFx;
    public RectTransform? raruTranslateObject;

    /// <summary>The character that pops in beside the won panel; without it the holder only pulses.</summary>
    public SpineCharacterPopupAnimation? raruPopupAnimation;

    /// <summary>The sous-chef, on the panel's other side; he comes only to a restaurant where he works.</summary>
    public RectTransform? redodTranslateObject;
    public SpineCharacterPopupAnimation? redodPopupAnimation;
    /// <summary>
    /// Cleared by ShowView, so a claim from an earlier win does not carry over. It decides whether
    /// the double-coins button comes back and is passed on when going home.
    /// </summary>
    public bool isAdRewardClaimed;

    /// <summary>The level's event tokens; hidden unless the token event runs.</summary>
    public TokenEventInGameProgressDisplay? tokenEventInGameProgress;

    /// <summary>
    /// The running ButtonsAfterAd, kept so that a second close report does not start another.
    /// </summary>
    private Routine? _buttonRoutine;

    public override void ShowView()
    {
        isAdRewardClaimed = false;
        _buttonRoutine = null;
        base.ShowView();
        // The food truck effect needs both its mode and a wired reference; otherwise the normal
        // one is used.
        levelCompleteFX = GameManager.Instance?.currentMode?.modeType == ModeType.FOODTRUCK_EVENT_MODE && foodTruckLevelCompleteFx != null
            ? foodTruckLevelCompleteFx
            : normalLevelCompleteFx;
        // Must come before ShowAnimation: it activates the effect's object and fills the rows the
        // animation presents.
        Refresh();
        levelCompleteFX?.ShowAnimation(this);
        if (raruTranslateObject != null)
        {
            raruTranslateObject.SceneObject.SetActive(true);
            if (raruPopupAnimation != null)
            {
                // She wears what the player wears in the kitchen.
                raruPopupAnimation.charactorToAnimate?.GetComponent<SkeletonGraphicSpineCharacterController>()?.OnInitializePlayer(new Brask.ClosetSystem.PlayerSkinData(Brask.ClosetSystem.ClosetSystemManager.WornOutfit));
                raruPopupAnimation.WaitAndPlayFullAnimation(0.35f);
                StartRoutine(ViewFx.Pulse(raruTranslateObject, 1.06f, 0.4f, realTime: true));
            }
            else
            {
                StartRoutine(ViewFx.Pulse(raruTranslateObject, 1.1f, 0.4f, realTime: true));
            }
        }

        var sousChef = RestaurantManager.Instance?.currentOpenRestaurant is { isSoueChefAvailable: true };
        redodTranslateObject?.SceneObject.SetActive(sousChef);
        if (sousChef && redodTranslateObject != null)
        {
            redodPopupAnimation?.WaitAndPlayFullAnimation(0.45f);
            StartRoutine(ViewFx.Pulse(redodTranslateObject, 1.06f, 0.4f, realTime: true));
        }

        StartContinueHintIfAllowed();
    }

    /// <summary>The idle hand on Continue, when the remote switch is on and the player has not passed its level limit.</summary>
    public static void StartContinueHintIfAllowed()
    {
        var config = AnalyticsManager.GetRemoteConfig<TutorialNudgeConfigData>();
        var reached = DataManager.Instance?.playerData?.GetCurrentReachedGlobalLevel() ?? 0;
        // The limit is inclusive: with a limit of 10, reached level 10 still gets the hint and 11
        // does not. Missing player data counts as level 0.
        if (config is { isGameOverContinueNudgeOn: true } && config.levelsTillGameOverContinueNudge >= reached)
        {
            DynamicTutorialManager.Instance?.Init();
        }
    }

    /// <summary>
    /// Rebuilds the rows from the current rewards, so it can run again after the ad has raised the
    /// coin amount.
    /// </summary>
    public void Refresh()
    {
        var fx = levelCompleteFX;
        if (fx == null)
        {
            return;
        }

        foreach (var row in fx.rewardGameOverViewReferences)
        {
            // Rows start hidden, so a type this win lacks does not stay on from an earlier fill.
            row.viewParent?.SetActive(false);
        }

        fx.SceneObject.SetActive(true);
        // The reward loop below raises these again; the effect's CountUpRewards plays the gem and
        // ticket bursts only when they are set.
        fx.isGem = fx.isTicket = false;
        fx.ResetLeafCountText();
        if (LevelManager.Instance?.currentLevelInfo is { } level)
        {
            var stars = DataManager.Instance?.gameData?.GetNumberOfRewardStars(level.levelType) ?? 0;
            // A single star, or none, leaves the count hidden as ResetLeafCountText left it.
            if (stars > 1)
            {
                fx.SetLeafCountText(stars);
            }
        }

        var goal = LevelManager.Instance?.levelGoalHandler?.currentLevelGoalStatistics.FirstOrDefault();
        // Only the first goal is shown, and a coin goal hides the goal's icon holder.
        var showGoal = goal != null && goal.levelGoalTypeInfo.levelGoalType != LevelGoalType.COINS;
        fx.imageLevelGoal?.SceneObject.Transform.Parent?.SceneObject.SetActive(showGoal);
        if (showGoal)
        {
            if (fx.imageLevelGoal != null)
            {
                fx.imageLevelGoal.Sprite = DataManager.Instance?.commonSpriteData?.GetLevelGoalSprite(goal!.levelGoalTypeInfo.levelGoalType);
            }

            UiLabel.Set(fx.textLevelGoalCount, goal!.currentCount.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var reward in GameplayManager.CurrentGamePlayData.levelRewards)
        {
            var row = fx.rewardGameOverViewReferences.Find(r => r.viewRewardType == reward.rewardType);
            if (row == null)
            {
                // A reward type without a row in this effect is not shown; the reward itself stays
                // in the data.
                continue;
            }

            // Off and on again, so the row's entry animation starts over.
            row.viewParent?.SetActive(false);
            row.viewParent?.SetActive(true);
            UiLabel.Set(row.rewardAmountText, reward.amount.ToString(CultureInfo.InvariantCulture));
            fx.isStar |= reward.rewardType == RewardType.STAR;
            fx.isTicket |= reward.rewardType == RewardType.TICKETS;
            fx.isGem |= reward.rewardType == RewardType.GEM;
        }

        // The shown rows sit side by side in the middle, whichever types the win holds.
        var shown = fx.rewardGameOverViewReferences.Where(r => r.viewParent is { ActiveSelf: true }).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].viewParent!.Transform is RectTransform rect)
            {
                // Centres the rows around x = 0 and keeps their height: three rows land at -190, 0
                // and 190, two at -95 and 95.
                rect.AnchoredPosition = new System.Numerics.Vector2((i - (shown.Count - 1) / 2f) * RewardRowSpacing, rect.AnchoredPosition.Y);
            }
        }

        SetTokenView();
    }

    public const float RewardRowSpacing = 190f;

    public void SetTokenView() => tokenEventInGameProgress?.Init();

    /// <summary>Home: on to the map, after an interstitial when the double-coins ad was not watched here.</summary>
    public void OnButtonClick_Home()
    {
        SetButtons(false);
        base.HideView();
        SoundManager.Instance?.StopGameplayMusic();
        GameManager.Instance?.OnCheckForEpisodeTriggerGameplay(isAdRewardClaimed);
    }

    public void OnButtonClick_DoubleCoins()
    {
        // Both buttons stay off while the ad is up; SetButtonsAfterAdsClose or OnAdNotAvailable
        // turns them on again.
        SetButtons(false);
        if (IsEventMode)
        {
            AnalyticsManager.FoodTruck_LogDoubleCoinsClicked();
        }
        else
        {
            AnalyticsManager.LogDoubleCoinsClicked();
        }

        AdManager.ShowRewardedAd(OnDoubleCoinsAdWatched, new DoubleCoinsWinAdShowConditionObject(), SetButtonsAfterAdsClose, OnAdNotAvailable);
    }

    /// <summary>The ad paid out: the level's coins again, shown in the COIN row, and saved at once so a quit cannot lose them.</summary>
    public void OnDoubleCoinsAdWatched()
    {
        AnalyticsManager.Log_RewardedAdShow("DoublCoin");
        if (IsEventMode)
        {
            AnalyticsManager.FoodTruck_LogDoubleCoinsReceived();
        }
        else
        {
            AnalyticsManager.LogDoubleCoinsReceived();
        }

        isAdRewardClaimed = true;
        var data = GameplayManager.CurrentGamePlayData;
        // Grants levelCoins once more and raises the COIN reward by the same amount. With 40 level
        // coins and a COIN reward of 40, the player gains 40 and the row then reads 80.
        DataManager.Instance?.playerData?.Grant(CurrencyType.COINS, data.levelCoins);
        TaskEngine.AddProgress(GameManager.Instance?._earnCoinsTaskId, data.levelCoins);
        var coins = data.levelRewards.Find(r => r.rewardType == RewardType.COIN);
        if (coins != null)
        {
            coins.amount = SaturatingMath.Add(coins.amount, data.levelCoins);
        }

        DataManager.SavePlayerData();
        PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.AD_WATCHED_SUCCESS);
        // Runs after the amount changed, so the row text already holds the new total that
        // ButtonsAfterAd counts up to.
        Refresh();
    }

    /// <summary>The weekly event's levels log their own variants of the double-coins events.</summary>
    private static bool IsEventMode => GameManager.Instance?.currentMode?.modeType == ModeType.FOODTRUCK_EVENT_MODE;

    public void SetButtonsAfterAdsClose()
    {
        // A second call while the routine runs would start the count-up again over the first.
        if (_buttonRoutine is { IsRunning: true })
        {
            return;
        }

        _buttonRoutine = StartRoutine(ButtonsAfterAd());
    }

    public void OnAdNotAvailable() => SetButtons(true);

    public void OnTapOnContinueButton()
    {
        // Stops a second tap on Continue or a late ad request while the rewards fly.
        SetButtons(false);
        if (raruTranslateObject != null)
        {
            raruTranslateObject.SceneObject.SetActive(false);
        }

        redodTranslateObject?.SceneObject.SetActive(false);
    }

    public void SetButtons(bool state)
    {
        var fx = levelCompleteFX;
        if (fx == null)
        {
            return;
        }

        if (fx.continueButton != null)
        {
            fx.continueButton.Interactable = state;
        }

        if (fx.doubleCoinButton != null)
        {
            fx.doubleCoinButton.Interactable = state;
        }

        fx.doubleCoinsPS?.SetActive(state);
    }

    /// <summary>
    /// Gives Continue back at once, and the double-coins button only at the end and only if the ad
    /// was not claimed.
    /// </summary>
    private IEnumerator ButtonsAfterAd()
    {
        var fx = levelCompleteFX;
        if (fx?.continueButton != null)
        {
            fx.continueButton.Interactable = true;
        }

        yield return Wait.RealSeconds(0.1f);
        // Read after the short wait, so a reward reported within it still counts as claimed.
        if (!isAdRewardClaimed)
        {
            fx?.doubleCoinsPS?.SetActive(true);
        }
        else
        {
            var row = fx?.rewardGameOverViewReferences.Find(r => r.viewRewardType == RewardType.COIN);
            // Takes the total from the label Refresh wrote; text that is not a whole number skips
            // the count-up.
            if (row?.rewardAmountText != null && int.TryParse(row.rewardAmountText.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
            {
                // Starts at half the total by integer division: 80 counts from 40, and 81 also
                // from 40.
                yield return CountUp(row.rewardAmountText, shown / 2, shown, 0.6f);
            }
        }

        yield return Wait.Seconds(0.4f);
        if (fx?.doubleCoinButton != null)
        {
            fx.doubleCoinButton.Interactable = !isAdRewardClaimed;
            if (isAdRewardClaimed)
            {
                // A claimed offer is gone for this win, so its button is removed and the normal
                // effect places Continue anew.
                fx.doubleCoinButton.SceneObject.SetActive(false);
                (fx as NormalLevelCompleteFx)?.PlaceContinue();
            }
        }

        _buttonRoutine = null;
    }

    private static IEnumerator CountUp(Text label, int from, int to, float seconds)
    {
        var t = 0f;
        while (t < 1f)
        {
            // Unscaled time keeps the count moving when the game's time scale is zero. The cap at
            // 1 makes the last step land exactly on the target: from 40 to 80 over 0.6 seconds,
            // 0.3 seconds in shows 60.
            t = Math.Min(1f, t + GameTime.UnscaledDeltaTime / seconds);
            label.Value = string.Format(CultureInfo.InvariantCulture, "{0}", (int)Math.Round(from + (to - from) * t));
            yield return null;
        }
    }
}
