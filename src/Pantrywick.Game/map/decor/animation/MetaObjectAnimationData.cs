using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Curves and start values shared by the single-object pop and knock-away animations of one kind of decor.</summary>
public class MetaObjectAnimationData
{
    public bool canAnimatePosition = true;
    public Curve curveXPosition = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve curveYPosition = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve curveZPosition = Curve.Linear(0f, 0f, 1f, 1f);

    public bool canAnimateScale = true;
    public Curve curveXScale = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve curveYScale = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve curveZScale = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 startScale = new(0f, 0f, 1f);

    /// <summary>Read by no operation: the animations take their target scale from the node.</summary>
    public Vector3 targetScale = Vector3.One;

    public bool canAnimateColor = true;
    public Curve curveColor = Curve.Linear(0f, 0f, 1f, 1f);
    public Color startColor = new(1f, 1f, 1f, 0f);
    public Color targetColor = Color.White;

    public MapObjectAnimationType mapObjectAnimationType;
}
