using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The feedback of one top-bar counter: it counts up by a reward's amount while the counter pulses or its
/// icon bounces, and slides the counter in and out. Its icon is the target that reward icons fly to.
/// </summary>
public class TopBarComponentAnimationView : Behaviour
{
    /// <summary>Real seconds before a slide-out starts, so a reward that just landed is seen first.</summary>
    public const float HideDelaySeconds = 0.35f;

    public Text? textComponent;

    /// <summary>Count up with the icon bounce (true) or with the scale pulse (false).</summary>
    public bool canAnimateIcon;

    /// <summary>Count the text up; when false only the pulse or bounce plays.</summary>
    public bool canAnimateText = true;

    /// <summary>The three animations advance on real time (true) or scaled time; the waits before them are always real.</summary>
    public bool canUseUnscaledDeltaTime = true;

    public bool isReInitPropertiesAllowed = true;

    public float scaleAnimationTime = 1f;

    /// <summary>How many times <see cref="curveScale"/> runs through during the pulse.</summary>
    public float scaleAnimationSpeed = 1f;

    public float scaleWaitTime = 1f;

    public Curve curveScale = Curve.Constant(0f, 1f, 1f);

    public float iconAnimationTime = 1f;

    /// <summary>How many times <see cref="curveIconPosition"/> runs through during the bounce.</summary>
    public float iconAnimationSpeed = 1f;

    public float iconAnimationWaitTime = 1f;

    public Transform? transformTopBarComponentIcon;

    public Curve curveIconPosition = Curve.Constant(0f, 1f, 0f);

    /// <summary>The icon's largest upward offset, in local units.</summary>
    public float iconAnimatePos;

    public float inOutAnimationTime = 0.3f;

    /// <summary>The hidden position relative to the shown one, in world units.</summary>
    public Vector3 offsetPosition;

    /// <summary>Slide weight: 0 hidden, 1 shown.</summary>
    public Curve curveInOutMOtion = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public bool isInit;

    /// <summary>The amount the running count-up adds.</summary>
    public int targetTextAmount;

    public Transform? thisTransform;

    public Vector3 topBarIconlocalPosition;

    public Vector3 thisTransformDefaultPosition;

    public Vector3 thisTransformOffsetPosition;

    public Action? thisAction;

    /// <summary>
    /// Counts the counter up by <paramref name="targetValue"/>, an amount added to what the text shows, then
    /// runs <paramref name="action"/>.
    /// </summary>
    public void StartToggleAnimation(int targetValue, Action? action)
    {
        thisAction = action;
        targetTextAmount = targetValue;
        StartRoutine(canAnimateIcon ? DoIconCountUp() : DoScaleCountUp());
    }

    public void ShowTopBarComponent()
    {
        SceneObject.SetActive(true);
        InitRestPositions();
        StartRoutine(DoSlide(slideIn: true));
    }

    public void HideTopBarComponent()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(DoHide());
        }
    }

    public void ReInitViewProperties(Vector3 defaultPosition)
    {
        if (!isReInitPropertiesAllowed)
        {
            return;
        }

        thisTransformDefaultPosition = defaultPosition;
        thisTransformOffsetPosition = defaultPosition + offsetPosition;
    }

    protected override void Start() => InitRestPositions();

    private void InitRestPositions()
    {
        if (isInit)
        {
            return;
        }

        if (transformTopBarComponentIcon != null)
        {
            topBarIconlocalPosition = transformTopBarComponentIcon.LocalPosition;
        }

        thisTransform = Transform;
        thisTransformDefaultPosition = Transform.Position;
        thisTransformOffsetPosition = thisTransformDefaultPosition + offsetPosition;
        isInit = true;
    }

    private float FrameTime => canUseUnscaledDeltaTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;

    private IEnumerator DoScaleCountUp()
    {
        yield return Wait.RealSeconds(scaleWaitTime);
        if (!TryReadStart(out var start))
        {
            yield break;
        }

        // A zero duration lands at once: the step would divide by zero and write a NaN scale.
        var p = scaleAnimationTime > 0f ? 0f : 1f;
        WriteCountIfDone(start, p);
        while (p < 1f)
        {
            p += FrameTime / scaleAnimationTime;
            var scale = curveScale.Evaluate(Fraction(p * scaleAnimationSpeed));
            Transform.LocalScale = new Vector3(scale, scale, scale);
            WriteCount(start, p);
            yield return null;
        }

        Transform.LocalScale = Vector3.One;
        thisAction?.Invoke();
    }

    private IEnumerator DoIconCountUp()
    {
        yield return Wait.RealSeconds(iconAnimationWaitTime);
        if (!TryReadStart(out var start))
        {
            yield break;
        }

        var p = iconAnimationTime > 0f ? 0f : 1f;
        WriteCountIfDone(start, p);
        while (p < 1f)
        {
            p += FrameTime / iconAnimationTime;
            if (transformTopBarComponentIcon != null)
            {
                var lift = curveIconPosition.Evaluate(Fraction(p * iconAnimationSpeed)) * iconAnimatePos;
                transformTopBarComponentIcon.LocalPosition = topBarIconlocalPosition + Vector3.UnitY * lift;
            }

            WriteCount(start, p);
            yield return null;
        }

        if (transformTopBarComponentIcon != null)
        {
            transformTopBarComponentIcon.LocalPosition = topBarIconlocalPosition;
        }

        thisAction?.Invoke();
    }

    private IEnumerator DoHide()
    {
        yield return Wait.RealSeconds(HideDelaySeconds);
        yield return DoSlide(slideIn: false);
    }

    private IEnumerator DoSlide(bool slideIn)
    {
        var p = inOutAnimationTime > 0f ? 0f : 1f;
        while (true)
        {
            if (p >= 1f)
            {
                if (slideIn)
                {
                    Transform.Position = thisTransformDefaultPosition;
                }
                else
                {
                    Transform.Position = thisTransformOffsetPosition;
                    SceneObject.SetActive(false);
                }

                yield break;
            }

            p += FrameTime / inOutAnimationTime;
            var c = curveInOutMOtion.Evaluate(slideIn ? p : 1f - p);
            Transform.Position = thisTransformOffsetPosition + (thisTransformDefaultPosition - thisTransformOffsetPosition) * c;
            yield return null;
        }
    }

    private void WriteCountIfDone(int start, float p)
    {
        if (p >= 1f)
        {
            WriteCount(start, p);
        }
    }

    /// <summary>The value the count-up starts from: the counter's text, or 0 when the text is not counted.</summary>
    private bool TryReadStart(out int start)
    {
        start = 0;
        if (!canAnimateText)
        {
            return true;
        }

        var shown = UiLabel.Get(textComponent);
        if (int.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out start))
        {
            return true;
        }

        Log.Error($"The counter '{Name}' shows \"{shown}\", not a whole number; its count-up stops");
        return false;
    }

    private void WriteCount(int start, float p)
    {
        if (!canAnimateText)
        {
            return;
        }

        // The amount is read every frame: a second count-up during a running one retargets both.
        double end = (double)start + targetTextAmount;
        var value = start + (end - start) * MathUtil.Clamp01(p);
        var shown = (long)Math.Round(value, MidpointRounding.AwayFromZero);
        UiLabel.Set(textComponent, shown.ToString(CultureInfo.InvariantCulture));
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
