using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Counts a number in <see cref="targetText"/> from a start to an end along <see cref="textCurve"/> while the
/// target pulses <see cref="intoTime"/> times; scaled time, stepped at the end of each frame.
/// </summary>
public class TextLerpWithCurve : WithCurveBase
{
    public Text? targetText;

    /// <summary>Scale pulses per play.</summary>
    public float intoTime = 5f;

    public ScaleWithCurveConfig? config;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = new(1.2f, 1.2f, 1f);
    public Curve xAxisCurve = new();
    public Curve yAxisCurve = new();
    public Curve textCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The scale applied last.</summary>
    public Vector3 scale;

    private float _start;
    private float _end;
    private string _format = "{0}";
    private int _lastNumber;
    private string? _lastText;
    private string? _lastFormat;

    /// <summary>Counts from <paramref name="start"/> to <paramref name="end"/>, written through <paramref name="format"/>; replaces a running count.</summary>
    public virtual void Play(float start, float end, string format)
    {
        if (config != null)
        {
            speed = config.speed;
            startScale = config.startScale;
            endScale = config.endScale;
            xAxisCurve = config.xAxisCurve;
            yAxisCurve = config.yAxisCurve;
        }

        if (!HasReference(targetText, nameof(targetText)))
        {
            StopAllRoutines();
            return;
        }

        _start = start;
        _end = end;
        _format = format;
        StartCurve(speed, scaledTime: true, atEndOfFrame: true);
    }

    public override void Reset()
    {
        if (target != null)
        {
            target.LocalScale = startScale;
        }
    }

    public override void SetSelfAsTarget()
    {
        targetText = GetComponent<Text>();
        base.SetSelfAsTarget();
    }

    protected override void PlayOnEnable() => Play(0f, 100f, "{0}");

    protected override void BeginCurve() => scale = startScale;

    protected override void ApplyCurve(float t, bool final)
    {
        var p = final ? 1f : TweenMath.Repeat01(t * intoTime);
        scale = new Vector3(
            MathUtil.LerpUnclamped(startScale.X, endScale.X, xAxisCurve.Evaluate(p)),
            MathUtil.LerpUnclamped(startScale.Y, endScale.Y, yAxisCurve.Evaluate(p)),
            startScale.Z);
        var number = (int)MathF.Ceiling(MathUtil.LerpUnclamped(_start, _end, textCurve.Evaluate(t)));
        if (targetText != null)
        {
            // Most frames of a count show the number of the frame before: the text is only made anew when it changes.
            if (number != _lastNumber || !ReferenceEquals(_lastText, targetText.Value) || !ReferenceEquals(_lastFormat, _format))
            {
                _lastText = string.Format(CultureInfo.InvariantCulture, _format, number.ToString(CultureInfo.InvariantCulture));
                _lastNumber = number;
                _lastFormat = _format;
                targetText.Value = _lastText;
            }
        }

        if (target != null)
        {
            target.LocalScale = scale;
        }
    }
}
