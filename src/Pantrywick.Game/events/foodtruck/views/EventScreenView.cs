using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The weekly event's full-screen view on the map: its title, texts and background, the road of one part per step
/// ending in the grand prize, the food truck that sits on the level to play and drives there after a win while the
/// pending step is claimed, the countdown, the event top bar and the music. Open, it keeps the event mode current.
/// The road's parts and the truck drive are in <c>EventScreenView.Road.cs</c>.
/// </summary>
public sealed partial class EventScreenView : BaseView
{
    public Text? timerText;

    /// <summary>Translation keys: 0 before the start, 1 while running, 2 after the end, 3 with every level complete.</summary>
    public List<string> timerPhaseStrings = new() { "Starts in", "Ends in", "Event over", "All levels complete! Ends in" };

    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    /// <summary>The screen's taps, switched as one during a sequence (the canvas's ray caster is the whole map's).</summary>
    public CanvasGroup? inputGroup;
    public Button? closeButton;
    public bool canReset;
    public Sprite? eventLife;
    public Image? emojiImage;
    public Text? titleText;
    public Text? descriptionText;
    public Image? bgEventSymbolImage;
    public TimeSpan eventTime;
    public SoundHandle? screenThemeAudioObject;

    /// <summary>The pre-event play popup that the play action opens.</summary>
    public PreEventPlayView? preEventPlayView;

    /// <summary>The map's home view, shown again when the screen closes.</summary>
    public HomeView? homeView;

    public const float MusicFadeSeconds = 0.5f;

    private Subscription? _countdown;
    private Routine? _countdownRestart;

    private static FoodTruckEventManager? Event => FoodTruckEventManager.Instance;

    private static EventPlayerData? Record => DataManager.Instance?.playerData?.eventPlayerData;

    public override void ShowView()
    {
        Event?.SetEventMode();
        InitView();
        uiAnimationViewGroup?.StartInAnimation(null, 0f);
        SetRewardContentPosition(0.65f);
        CheckForEventLevelWon();
        PlayTheme();
    }

    /// <summary>Back from an event level: the same without the in-animation, the road already at its place.</summary>
    public void ShowViewAfterEventGamePlay()
    {
        Event?.SetEventMode();
        InitView();
        SetRewardContentPosition(0.05f);
        CheckForEventLevelWon();
        PlayTheme();
    }

    public override void HideView()
    {
        SetMapInput(true);
        GameManager.Instance?.SetDefaultMode();
        RemoveFromOpenBaseView();
        StopTheme();
        if (uiAnimationViewGroup != null && SceneObject.ActiveInHierarchy)
        {
            uiAnimationViewGroup.StartOutAnimation(Closed, 0f);
        }
        else
        {
            Closed();
        }
    }

    /// <summary>The ended event's prize waits: the back key does not close the screen.</summary>
    public override void OnBackButtonPressed()
    {
        if (Event is { } manager && manager.IsEventEnded() && manager.CanCollectAnyPrize())
        {
            return;
        }

        HideView();
    }

    public void InitView()
    {
        SetMapInput(false);
        AddToOpenBaseView();
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        SceneObject.SetActive(true);
        SetInteractable(true);
        if (Event?.EventData?.eventDetailsDataSO is { } details)
        {
            UiLabel.Set(titleText, GameLocalizationManager.GetTranslation(details.eventUITitle));
            UiLabel.Set(descriptionText, GameLocalizationManager.GetTranslation(details.eventUIDescription));
            if (bgEventSymbolImage != null && details.eventScreenBGTexture.Length > 0)
            {
                bgEventSymbolImage.Sprite = Sprites.Get("art/" + details.eventScreenBGTexture);
            }
        }

        BuildOrRefreshRoad();
        RefreshTimerText();
        ShowCloseAndLives();
    }

    /// <summary>After every claim: the parts, the top bar, the road's place and the truck.</summary>
    public void OnRefreshView()
    {
        foreach (var part in generatedRoadParts)
        {
            part.RefreshRoadPart();
        }

        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        ShowCloseAndLives();
        SetRewardContentPosition(0.65f);
        CheckForEventLevelWon();
    }

