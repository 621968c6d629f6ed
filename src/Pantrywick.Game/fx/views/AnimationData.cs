using System.Numerics;
using Pantrywick.Engine.Mathematics;

/// <summary>
/// One direction (in or out) of one interface element: which of position, scale, rotation and canvas-group
/// alpha move, from where to where, along which curve. Lives outside the game namespace, beside the game's
/// own per-axis <c>QuarnProj.AnimationData</c>.
/// </summary>
public class AnimationData
{
    public bool isPosition;
    public Vector3 startPos;
    public Vector3 endPos;
    public Curve positionCurve = new();
    public bool isScale;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve scaleCurve = new();
    public bool isRotation;
    public Vector3 startRotation;
    public Vector3 endRotation;
    public Curve rotationCurve = new();
    public bool isAlpha;
    public float startAlpha;
    public float endAlpha = 1f;
    public Curve alphaCurve = new();
}
