using System.Collections;
using System.Globalization;
using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The watch-for-gems popup on the common canvas: a rewarded ad for a fixed number of gems, a few times per
/// period. The charges, the period and the amount belong to the lives system; this view shows them, counts
/// down to the period's end on the game clock and rebuilds itself once the charges come back.
/// <para>
/// One rule drives the count, the time and the button: while a charge is free the count shows the free
/// charges, Watch plays an ad and no time is shown (an ad is available now); with none free the count is 0,
/// Watch is off and the only time shown is when the next ad is, "Out of Gems! Come again in". The time until a
/// used charge comes back while others are free is watched without a text, so the count rises when it does.
/// <see cref="nextChargeTimerText"/> is never shown (the layout leaves it unlinked).
/// </para>
/// </summary>
public sealed class WatchAdGemView : PopUpView
{
    public const string watchAdString = "Watch an Ad to get Free Gems !";
    public const string timeAdString = "Out of Gems! Come again in {0}";
    public const string nextChargeString = "Next Ad available in {0}";

    /// <summary>Scaled seconds from the last charge's reward to the popup closing.</summary>
    public const float LastChargeCloseDelay = 0.65f;

    /// <summary>Scaled seconds after an ad closed or did not show before the popup is re-evaluated.</summary>
    public const float AfterAdDelay = 1f;

    public Transform? imageGem;
    public Text? quantityText;
    public Text? resetTimeText;
    public Button? watchAdGemsButton;
    public Text? remainingCountText;
    public Text? nextChargeTimerText;

    public double timeToOverInSeconds;

    private Routine? _countdown;
    private Subscription? _clock;

    private static MetaSystemManager? Lives => MetaSystemManager.Instance;

    public override void ShowView()
    {
        ShowView(() =>
        {
            if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
            {
                StoreMap.Current?.SetMapInput(false);
                StoreMap.Current?.SetPanelInput(true);
            }
        });
        InitView();
    }

    public void InitView()
    {
        UiLabel.Set(quantityText, "x" + Number(Lives?.metaSystemData.gemsToAddOnWatchAds ?? 0));
        CheckForAdWatchAllowed();
    }

    public void CheckForAdWatchAllowed()
    {
        var lives = Lives;
        var allowed = lives?.IsAdWatchedForGemsAllowed() ?? false;
        if (watchAdGemsButton != null)
        {
            watchAdGemsButton.Interactable = allowed;
        }

        UiLabel.Set(remainingCountText, Number(lives?.GetRemainingAdWatchedForGems() ?? 0));
        if (!allowed)
        {
            nextChargeTimerText?.SceneObject.SetActive(false);
            ListenToClock(true);
            ResetTimeText();
            return;
        }

        ListenToClock(false);
        nextChargeTimerText?.SceneObject.SetActive(false);
        UiLabel.Set(resetTimeText, GameLocalizationManager.GetTranslation(watchAdString));
        if (lives!.AreAllAdChargesFull())
        {
            StopCountdown();
            return;
        }

        StartCountdown();
    }

    public void ResetTimeText()
    {
        if (resetTimeText == null)
        {
            return;
        }

        var remaining = Remaining();
        if (remaining >= 0d)
        {
            resetTimeText.Value = Format(timeAdString, remaining);
            return;
        }

        ListenToClock(false);
        Lives?.InitWatchAdGemData();
        InitView();
    }

    /// <summary>Some used charges came back (not all): the button and texts follow a moment later.</summary>
    public void OnOneChargeFill()
    {
        ListenToClock(false);
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(After(0.2f, CheckForAdWatchAllowed));
        StartRoutine(After(1f, () =>
        {
            UiLabel.Set(resetTimeText, GameLocalizationManager.GetTranslation(watchAdString));
            if (Lives is { } lives && !lives.AreAllAdChargesFull())
            {
                StartCountdown();
            }
        }));
    }

    public void OnGetClick()
    {
        if (watchAdGemsButton != null)
        {
            if (!watchAdGemsButton.Interactable)
            {
                return;
            }

            watchAdGemsButton.Interactable = false;
        }

        AnalyticsManager.LogAdGemClicked();
        AdManager.ShowRewardedAd(OnAdShowSuccessful, new GemClaimAdShowConditionObject(), OnAdClose, OnAdNotShowed);
    }

    /// <summary>The ad paid: the gems, the mission progress and the charge, saved together before the flight.</summary>
    public void OnAdShowSuccessful()
    {
        var lives = Lives;
        var player = DataManager.Instance?.playerData;
        if (lives == null || player == null)
        {
            return;
        }

        // The received event carries the balance before the grant.
        AnalyticsManager.LogAdGemReceived();
        AnalyticsManager.Log_RewardedAdShow("AdGem");
        var gems = lives.metaSystemData.gemsToAddOnWatchAds;
        player.Grant(CurrencyType.GEMS, gems);
        TaskEngine.AddProgress(GameManager.Instance?._collectGemTaskId, gems);
        lives.OnGemAdWatched();
        DataManager.SavePlayerData();
        if (imageGem != null)
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(RewardType.GEM, gems, imageGem, TopBarComponenetViewSystem.RaiseOnRefreshTopBarComponentSystem);
        }

        if (!lives.IsAdWatchedForGemsAllowed() && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(After(LastChargeCloseDelay, HideView));
        }

        PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.AD_WATCHED_SUCCESS);
    }

    public void OnAdClose()
    {
        Log.Info("Ad Closed.");
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(After(AfterAdDelay, InitView));
        }
    }

    public void OnAdNotShowed()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(After(AfterAdDelay, CheckForAdWatchAllowed));
        }
    }

    public void OnCloseClick() => HideView();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Lives is { } lives)
        {
            lives.onOneChargeFill = OnOneChargeFill;
        }
    }

    protected override void OnDisable()
    {
        ListenToClock(false);
        StopCountdown();
        if (Lives is { } lives && lives.onOneChargeFill == OnOneChargeFill)
        {
            lives.onOneChargeFill = null;
        }

        if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
        {
            StoreMap.Current?.SetMapInput(true);
        }

        base.OnDisable();
    }

    /// <summary>Watches for the next used charge to come back while others are free; it shows no time.</summary>
    private void StartCountdown()
    {
        StopCountdown();
        if (SceneObject.ActiveInHierarchy)
        {
            _countdown = StartRoutine(Countdown());
        }
    }

    private void StopCountdown()
    {
        if (_countdown != null)
        {
            StopRoutine(_countdown);
            _countdown = null;
        }
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            var remaining = Remaining();
            if (remaining < 0d)
            {
                _countdown = null;
                ResetTimeText();
                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }

    private void ListenToClock(bool on)
    {
        if (on)
        {
            _clock ??= Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => ResetTimeText()));
            return;
        }

        _clock?.Dispose();
        _clock = null;
    }

    private double Remaining()
    {
        timeToOverInSeconds = Lives?.GetWatchAdResetTime() ?? 0d;
        return timeToOverInSeconds - (ClockManager.Instance?.systemTime ?? 0d);
    }

    private static string Format(string key, double seconds) =>
        string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(key), Utility.GetTimeAccordingToValue(seconds));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
