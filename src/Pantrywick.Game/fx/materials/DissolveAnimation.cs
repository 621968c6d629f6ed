/*
 * Drives three floats of a dissolve material, mostly from coroutines. PlayUnlockAnimation runs
 * Reveal, which blocks the board's roll button, starts the contrast ramp beside itself, waits a
 * second, sweeps the dissolve line, then releases the button and calls UnlockNewItem.
 * SetFadeOpacity fades a separate property, so it can overlap a reveal. ResetAnimation and
 * SetAnimation write the hidden and revealed ends directly, without a routine.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The dissolve reveal of one decor item of the token event's board: raises the contrast, then sweeps the
/// dissolve line from hidden to revealed, holding the board's roll button while it plays.
/// </summary>
public class DissolveAnimation : Behaviour
{
    public const string DissolveY = "_DissolveY";
    public const string Contrast = "_Contrast";
    public const string FadeOpacity = "_FadeOpacity";

    public Material? dissolveMaterial;
    public float _animationTime = 1f;
    public ParticleSystem? _onAnimationComplateparticle;
    public float startValue = -35f;
    public float targetValue = 15f;

    /// <summary>The board whose roll button waits for the reveal; the live board when unset.</summary>
    public TokenEventGameplayManager? board;

    public virtual void OnParticlePlay() => _onAnimationComplateparticle?.Play();

    /// <summary>
    /// Empty hook for subclasses; Reveal calls it last, after the roll button has been released.
    /// </summary>
    public virtual void UnlockNewItem()
    {
    }

    public virtual void PlayUnlockAnimation() => StartRoutine(Reveal());

    public virtual void SetFadeOpacity(float startvalue, float endValue) => StartRoutine(Fade(startvalue, endValue));

    public virtual void ResetAnimation()
    {
        dissolveMaterial?.SetFloat(DissolveY, startValue);
        dissolveMaterial?.SetFloat(Contrast, 1f);
    }

    public virtual void SetAnimation() => dissolveMaterial?.SetFloat(DissolveY, targetValue);

    private TokenEventGameplayManager? Board => board ?? TokenEventGameplayManager.Instance;

    private void HoldBoard(bool playing)
    {
        if (Board is { } live)
        {
            live.isAnimationPlaying = playing;
            if (live.rollButton != null)
            {
                live.rollButton.Interactable = !playing;
            }
        }
    }

    private IEnumerator Reveal()
    {
        HoldBoard(true);
        // The ramp takes 1 / 2.5 = 0.4 seconds, so contrast has normally reached 1.8 before the
        // one-second wait ends and the sweep starts.
        StartRoutine(RaiseContrast());
        yield return Wait.Seconds(1f);
        var p = 0f;
        // A duration of zero or less gives an infinite rate, so the first frame with a positive
        // delta ends the sweep at targetValue.
        var rate = _animationTime > 0f ? 1f / _animationTime : float.PositiveInfinity;
        while (p < 1f)
        {
            p += GameTime.DeltaTime * rate;
            // With the default range, p = 0.5 gives -35 + 50 * 0.5 = -10. The clamp makes the last
            // step land on targetValue although p overshoots 1.
            dissolveMaterial?.SetFloat(DissolveY, startValue + (targetValue - startValue) * Math.Clamp(p, 0f, 1f));
            yield return null;
        }

        HoldBoard(false);
        UnlockNewItem();
    }

    private IEnumerator RaiseContrast()
    {
        var p = 0f;
        while (p < 1f)
        {
            p += GameTime.DeltaTime * 2.5f;
            dissolveMaterial?.SetFloat(Contrast, 1f + 0.8f * Math.Clamp(p, 0f, 1f));
            yield return null;
        }
    }

    private IEnumerator Fade(float from, float to)
    {
        var p = 0f;
        while (p < 1f)
        {
            p += GameTime.DeltaTime * 2.5f;
            dissolveMaterial?.SetFloat(FadeOpacity, from + (to - from) * Math.Clamp(p, 0f, 1f));
            yield return null;
        }
    }
}
