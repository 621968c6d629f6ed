/*
 * Runs the mood as two routines that take turns: MoodFallCoroutine lowers currentMood each frame,
 * and MoodFillCoroutine animates the bar upwards after an increase, then starts the fall again.
 * PlaceOrder sets the fall rate and starts the fall; OnOrderOver stops it. The handle
 * moodCoroutine says whether a fall is running, and both PlaceOrder and IncreaseMood decide by it.
 * When the mood is empty and no delayed increase is pending, the fall ends and tells the customer
 * through OnMoodOver.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// A customer's patience bar: the mood falls from full to empty over the patience time in in-game seconds,
/// served items raise it, and its five bands drive the character, the mood event and the like icon.
/// </summary>
public class CustomerMood : Behaviour
{
    public const float leastMoodToShowAnimation = 0.2f;
    public const float RefillPerInGameSecond = 0.5f;

    public BaseCustomer? myCustomer;
    /// <summary>
    /// Mood lost per in-game second, the inverse of the patience time: 20 seconds of patience give
    /// 0.05.
    /// </summary>
    public float moodFallRate;
    public float currentMood = 1f;
    public Gradient colorGradient = new();
    public List<SpriteRenderer> fillSpriteRenderer = new();
    public MoodState moodState;
    public Vector2 fillRange = new(0f, 1f);
    public List<GoalGOMap> goalGOMaps = new();
    public Transform? fillStartPos;
    public Transform? fillEndPos;
    public SceneObject? lowMoodAnimation;
    public ParticleSystem? barFillPS;
    public Animator? likeAnimator;
    public string likeAnimId = "Like";
    public string dislikeAnimId = "Dislike";
    public string defaultAnimId = "Default";
    public bool isMoodFallPaused;
    public Routine? moodCoroutine;
    /// <summary>
    /// While this is set, a delayed increase is still on its way and an empty mood does not end the
    /// wait.
    /// </summary>
    public Routine? increaseMoodCoroutine;
    /// <summary>
    /// Starting mood for the next order or refresh; a negative value means none is set and the mood
    /// starts full at 1.
    /// </summary>
    public float moodInit = -1f;
    public Vector2 sizeFill;
    public Action? actionToCallOnMoodChange;

    /// <summary>The frame time the bar advances by before the in-game scale; the engine's scaled frame time unless a test gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    private Routine? _fillCo;

    /// <summary>
    /// Without game data the threshold is 0, and as the mood is clamped at 0 or above when it
    /// falls, the dislike state is then not chosen by falling.
    /// </summary>
    private static float LeastMoodToLike => DataManager.Instance?.gameData?.leastMoodValueToGetLike ?? 0f;

    private static bool LevelHasGoal(LevelGoalType type) =>
        LevelManager.Instance?.levelGoalHandler is { } goals && goals.DoesContainThisLevelGoal(type);

    /// <summary>The band of a mood: trunc((1 - m) / 0.2) in single precision, clamped to the five moods.</summary>
    public static MoodState GetMoodState(float mood)
    {
        // Band 0 is the fullest. A mood of 0.5 gives 2.5, cut to band 2; an empty mood gives 5,
        // which the clamp brings back to 4.
        var band = (int)((1f - mood) / 0.2f);
        return (MoodState)Math.Clamp(band, 0, 4);
    }

    public MoodState GetMoodState() => GetMoodState(currentMood);

    public void OnInitMood() => actionToCallOnMoodChange = null;

    public void OnInitMoodChangeAction(Action action) => actionToCallOnMoodChange = action;

    public void OnRaiseMoodChangeAction() => actionToCallOnMoodChange?.Invoke();

    public void OnPlaceOrder() => PlaceOrder(moodInit < 0f ? 1f : moodInit);

    public void OnPlaceOrder(float mood) => PlaceOrder(mood);

    private void PlaceOrder(float mood)
    {
        OnCheckForGoalType();
        var patience = myCustomer?.GetCustomerPatienceTime() ?? new CustomerLevelInfo().customerPatienceTime;
        moodFallRate = 1f / patience;
        currentMood = mood;
        // A refill under way belongs to the order before; left running it would start a second fall when done.
        StopFill();

        RefreshMoodState();
        // A fall already running is kept: it reads currentMood and moodFallRate each frame, so it
        // carries on with the new order's values. A second one would drain the mood twice as fast.
        if (moodCoroutine == null)
        {
            moodCoroutine = StartRoutine(MoodFallCoroutine());
        }
    }

    public void OnOrderOver()
    {
        RefreshMoodState();
        RefreshMood();
        OnResetTargetGOS();
        StopRoutine(moodCoroutine);
        moodCoroutine = null;
    }

    public void OnRefreshMood()
    {
        currentMood = moodInit < 0f ? 1f : moodInit;
        RefreshMoodState();
        RefreshMood();
    }

    public void OnIncreaseMood(float moodIncrease) => IncreaseMood(moodIncrease);

    /// <summary>
    /// Hiding the bar stops its routines; their handles go with them, or a later visit would wait on an
    /// increase that never lands and never fall.
    /// </summary>
    protected override void OnDisable()
    {
        increaseMoodCoroutine = null;
        moodCoroutine = null;
        // A fill cut short never reaches its own last lines, so its particles have to be stopped
        // here.
        if (_fillCo != null)
        {
            _fillCo = null;
            barFillPS?.Stop();
        }
    }

    public void OnIncreaseMood(float moodIncrease, float refreshDelay) =>
        increaseMoodCoroutine = StartRoutine(DelayedIncrease(moodIncrease, refreshDelay));

    public void Lolipop_onLolipopActivate(float increase) => IncreaseMood(increase);

    public void Lolipop_onLolipopActivate(float increase, float refreshDelay) => OnIncreaseMood(increase, refreshDelay);

    public void SetMoodFallPause(bool state, float moodInit)
    {
        // The starting mood is only stored; currentMood keeps its value until the next order or
        // OnRefreshMood.
        this.moodInit = moodInit;
        isMoodFallPaused = state;
    }

    public void OnSetMoodInit(float value) => moodInit = value;

    public void OnCheckForGoalType()
    {
        if (LevelHasGoal(LevelGoalType.LIKES))
        {
            OnSetLevelTarget(LevelGoalType.LIKES, LeastMoodToLike);
        }
    }

    public void OnSetLevelTarget(LevelGoalType levelGoalType, float targetFill)
    {
        var map = goalGOMaps.Find(g => g.levelGoalType == levelGoalType);
        if (map?.targetObject == null || fillStartPos == null || fillEndPos == null)
        {
            return;
        }

        // Places the marker on the straight line between the bar's ends: with ends at x = 0 and x
        // = 2, a target of 0.25 puts it at x = 0.5.
        var start = fillStartPos.Position;
        map.targetObject.Transform.Position = start + (fillEndPos.Position - start) * Math.Clamp(targetFill, 0f, 1f);
        map.targetObject.SetActive(true);
    }

    public void OnResetTargetGOS()
    {
        foreach (var map in goalGOMaps)
        {
            map.targetObject?.SetActive(false);
        }
    }

    public void OnPlayLikeCollectAnimation()
    {
        if (!LevelHasGoal(LevelGoalType.LIKES))
        {
            return;
        }

        PlayLike(likeAnimId);

        // The like leaves from the bar's like marker; its sound comes as it lands on the HUD.
        var from = goalGOMaps.Find(g => g.levelGoalType == LevelGoalType.LIKES)?.targetObject?.Transform.Position ?? Transform.Position;
        var hud = GameplayUIManager.Instance?.GameplayView;
        hud?.PlayFXFromWorld(FXType.Like, from);
        // With no HUD the flight time counts as 0, so the sound does not wait for an effect.
        StartRoutine(PlayLikeSoundAfter(hud?.GetFXTime(FXType.Like) ?? 0f));
    }

    private static IEnumerator PlayLikeSoundAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SoundManager.Instance?.PlayCollectLikeSFX();
    }

    private IEnumerator MoodFallCoroutine()
    {
        RefreshMood();
        while (true)
        {
            // This test comes before the pause test, so an empty mood ends the wait even while the
            // fall is paused. The handle is cleared before OnMoodOver so that an order placed from
            // there would start a new fall instead of relying on this ending one.
            if (currentMood <= 0f && increaseMoodCoroutine == null)
            {
                moodCoroutine = null;
                myCustomer?.OnMoodOver();
                yield break;
            }

            if (!isMoodFallPaused && !LevelTimeHold.IsHeld)
            {
                // With a rate of 0.05, a frame of 0.1 seconds and a scale of 1, the mood drops by
                // 0.005.
                currentMood = Math.Clamp(currentMood - frameDeltaTime() * moodFallRate * InGameTimeManager.CurrentScale, 0f, 1f);
                RefreshMoodState();
                RefreshMood();
            }

            yield return null;
        }
    }

    private void RefreshMoodState()
    {
        var band = GetMoodState(currentMood);
        // Listeners hear only a change of band, not each frame's fall. The new band is stored
        // before they are called, so they read the current one.
        if (band != moodState)
        {
            moodState = band;
            actionToCallOnMoodChange?.Invoke();
            if (LevelHasGoal(LevelGoalType.LIKES))
            {
                PlayLike(currentMood < LeastMoodToLike ? dislikeAnimId : defaultAnimId);
            }

            if (myCustomer != null)
            {
                CustomerHandler.RaiseOnCustomerMoodStateChange(myCustomer, moodState);
            }
        }

        RefreshLowMood();
    }

    private void RefreshLowMood() => lowMoodAnimation?.SetActive(currentMood <= leastMoodToShowAnimation);

    private void RefreshMood()
    {
        if (fillSpriteRenderer.Count > 0)
        {
            // Only the first sprite is tinted, while FillSprites resizes the whole list.
            fillSpriteRenderer[0].Color = colorGradient.Evaluate(currentMood);
        }

        RefreshLowMood();
        FillSprites(currentMood);
    }

    private void FillSprites(float mood)
    {
        if (fillSpriteRenderer.Count == 0)
        {
            return;
        }

        // The height runs linearly through fillRange: a range of 0.2 to 1.2 at mood 0.5 gives 0.7.
        // The first sprite's width is applied to the others too.
        sizeFill = new Vector2(fillSpriteRenderer[0].Size.X, fillRange.X + (fillRange.Y - fillRange.X) * mood);
        foreach (var fill in fillSpriteRenderer)
        {
            fill.Size = sizeFill;
        }
    }

    private void IncreaseMood(float moodIncrease)
    {
        // The mood itself rises at once and only the bar lags behind. Passing the gain after
        // clamping keeps the animation true: 0.9 plus 0.2 stops at 1, so the gain is 0.1. With no
        // fall running, no fill starts; during a fill the extra gain shows when the fall resumes
        // and redraws the bar.
        var old = currentMood;
        currentMood = Math.Clamp(old + moodIncrease, 0f, 1f);
        if (moodCoroutine != null)
        {
            _fillCo = StartRoutine(MoodFillCoroutine(currentMood - old));
        }

        RefreshLowMood();
    }

    private void StopFill()
    {
        if (_fillCo != null)
        {
            StopRoutine(_fillCo);
            _fillCo = null;
            barFillPS?.Stop();
        }
    }

    private IEnumerator MoodFillCoroutine(float value)
    {
        // Subtracting the gain recovers the level shown before the increase. From 0.9 to 1 at 0.5
        // per in-game second, the fill takes 0.2 seconds.
        var shown = currentMood - value;
        var target = Math.Clamp(currentMood, 0f, 1f);
        // The fall must stop first, or both routines would size the bar in the same frames.
        StopRoutine(moodCoroutine);
        moodCoroutine = null;
        barFillPS?.Play();
        while (shown < target)
        {
            if (!isMoodFallPaused)
            {
                shown = Math.Clamp(shown + frameDeltaTime() * RefillPerInGameSecond * InGameTimeManager.CurrentScale, 0f, 1f);
                FillSprites(Math.Min(shown, target));
            }

            yield return null;
        }

        barFillPS?.Stop();
        _fillCo = null;
        // Starts a fall only if none was started meanwhile. Its first step redraws the bar, which
        // also brings the tint up to date, since the fill changes only the size.
        moodCoroutine ??= StartRoutine(MoodFallCoroutine());
    }

    private IEnumerator DelayedIncrease(float moodIncrease, float refreshDelay)
    {
        var left = refreshDelay;
        while (left > 0f)
        {
            // The delay counts in-game time, so it stretches or shrinks with the game's scale, and
            // it runs on while the fall is paused.
            left -= frameDeltaTime() * InGameTimeManager.CurrentScale;
            yield return null;
        }

        IncreaseMood(moodIncrease);
        increaseMoodCoroutine = null;
    }

    private void PlayLike(string state)
    {
        // An animator lacking the named state on layer 0 is left as it is.
        if (likeAnimator != null && likeAnimator.HasState(0, state))
        {
            likeAnimator.Play(state);
        }
    }
}
