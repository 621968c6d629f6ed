/*
 * Runs an endless loop that starts the assigned animations together, waits, sends the group out
 * and toggles again, then waits out the rest of the cycle. Start launches Run, and Run launches
 * BlastWhenLanded as a separate routine in each cycle, so the confetti's wait does not hold up the
 * loop. An animation field left null is skipped.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Replays the gallery's one-shot animations on a fixed real-time cycle, so each can be watched.</summary>
public class FxGalleryDirector : Behaviour
{
    /// <summary>Real seconds of one cycle.</summary>
    public const float Cycle = 3f;

    /// <summary>Real seconds from the group's entry to its exit.</summary>
    public const float ShownFor = 2.2f;

    public TextLerpWithCurve? counter;
    public TimeScaleWithCurve? wave;
    public ObjectShakeWithCurve? shake;
    public AnimationScript? jump;

    /// <summary>Bursts its confetti as the jump lands.</summary>
    public AnimatedObject? chest;
    public UIButtonClickAnimation? button;
    public CommonTickmarkFill? tick;
    public UIAnimationViewGroup? group;
    public UIToggleSmooth? toggle;
    public UIFillBarAnimation? fillBar;
    public CommonImageFillAnimation? percentFill;

    /// <summary>Completed cycles.</summary>
    public int cycles;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator BlastWhenLanded()
    {
        // Uses the jump's speed value as a length in seconds; without a jump the wait is zero.
        yield return Wait.RealSeconds(jump?.speed ?? 0f);
        chest?.PlayBlastParticle();
    }

    private IEnumerator Run()
    {
        // Both waits are built once and yielded again each cycle: 2.2 seconds shown, then 0.8
        // hidden.
        var shown = Wait.RealSeconds(ShownFor);
        var hidden = Wait.RealSeconds(Cycle - ShownFor);
        while (true)
        {
            // Parity flips the direction so a fill starts where it last ended: cycle 0 takes
            // fillBar from 0.3 to 0.95, cycle 1 brings it back.
            var even = cycles % 2 == 0;
            counter?.Play(even ? 0f : 100f, even ? 100f : 250f, "{0}");
            wave?.DoAnimation1();
            shake?.Animate();
            jump?.PlayAnimation();
            StartRoutine(BlastWhenLanded());
            button?.Play();
            tick?.FillVaue();
            group?.StartInAnimation(null, 0f);
            toggle?.Animate();
            fillBar?.AnimateFillEffect(even ? 0.3f : 0.95f, even ? 0.95f : 0.3f);
            percentFill?.StartFillAnimation(even ? 0.25f : 1f, even ? 1f : 0.25f, 1.2f);
            yield return shown;
            group?.StartOutAnimation(null, 0f);
            toggle?.Animate();
            yield return hidden;
            cycles++;
        }
    }
}
