/*
 * Shows a free text or a countdown, depending on whether the lives system allows another gem ad.
 * Enabling the button or a change of the ad-gem state re-evaluates it; while no charge is free,
 * each clock tick rewrites the time. Once the time has run out, the charge data is initialised
 * again and the check repeats.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The label of the home screen's ad-gem button: "Free" while a charge is free, else the time to the period's end.</summary>
public sealed class AdGemButtonView : Behaviour
{
    public const string FreeText = "Free";

    public SceneObject? timerParent;
    public Text? timerText;
    public double timeToOverInSeconds;
    public bool isClockEventRegisterd;

    private Subscription? _clock;

    public void ResetUI() => CheckForAdWatchAllowed();

    public void CheckForAdWatchAllowed()
    {
        var lives = MetaSystemManager.Instance;
        if (lives == null || lives.IsAdWatchedForGemsAllowed())
        {
            UiLabel.Set(timerText, GameLocalizationManager.GetTranslation(FreeText));
            return;
        }

        // The flag keeps repeated checks from adding a second tick subscription.
        if (!isClockEventRegisterd)
        {
            _clock = Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => ResetTimeText()));
            isClockEventRegisterd = true;
        }

        ResetTimeText();
    }

    public void ResetTimeText()
    {
        var lives = MetaSystemManager.Instance;
        timeToOverInSeconds = lives?.GetWatchAdResetTime() ?? 0d;
        var remaining = timeToOverInSeconds - (ClockManager.Instance?.systemTime ?? 0d);
        // With a reset time of 1000, a clock at 940 shows 60 and at 1000 still shows 0; only 1001
        // falls through.
        if (remaining >= 0d)
        {
            UiLabel.Set(timerText, Utility.GetTimeAccordingToValue(remaining));
            return;
        }

        LeaveClock();
        lives?.InitWatchAdGemData();
        // This can re-enter ResetTimeText, so the loop ends only when a charge is free or the
        // reset time is no longer past.
        CheckForAdWatchAllowed();
    }

    protected override void OnEnable()
    {
        isClockEventRegisterd = false;
        Own(MetaSystemManager.Sources.onAdGemStateChanged.Subscribe(CheckForAdWatchAllowed));
        CheckForAdWatchAllowed();
    }

    protected override void OnDisable()
    {
        LeaveClock();
    }

    private void LeaveClock()
    {
        _clock?.Dispose();
        _clock = null;
        isClockEventRegisterd = false;
    }
}