    /// <summary>Play: only while the event runs; the screen takes no taps until the pre-event popup closes without a level.</summary>
    public void OnButtonClick_EventPlay()
    {
        if (Event?.CanEventBegin() != true)
        {
            return;
        }

        // The popup lives on the common canvas, which a map scene built on its own may only have from its first frame.
        if (!preEventPlayView.IsAlive())
        {
            preEventPlayView = EventScreenViewBuilder.GetOrBuildPreEvent();
        }

        if (preEventPlayView == null)
        {
            return;
        }

        preEventPlayView.eventScreenView = this;
        SetInteractable(false);
        preEventPlayView.ShowView();
    }

    /// <summary>The gray play button points at the countdown.</summary>
    public void OnButtonClick_InactivePlay()
    {
        if (timerText != null)
        {
            StartRoutine(ViewFx.Pulse(timerText.Transform, 1.15f, 0.35f, realTime: true));
        }
    }

    /// <summary>The screen's taps and the grand prize's, off during a sequence and back on at its end.</summary>
    public void SetInteractable(bool on)
    {
        if (inputGroup != null)
        {
            inputGroup.Interactable = on;
        }

        if (bigRewardHolder?.bigRewards.FirstOrDefault() is { } first)
        {
            first.Interactable = on;
        }
    }

    /// <summary>
    /// The grand prize's claim button follows the prize. While a prize waits the close button and the life counter are hidden, so the player claims first; once it is
    /// claimed (or there is none) both show again.
    /// </summary>
    public void ShowCloseAndLives()
    {
        foreach (var big in bigRewardHolder?.bigRewards ?? new List<BigReward>())
        {
            big.Refresh();
        }

        var prizeWaits = Event?.CanCollectAnyPrize() == true;
        closeButton?.SceneObject.SetActive(!prizeWaits);
        topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(RewardType.EVENT_LIFE)?.SceneObject.SetActive(!prizeWaits);
    }

    /// <summary>The countdown for the state: to the start, to the end (with its own wording once every level is complete), or the end's text alone.</summary>
    public void RefreshTimerText()
    {
        StopCountdown();
        var manager = Event;
        if (manager == null)
        {
            return;
        }

        var state = manager.currentEventState;
        if (state == EventState.StartingInLessThen24Hours)
        {
            StartCountdown(0, manager.GetTimeToStart);
        }
        else if (state != EventState.Ended && Record is { isEligibleForCompletionReward: true })
        {
            StartCountdown(3, manager.GetTimeToEnd);
        }
        else if (state == EventState.Started)
        {
            StartCountdown(1, manager.GetTimeToEnd);
        }
        else if (state == EventState.Ended)
        {
            UiLabel.Set(timerText, Phase(2));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(FoodTruckEventManager.Sources.onEventStateChanged.Subscribe(OnEventStateChanged));
    }

    private void OnEventStateChanged(EventState state)
    {
        StopCountdown();
        StopRoutine(_countdownRestart);
        _countdownRestart = Invoke(RefreshTimerText, 0.5f);
        foreach (var part in generatedRoadParts)
        {
            part.RefreshRoadPart();
        }

        ShowCloseAndLives();
    }

    private void StartCountdown(int phase, Func<TimeSpan> span)
    {
        void Write(double _)
        {
            eventTime = span();
            UiLabel.Set(timerText, EventCountdown.Labelled(Phase(phase), eventTime));
        }

        Write(0);
        _countdown = Own(ClockManager.Sources.onSystemTimeTick.Subscribe(Write));
    }

    private void StopCountdown()
    {
        _countdown?.Dispose();
        _countdown = null;
    }

    private string Phase(int index) => index < timerPhaseStrings.Count ? GameLocalizationManager.GetTranslation(timerPhaseStrings[index]) : string.Empty;

    private void Closed()
    {
        homeView?.ShowView();
        SceneObject.SetActive(false);
    }

    private static void SetMapInput(bool on) => MapSceneManager.Instance?.mapInputHandler?.SetInteractable(on);

    private void PlayTheme()
    {
        var sound = SoundManager.Instance;
        if (sound == null || Event?.EventData?.themeBGClip is not { Length: > 0 } clip || screenThemeAudioObject != null)
        {
            return;
        }

        sound.FadeOutMetaMusic(MusicFadeSeconds);
        screenThemeAudioObject = sound.PlayMetaMusic(clip);
    }

    private void StopTheme()
    {
        var sound = SoundManager.Instance;
        if (sound == null || screenThemeAudioObject == null)
        {
            return;
        }

        sound.FadeOutAndStopSoundObject(screenThemeAudioObject, MusicFadeSeconds, true);
        screenThemeAudioObject = null;
        sound.FadeInMetaMusic(MusicFadeSeconds);
    }
}
