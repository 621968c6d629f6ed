using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Base of every popup: its parts scale in one after another while the dimming background and the whole
/// popup fade in, all on real time so popups animate while the game's time scale is 0. A popup is on the
/// common popup stack from the start of its show until the start of its hide, so the back key reaches the
/// top popup and only the top popup dims the screen.
/// </summary>
public class PopUpView : BaseView
{
    /// <summary>The popup's group fader: one alpha for the whole popup and the switch for its controls.</summary>
    public CanvasGroup? cg;

    /// <summary>The parts that scale in and out one after another, in showing order.</summary>
    public SceneObject[] objects = Array.Empty<SceneObject>();

    public PopUpAnimationProfile animationProfile = PopUpAnimationProfile.CreateDefault();

    /// <summary>The dimming background behind the popup; may be empty.</summary>
    public Graphic? bg;

    /// <summary>Whether every part starts a show at the profile's start scale.</summary>
    public bool setDefaultScale = true;

    /// <summary>Whether showing joins the popup stack (the back key and the shared background follow the stack's top).</summary>
    public bool isAddPopUp = true;

    public Action? onShowComplete;
    public Action? onHideComplete;

    /// <summary>Ends the log line "&lt;popup name&gt; ready", written when a show has finished and the popup takes input.</summary>
    public const string ReadySuffix = " ready";

    public override void ShowView()
    {
        SceneObject.SetActive(true);
        ShowFx(null);
    }

    public override void HideView() => HideFx(base.HideView);

    public override void OnBackButtonPressed() => HideView();

    public virtual void ShowView(Action? action)
    {
        SceneObject.SetActive(true);
        ShowFx(action);
    }

    /// <summary>Hides with the animation; <paramref name="action"/> runs after the popup's object is deactivated.</summary>
    public virtual void HideView(Action? action)
    {
        HideFx(() =>
        {
            base.HideView();
            action?.Invoke();
        });
    }

    /// <summary>Shows with the animation but stays off the popup stack, so the back key does not reach it.</summary>
    public virtual void ShowBaseViewWithAnimation()
    {
        SceneObject.SetActive(true);
        var fade = StartRoutine(BgInAnimation());
        if (setDefaultScale)
        {
            SetSizeZero();
        }

        StartShow(fade);
    }

    public virtual void ShowFx(Action? onShowComplete)
    {
        var fade = StartRoutine(BgInAnimation());
        if (setDefaultScale)
        {
            SetSizeZero();
        }

        this.onShowComplete = onShowComplete;
        StartShow(fade);
        if (isAddPopUp)
        {
            AddPopUpOnly();
        }
    }

    public virtual void HideFx(Action? onHideComplete)
    {
        // A hide during the way in ends it: the popup must not take input or say it is ready on its way out.
        StopRoutine(_show);
        _show = null;
        this.onHideComplete = onHideComplete;
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(DoHideFx());
        }
        else
        {
            // Nothing to animate: an inactive popup would never run its hide, and its caller would wait for ever.
            RunOnce(ref this.onHideComplete);
        }

