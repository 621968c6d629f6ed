using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The HUD over the kitchen while a level plays: customers still to come, the timer and its fill, one counter
/// per goal, the event-constraint and active-booster icons, the combo meter with its border glow, and Pause.
/// </summary>
public sealed class GameplayView : BaseView
{
    /// <summary>Clock texts below this many minutes are kept once made.</summary>
    private const int TimerTextMinutes = 100;

    private static readonly string?[] TimerTexts = new string?[TimerTextMinutes * 60];

    /// <summary>Where the customers' counter stands beside the clock; it moves into the clock's place on untimed levels.</summary>
    private System.Numerics.Vector2? _customersAt;

    public Text? textCustomerCount;
    public Text? textTimer;
    public Image? timerFillImage;
    public LevelGoalView? panelLevelGoalView;

    /// <summary>Icon objects indexed by <see cref="EventBasedConstraintType"/> value.</summary>
    public List<SceneObject> eventBasedConstraints = new();
    public List<GameplayBoosterIconView> gameplayBoosterIconViews = new();
    public List<LevelGoalGameplayView> levelGoalGameplayViews = new();

    public SceneObject? comboMeterParent;
    public Text? currentComboCountText;
    public Image? comboTimerFillImage;
    public Image? fillImage;
    public Image? borderImage;
    public Image? shineImage;
    public Image? glowImage;
    public Image? fillBgImage;
    public Text? comboText;
    public List<ParticleSystem> comboMeterParticles = new();
    public Animator? comboMeterAnimator;
    public string comboMeterAnim = "ComboMeter";
    public List<Image> borderGlowImage = new();
    public List<SceneObject> borderEffectsParticles = new();
    public Curve borderGlowAlphaCurve = new(new Keyframe(0f, 0.2f), new Keyframe(0.5f, 0.9f), new Keyframe(1f, 0.2f));
    public float borderGlowAnimationTime = 1.2f;
    public SceneObject? highlightTarget;
    public GameplayViewAnimations? gameplayViewAnimations;

    /// <summary>The start strip; without one the gameplay registry's is used.</summary>
    public BoosterStripAnimationView? panelBoosterView;

    /// <summary>The in-level booster buttons.</summary>
    public List<BoosterUIView> boosterUIViews = new();

    /// <summary>Held for the serving feedback; the HUD itself does not drive it.</summary>
    public SceneObject? customerServeFeedbackView;

    /// <summary>Where the event's tokens fly to, and their count; held for the token event, the HUD only sets the count up.</summary>
    public Transform? tokenTransform;
    public TokenInGameProgress? tokenInGameProgress;

    public Animator? gameViewAnimator;
    public string inAnimation = "In";
    public string outAnimation = "Out";
    public string highlightGoalAnimId = "HighlightGoal";

    public const float GoalCounterSpacing = 320f;

    public Color borderColor = Color.White;
    public int comboValue;
    public bool isGlowChange = true;
    public Routine? borderGlowCO;

    private static LevelConstraintsReferenceHolder? Constraints => LevelManager.Instance?.levelConstraintHandler?.referenceHolder;

    /// <summary>The way out under way: the HUD hides when it ends, unless it is shown again first.</summary>
    private Routine? _hiding;

