using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One toast: a short message on a dark pill that pops in, stays a while and fades out, all on real time.
/// The text's outline and shadow carry the toast's colour.
/// </summary>
public class ToastView : Behaviour
{
    public Text? textMessage;

    /// <summary>Fades the whole toast in and out.</summary>
    public CanvasGroup? cg;

    public float inAnimationTime = 0.22f;
    public float outAnimationTime = 0.25f;

    /// <summary>Scale over the in-animation: a small overshoot settling at 1.</summary>
    public Curve inScaleCurve = new(
        new Keyframe(0f, 0.7f, 0f, 2.4f),
        new Keyframe(0.65f, 1.06f, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Upward drift in canvas units over the out-animation.</summary>
    public float outRise = 24f;

    private Routine? _animation;
    private Vector3 _restPosition;

    public void OnInit(string message, ToastViewMessageColorConfig colorConfig)
    {
        UiLabel.Set(textMessage, GameLocalizationManager.GetTranslation(message));
        SceneObject.SetActive(true);
        if (textMessage != null)
        {
            textMessage.Color = colorConfig.textMessageColor;
            textMessage.OutlineColor = colorConfig.outlineColor;
            textMessage.ShadowColor = colorConfig.shadowColor;
        }
    }

    /// <summary>Shows <paramref name="message"/> as given at a world position (the level's combo message).</summary>
    public void OnInit(string message, Vector3 position)
    {
        UiLabel.Set(textMessage, message);
        Transform.Position = position;
        SceneObject.SetActive(true);
    }

    public void PlayInAnimation()
    {
        StopRoutine(_animation);
        _restPosition = Transform.LocalPosition;
        _animation = StartRoutine(DoIn());
    }

    public void PlayOutAnimation()
    {
        StopRoutine(_animation);
        _restPosition = Transform.LocalPosition;
        _animation = StartRoutine(DoOut());
    }

    private IEnumerator DoIn()
    {
        var t = 0f;
        while (t < 1f)
        {
            t = MathUtil.Clamp01(t + GameTime.UnscaledDeltaTime / inAnimationTime);
            var s = inScaleCurve.Evaluate(t);
            Transform.LocalScale = new Vector3(s, s, 1f);
            SetAlpha(MathUtil.Clamp01(t * 2f));
            yield return null;
        }
    }

    private IEnumerator DoOut()
    {
        var t = 0f;
        while (t < 1f)
        {
            t = MathUtil.Clamp01(t + GameTime.UnscaledDeltaTime / outAnimationTime);
            Transform.LocalPosition = _restPosition + new Vector3(0f, outRise * t, 0f);
            SetAlpha(1f - t);
            yield return null;
        }

        Transform.LocalPosition = _restPosition;
    }

    private void SetAlpha(float alpha)
    {
        if (cg != null)
        {
            cg.Alpha = alpha;
        }
    }
}
