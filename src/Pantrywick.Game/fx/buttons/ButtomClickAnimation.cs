using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A click pulse bound to a button's click: from the initial toward the intermediate scale along a curve; real time, several may overlap.</summary>
public class ButtomClickAnimation : Behaviour
{
    public Vector3 intermediateScale = new(1.1f, 1.1f, 1f);
    public Vector3 initialScale = Vector3.One;
    public Curve buttonCurve = new();

    /// <summary>Duration in seconds.</summary>
    public float speed = 0.2f;

    public void OnButtonClick()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Pulse());
        }
    }

    protected override void Start() => Transform.LocalScale = initialScale;

    private IEnumerator Pulse()
    {
        if (!(speed > 0f))
        {
            Transform.LocalScale = TweenMath.LerpUnclamped(initialScale, intermediateScale, buttonCurve.Evaluate(1f));
            yield break;
        }

        var rate = 1f / speed;
        var t = 0f;
        while (t < 1f)
        {
            t += rate * GameTime.UnscaledDeltaTime;
            Transform.LocalScale = TweenMath.LerpUnclamped(initialScale, intermediateScale, buttonCurve.Evaluate(t));
            yield return null;
        }
    }
}
