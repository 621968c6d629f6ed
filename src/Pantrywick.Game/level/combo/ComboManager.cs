using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The serving combo: every served item raises it and restarts its countdown, and its band's coin bonus is added
/// to each served item's charge. The countdown runs on the engine's scaled frame time, so the pause view stops it
/// and the in-game time scale does not. The gameplay scene's singleton.
/// </summary>
public sealed class ComboManager : Behaviour
{
    public ComboManagerDataSO comboManagerDataSO = new();
    public int currentCombo;
    public int currentComboReward;

    /// <summary>The part of the reset time still left; 1 right after a served item.</summary>
    public float i;

    public Routine? comboTimerCo;

    /// <summary>The frame time the countdown counts; the engine's scaled frame time unless a test or host gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    /// <summary>The world camera and the HUD's camera the floating combo number is placed through.</summary>
    public Camera2D? gameplayCamera;

    public Camera2D? uiCamera;

    static ComboManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onRefreshComboCount = null;
        });
    }

    public static event Action? onRefreshComboCount;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<Action> onRefreshComboCount =
            new(h => ComboManager.onRefreshComboCount += h, h => ComboManager.onRefreshComboCount -= h);
    }

    public static ComboManager? Instance { get; private set; }

    public int CurrentComboReward => currentComboReward;

    /// <summary>An order item was served at <paramref name="position"/>.</summary>
    public void OnCombo(Vector3 position) => Combo(true, position);

    /// <summary>The same without the daily tasks' event and without the floating number.</summary>
    public void OnCombo() => Combo(false, null);

    public void ResetCombo()
    {
        currentCombo = 0;
        currentComboReward = 0;
        onRefreshComboCount?.Invoke();
        EventManager.RaiseOnComboTimeUpdate(0f, comboManagerDataSO.comboResetTime);
        i = 0f;
    }

    public void OnInitComboMeter()
    {
        i = 0f;
        currentCombo = 0;
    }

    /// <summary>The floating combo number shows from 3 on.</summary>
    public bool CanShowComboText() => currentCombo > 2;

    public bool IsAdrenalineRushActive() => currentCombo >= comboManagerDataSO.adrenalineRushComboCount;

    public void CheckForAdrenalineRush()
    {
    }

    /// <summary>A world position as the HUD's camera sees it.</summary>
    public Vector3 GetUICollectPosition(Vector3 position)
    {
        if (gameplayCamera == null || uiCamera == null)
        {
            // The level's HUD is a canvas without a camera of its own: it carries the point itself.
            return GameplayUIManager.Instance?.GameplayView is { } hud ? hud.WorldToHudPoint(position) : position;
        }

        return uiCamera.ScreenToWorldPoint(gameplayCamera.WorldToScreenPoint(position));
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onGameStart.Subscribe(OnGameStart));
        Own(EventManager.Sources.onStopGame.Subscribe(OnStopGame));
        Own(EventManager.Sources.onResumeGame.Subscribe(ResetCombo));
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void OnGameStart()
    {
        currentCombo = 0;
        currentComboReward = 0;
        i = 0f;
    }

    private void OnStopGame()
    {
        OnGameStart();
        StopRoutine(comboTimerCo);
        comboTimerCo = null;
    }

    private void Combo(bool withFeedback, Vector3? position)
    {
        var data = comboManagerDataSO;
        currentCombo = Math.Clamp(currentCombo + 1, 0, Math.Max(0, data.maxCombo));
        i = 1f;
        SoundManager.Instance?.PlayComboSFX(currentCombo);
        if (withFeedback)
        {
            EventManager.RaiseOnGetCombo(currentCombo);
        }

        if (position is { } at && CanShowComboText())
        {
            GameplayUIManager.Instance?.panelComboFeedbackView?.ShowView(
                string.Format(CultureInfo.InvariantCulture, "{0}", currentCombo), GetUICollectPosition(at));
        }

        // A combo in no coin band keeps the bonus of the last band reached.
        var band = data.comboLevelSettings.FirstOrDefault(s =>
            s.comboRange.X <= currentCombo && currentCombo <= s.comboRange.Y && s.rewardType == RewardType.COIN);
        if (band != null)
        {
            currentComboReward = band.rewardValue;
        }

        onRefreshComboCount?.Invoke();
        if (comboTimerCo is not { IsRunning: true } && IsActiveAndEnabled)
        {
            comboTimerCo = StartRoutine(ComboTimer());
        }
    }

    private IEnumerator ComboTimer()
    {
        i = 1f;
        var resetTime = comboManagerDataSO.comboResetTime;
        while (true)
        {
            if (i < 0f)
            {
                comboTimerCo = null;
                ResetCombo();
                yield break;
            }

            i -= resetTime > 0f ? frameDeltaTime() / resetTime : float.PositiveInfinity;
            EventManager.RaiseOnComboTimeUpdate(resetTime * Math.Clamp(i, 0f, 1f), resetTime);
            yield return null;
        }
    }
}