    public override void ShowView()
    {
        // Shown again during the way out: the hide is called off and the HUD comes back in, not left shrunk.
        var wasHiding = _hiding != null && SceneObject.ActiveSelf;
        StopRoutine(_hiding);
        _hiding = null;
        base.ShowView();
        if (wasHiding)
        {
            PlayState(gameViewAnimator, inAnimation);
        }

        tokenInGameProgress?.Init();

        // Flights pass over everything else the HUD holds, the booster buttons built after it included.
        gameplayViewAnimations?.Transform.SetAsLastSibling();
        foreach (var icon in eventBasedConstraints)
        {
            icon.SetActive(false);
        }

        foreach (var counter in levelGoalGameplayViews)
        {
            counter.SceneObject.SetActive(false);
        }

        RefreshCustomerCount();
        var time = Constraints?.timeConstraint?.time ?? 0f;
        OnTimeUpdate(time, time);
        ShowClock(time > 0f);
        OnRefreshComboCount();
        OnComboTimeUpdate(0f, 1f);
        OnRefreshBoostersIconView();
        foreach (var constraint in Constraints?.eventBasedConstraint?.currentLevelEventBasedConstraints ?? new List<EventBasedConstraintType>())
        {
            var index = (int)constraint;
            if (index >= 0 && index < eventBasedConstraints.Count)
            {
                eventBasedConstraints[index].SetActive(true);
            }
        }

        var goals = LevelManager.Instance?.levelGoalHandler?.currentLevelGoalStatistics ?? new List<LevelGoalStatistics>();
        var shown = Math.Min(goals.Count, levelGoalGameplayViews.Count);
        for (var i = 0; i < shown; i++)
        {
            levelGoalGameplayViews[i].OnInitStatistics(goals[i]);
            if (gameplayViewAnimations != null && levelGoalGameplayViews[i].goalImage is { } icon)
            {
                gameplayViewAnimations.AimAt(goals[i].levelGoalTypeInfo.levelGoalType, icon.Transform);
            }

            // The counters in use sit side by side around the middle.
            if (levelGoalGameplayViews[i].Transform is RectTransform rect)
            {
                rect.AnchoredPosition = new System.Numerics.Vector2((i - (shown - 1) / 2f) * GoalCounterSpacing, rect.AnchoredPosition.Y);
            }
        }
    }

    public void PlayFX(FXType type, Vector3 startPos, Vector3 midPos, bool useMidPos, Vector3 endPos, bool useEndPos) =>
        gameplayViewAnimations?.PlayFX(type, startPos, midPos, useMidPos, endPos, useEndPos);

    /// <summary>The effect's flight time; callers time the sound of what it brings by it.</summary>
    public float GetFXTime(FXType type) => gameplayViewAnimations?.GetFXTime(type) ?? 0f;

    /// <summary>Plays a fly effect from a point of the kitchen (world), carried through the gameplay camera onto the HUD.</summary>
    public void PlayFXFromWorld(FXType type, Vector3 world)
    {
        var at = WorldToHudPoint(world);
        PlayFX(type, at, at, false, at, false);
    }

    /// <summary>A kitchen (world) point as a HUD position: through the gameplay camera to the screen, then onto the canvas.</summary>
    public Vector3 WorldToHudPoint(Vector3 world)
    {
        var camera = GameplayManager.Instance?.mainGameplayCam;
        if (camera == null || Transform is not RectTransform layer || !layer.ScreenToLocalPoint(camera.WorldToScreenPoint(world), out var local))
        {
            return world;
        }

        return layer.TransformPoint(new Vector3(local, 0f));
    }

    public void ShowPanelLevelGoalsView() => panelLevelGoalView?.ShowView();

    public void ShowPanelLevelGoalsViewWithInAnimation() => panelLevelGoalView?.ShowViewWithInAnimation();

    /// <summary>Hides every booster icon, then shows the first icon of each active booster type (a type without one is skipped).</summary>
    public void OnRefreshBoostersIconView()
    {
        foreach (var icon in gameplayBoosterIconViews)
        {
            icon.iconObject?.SetActive(false);
        }

        foreach (var type in BoostersHandler.Current?.activeBoosters ?? new List<BoosterType>())
        {
            gameplayBoosterIconViews.Find(v => v.boosterType == type)?.iconObject?.SetActive(true);
        }
    }

    public Transform? GetEventBasedConstraintViewGameobject(EventBasedConstraintType type)
    {
        var index = (int)type;
        return index >= 0 && index < eventBasedConstraints.Count ? eventBasedConstraints[index].Transform : null;
    }