        RemovePopUpOnly();
    }

    public void ShowViewOnly() => SceneObject.SetActive(true);

    public void HideViewOnly() => SceneObject.SetActive(false);

    public void AddPopUpOnly()
    {
        var common = CommonUIManger.Instance;
        if (!common.IsAlive())
        {
            return;
        }

        common!.ClearList();
        common.AddPopUp(this);
        common.HideBG();
    }

    /// <summary>Gives the popup below its background back before this one leaves the stack.</summary>
    public void RemovePopUpOnly()
    {
        var common = CommonUIManger.Instance;
        if (!common.IsAlive())
        {
            return;
        }

        common!.ShowBG();
        common.RemovePopUp(this);
    }

    public void SetSizeZero()
    {
        foreach (var part in objects)
        {
            if (part.IsAlive())
            {
                part.Transform.LocalScale = animationProfile.startScale;
            }
        }
    }

    /// <summary>Replays the show animation from a dimmed background, without touching the stack.</summary>
    public void AnimateIn()
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        if (bg != null)
        {
            bg.Color = animationProfile.bgColor.Evaluate(1f);
        }

        var fade = StartRoutine(BgInAnimation());
        StartShow(fade);
    }

    private Routine? _show;

    private void StartShow(Routine? fade)
    {
        StopRoutine(_show);
        _show = StartRoutine(DoShowFx(fade));
    }

    /// <summary>
    /// Scales the parts in and takes input only once every part and the fade have come to rest: a tap meant for
    /// what was under the popup must not land on a button still growing in (it may spend currency).
    /// </summary>
    private IEnumerator DoShowFx(Routine? fade)
    {
        SetInteractable(false);
        var scales = new List<Routine>(objects.Length);
        foreach (var part in objects)
        {
            scales.Add(StartRoutine(LerpObject(part, animationProfile.startScale, animationProfile.endScale,
                animationProfile.xInCurve, animationProfile.yInCurve, animationProfile.speed.X)));
            yield return Wait.RealSeconds(animationProfile.interval.X);
        }

        foreach (var scale in scales)
        {
            if (!scale.IsCompleted)
            {
                yield return scale;
            }
        }

        if (fade is { IsCompleted: false })
        {
            yield return fade;
        }

        yield return null;
        _show = null;
        SetInteractable(true);
        Log.Info(SceneObject.Name + ReadySuffix);
        RunOnce(ref onShowComplete);
    }

    private IEnumerator DoHideFx()
    {
        SetInteractable(false);
        for (var i = objects.Length - 1; i >= 0; i--)
        {
            StartRoutine(LerpObject(objects[i], animationProfile.endScale, animationProfile.startScale,
                animationProfile.xOutCurve, animationProfile.yOutCurve, animationProfile.speed.Y));
            if (i > 0)
            {
                yield return Wait.RealSeconds(animationProfile.interval.Y);
            }
            else
            {
                StartRoutine(BgOutAnimation());
                yield return Wait.RealSeconds(animationProfile.interval.Y + animationProfile.speed.Y);
            }
        }

        RunOnce(ref onHideComplete);
        yield return null;
    }

    /// <summary>
    /// Calls a completion action once and lets go of it: a popup on a kept-alive canvas would otherwise keep the
    /// scene its caller belonged to alive after that scene unloaded.
    /// </summary>
    private static void RunOnce(ref Action? action)
    {
        var once = action;
        action = null;
        once?.Invoke();
    }

    private static IEnumerator LerpObject(SceneObject part, Vector3 startScale, Vector3 endScale, Curve xCurve, Curve yCurve, float duration)
    {
        var t = 0f;
        var rate = duration > 0f ? 1f / duration : float.PositiveInfinity;
        while (t < 1f)
        {
            t = Advance(t, rate);
            if (part.IsAlive())
            {
                var z = part.Transform.LocalScale.Z;
                part.Transform.LocalScale = new Vector3(
                    MathUtil.LerpUnclamped(startScale.X, endScale.X, xCurve.Evaluate(t)),
                    MathUtil.LerpUnclamped(startScale.Y, endScale.Y, yCurve.Evaluate(t)),
                    z);
            }

            yield return null;
        }

        yield return null;
    }

    private IEnumerator BgInAnimation() => BgFade(animationProfile.bgSpeed.X, fadeIn: true);

    private IEnumerator BgOutAnimation() => BgFade(animationProfile.bgSpeed.Y, fadeIn: false);

    private IEnumerator BgFade(float duration, bool fadeIn)
    {
        var rate = duration > 0f ? 1f / duration : float.PositiveInfinity;
        var t = 0f;
        while (true)
        {
            var last = false;
            if (t < 1f)
            {
                t = Advance(t, rate);
            }
            else
            {
                t = 1f;
                last = true;
            }

            var profile = animationProfile;
            if (bg != null)
            {
                bg.Color = profile.bgColor.Evaluate(fadeIn ? t : 1f - t);
            }

            if (cg != null)
            {
                var weight = MathUtil.Clamp01(t * profile.canvasAlphaFadeSpeed);
                cg.Alpha = fadeIn
                    ? MathUtil.LerpUnclamped(profile.canvasAlpha.X, profile.canvasAlpha.Y, weight)
                    : MathUtil.LerpUnclamped(profile.canvasAlpha.Y, profile.canvasAlpha.X, weight);
            }

            yield return null;
            if (last)
            {
                yield break;
            }
        }
    }

    /// <summary>Progress on real frame time; a zero duration completes at once.</summary>
    private static float Advance(float t, float rate) =>
        float.IsPositiveInfinity(rate) ? 1f : t + rate * GameTime.UnscaledDeltaTime;

    private void SetInteractable(bool state)
    {
        if (cg != null)
        {
            cg.Interactable = state;
        }
    }
}
