/*
 * Both directions meet in Begin, which receives the marks in travel order and starts Translate.
 * The callback comes on arrival, or at once when the object or a mark is missing, so a caller
 * waiting for it still continues.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Moves one object between two marks along a curve, forwards or back, on scaled time.</summary>
public class TranslateObject : Behaviour
{
    public Transform? objectToTranslate;
    public float time = 0.5f;
    public Transform? startPos;
    public Transform? endPos;
    public Curve animationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public void OnTranslate() => OnTranslate(null);

    public void OnTranslate(Action? actionToPerform) => Begin(startPos, endPos, actionToPerform);

    public void OnReverseTranslate() => OnReverseTranslate(null);

    public void OnReverseTranslate(Action? actionToPerform) => Begin(endPos, startPos, actionToPerform);

    private void Begin(Transform? from, Transform? to, Action? action)
    {
        if (objectToTranslate == null || from == null || to == null)
        {
            action?.Invoke();
            return;
        }

        StartRoutine(Translate(objectToTranslate, from, to, action));
    }

    private IEnumerator Translate(Transform target, Transform from, Transform to, Action? action)
    {
        target.Position = from.Position;
        var t = 0f;
        while (t < 1f)
        {
            // The clamp stops a curve that overshoots: a value of 1.2 holds the object at the end
            // mark.
            target.Position = from.Position + (to.Position - from.Position) * Math.Clamp(animationCurve.Evaluate(t), 0f, 1f);
            t += time > 0f ? GameTime.DeltaTime / time : 1f;
            yield return null;
        }

        // The loop never evaluates t = 1, so the exact end is set here, whatever value the curve
        // ends on.
        target.Position = to.Position;
        action?.Invoke();
    }
}