    /// <summary>A goal's count grew: its counter row pulses once.</summary>
    public void OnHighlightGoal()
    {
        if (PlayState(gameViewAnimator, highlightGoalAnimId))
        {
            return;
        }

        if (highlightTarget != null && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ViewFx.Pulse(highlightTarget.Transform, 1.12f, 0.3f, realTime: false));
        }
    }

    /// <summary>Pause opens only while the level plays; also the back key's rule in the level.</summary>
    public void OnButtonClick_Pause()
    {
        if (GameplayManager.Instance?.gameplayState != GameplayState.PLAYING)
        {
            return;
        }

        GameplayUIManager.Instance?.panelPauseView?.ShowView();
    }

    /// <summary>Shows the booster strip; the caller waits on the returned routine.</summary>
    public Routine? ShowBoosterStripAnimation() =>
        (panelBoosterView ?? GameplayUIManager.Instance?.panelBoosterView)?.OnPlayBoosterAnimations();

    /// <summary>
    /// The out state plays for its clip's length before the HUD goes; without a clip it goes at once. The wait is in
    /// real seconds (the HUD's animator runs on real time too): the level may end under a popup that holds the time
    /// scale at 0, and a scaled wait would then never end and leave the HUD up.
    /// </summary>
    public override void HideView()
    {
        if (_hiding != null)
        {
            return;
        }

        var length = AnimationHandler.GetAnimatorClipLength(gameViewAnimator, outAnimation);
        if (!SceneObject.ActiveInHierarchy || !(length > 0f) || !PlayState(gameViewAnimator, outAnimation))
        {
            base.HideView();
            return;
        }

        _hiding = StartRoutine(HideAfter(length));
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        _hiding = null;
        base.HideView();
    }

    /// <summary>Plays a state from its start on the first layer that has it; false without the animator or the state.</summary>
    private static bool PlayState(Animator? animator, string state)
    {
        if (animator == null || string.IsNullOrEmpty(state))
        {
            return false;
        }

        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            if (animator.HasState(layer, state))
            {
                animator.Play(state, layer, 0f);
                return true;
            }
        }

        return false;
    }

    public IEnumerator ShowLevelGoals()
    {
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>
    /// A level without a time limit shows no clock: a clock standing at "00:00" reads as time already up. The
    /// customers' counter then takes the clock's place.
    /// </summary>
    public void ShowClock(bool timed)
    {
        if (textTimer?.Transform.Parent is not RectTransform clock)
        {
            return;
        }

        clock.SceneObject.SetActive(timed);
        if (textCustomerCount?.Transform.Parent is RectTransform customers)
        {
            _customersAt ??= customers.AnchoredPosition;
            customers.AnchoredPosition = timed ? _customersAt.Value : clock.AnchoredPosition;
        }
    }

    /// <summary>"mm:ss" of whole minutes and whole seconds left, and the share of time left on the fill.</summary>
    public void OnTimeUpdate(float time, float totalTime)
    {
        // Seconds granted to a level that had no clock bring the clock in.
        if (totalTime > 0f && textTimer?.Transform.Parent is { SceneObject.ActiveSelf: false })
        {
            ShowClock(true);
        }

        UiLabel.Set(textTimer, FormatTimer(time));
        if (timerFillImage != null)
        {
            timerFillImage.FillAmount = MathUtil.InverseLerp(0f, totalTime, time);
        }
    }

    public static string FormatTimer(float time)
    {
        var seconds = Math.Max(0f, time);
        var minutes = (int)Math.Floor(seconds / 60f);
        var rest = (int)Math.Floor(seconds % 60f);
        if (minutes < 0 || rest < 0 || minutes >= TimerTextMinutes)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
        }

        // The clock ticks once a second: each text is made once and kept, not once a tick.
        var index = (minutes * 60) + rest;
        return TimerTexts[index] ??= string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }

    public void OnComboTimeUpdate(float remaining, float total)
    {
        if (comboTimerFillImage != null)
        {
            comboTimerFillImage.FillAmount = MathUtil.InverseLerp(0f, total, remaining);
        }
    }

    public void RefreshCustomerCount() =>
        UiLabel.Set(textCustomerCount, (Constraints?.customerConstraint?.totalCustomers ?? 0).ToString(CultureInfo.InvariantCulture));

    /// <summary>The combo meter takes the tier of the current combo; a new tier past the glow start lights the screen border.</summary>
    public void OnRefreshComboCount()
    {
        var combo = ComboManager.Instance;
        var current = combo?.currentCombo ?? 0;
        UiLabel.Set(currentComboCountText, current.ToString(CultureInfo.InvariantCulture));
        if (combo == null || current < 1)
        {
            ResetComboMeter();
            return;
        }

        var data = combo.comboManagerDataSO.comboData;
        var tier = data.comboDataInfos.Find(t => t.comboValue >= current);
        if (tier == null)
        {
            return;
        }

        if (current >= comboValue)
        {
            isGlowChange = true;
            comboValue = tier.comboValue;
            if (fillImage != null && !string.IsNullOrEmpty(tier.fillSprite))
            {
                fillImage.Sprite = Sprites.Get(tier.fillSprite);
            }

            SetColor(borderImage, tier.borderColor);
            SetColor(shineImage, tier.borderColor);
            SetColor(glowImage, tier.glowColor);
            SetColor(fillBgImage, tier.fillBgColor);
            foreach (var label in new[] { comboText, currentComboCountText })
            {
                if (label != null)
                {
                    label.OutlineColor = tier.strokeColor;
                    label.ShadowColor = tier.shadowColor;
                }
            }

            if (gameplayViewAnimations?.comboFX is { } comboFx)
            {
                comboFx.colorOverLifeTime = Gradient.Between(tier.glowColor.WithAlpha(1f), tier.glowColor.WithAlpha(1f));
            }
        }

        comboMeterParent?.SetActive(true);
        foreach (var particles in comboMeterParticles)
        {
            particles.Main.StartColor = tier.glowColor;
            particles.SceneObject.SetActive(true);
            particles.Play();
        }

        PlayState(comboMeterAnimator, comboMeterAnim);
        if (current >= data.borderGlowStartValue && isGlowChange)
        {
            isGlowChange = false;
            borderColor = tier.glowColor;
            foreach (var image in borderGlowImage)
            {
                image.Color = tier.glowColor;
                image.SceneObject.SetActive(true);
            }

            StopRoutine(borderGlowCO);
            borderGlowCO = StartRoutine(BorderGlow());
            var infos = data.comboDataInfos;
            if (infos.Count >= 2 && current > infos[^2].comboValue)
            {
                foreach (var particles in borderEffectsParticles)
                {
                    particles.SetActive(true);
                }
            }
        }
    }

    private void ResetComboMeter()
    {
        isGlowChange = true;
        comboValue = 0;
        comboMeterParent?.SetActive(false);
        StopRoutine(borderGlowCO);
        borderGlowCO = null;
        foreach (var image in borderGlowImage)
        {
            image.SceneObject.SetActive(false);
        }

        foreach (var particles in borderEffectsParticles)
        {
            particles.SetActive(false);
        }

        foreach (var particles in comboMeterParticles)
        {
            particles.SceneObject.SetActive(false);
        }
    }

    private IEnumerator BorderGlow()
    {
        var t = 0f;
        while (true)
        {
            t += borderGlowAnimationTime > 0f ? GameTime.DeltaTime / borderGlowAnimationTime : 1f;
            if (t >= 1f)
            {
                t = 0f;
            }

            var colour = Color.Lerp(borderColor.WithAlpha(0f), borderColor, borderGlowAlphaCurve.Evaluate(t));
            foreach (var image in borderGlowImage)
            {
                image.Color = colour;
            }

            yield return null;
        }
    }

    private static void SetColor(Image? image, Color color)
    {
        if (image != null)
        {
            image.Color = color;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(EventManager.Sources.onConstraintTimeUpdate.Subscribe(OnTimeUpdate));
        Own(EventManager.Sources.onComboTimeUpdate.Subscribe(OnComboTimeUpdate));
        Own(EventManager.Sources.onResumeGame.Subscribe(RefreshCustomerCount));
        Own(CustomerHandler.OnCustomerGenSource.Subscribe(RefreshCustomerCount));
        Own(ComboManager.Sources.onRefreshComboCount.Subscribe(OnRefreshComboCount));
        PlayState(gameViewAnimator, inAnimation);
    }

    protected override void OnDisable()
    {
        borderGlowCO = null;
        _hiding = null;
    }
}
