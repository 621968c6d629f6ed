using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// The curves and end values shared by the combined scale, height and alpha animations, with the
/// configuration assets they are copied from when the component is enabled.
/// </summary>
public abstract class TimeAnimationWithCurveBase : TimeWithCurveBase
{
    public TimeAlphaWithCurveSO? alphaSO;
    public TImePositionWithCurveSO? positionSO;
    public TimeScaleWithCurveSO? scaleSO;
    public Curve xPositionCurve = new();
    public Curve yPositionCurve = new();
    public Curve zPositionCurve = new();
    public Vector3 endPosition;
    public Curve xScaleCurve = new();
    public Curve yScaleCurve = new();
    public Curve zScaleCurve = new();
    public Vector3 endScale = Vector3.One;
    public Curve alphaCurve = new();
    public Color endColor = Color.White;

    /// <summary>Copies the set configuration assets over the component's own values; the position asset also sets the timing.</summary>
    protected void ApplyConfigs()
    {
        if (positionSO != null)
        {
            xPositionCurve = positionSO.xCurve;
            yPositionCurve = positionSO.yCurve;
            zPositionCurve = positionSO.zCurve;
            endPosition = positionSO.endPosition;
            speed = positionSO.speed;
            delayTime = positionSO.delayTime;
            objectAnimationTime = positionSO.objectAnimationTime;
        }

        if (scaleSO != null)
        {
            xScaleCurve = scaleSO.xCurve;
            yScaleCurve = scaleSO.yCurve;
            zScaleCurve = scaleSO.zCurve;
            endScale = scaleSO.endScale;
        }

        if (alphaSO != null)
        {
            alphaCurve = alphaSO.alphaCurve;
            endColor = alphaSO.endColor;
        }
    }
}
