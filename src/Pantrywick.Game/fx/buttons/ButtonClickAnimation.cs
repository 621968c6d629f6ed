using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Press feedback that owns the click: pressed shows 90 %, release runs the click actions at once and a
/// 0.65 s blink of its own scale along <see cref="curveScale"/>; scaled time.
/// </summary>
public class ButtonClickAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float BlinkTime = 0.65f;

    public Curve curveScale = new();

    /// <summary>The click actions, run on release.</summary>
    public UiEvent? buttonClickedEvent = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        StopAllRoutines();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Blink(BlinkTime));
        }

        buttonClickedEvent?.Invoke();
    }

    private IEnumerator Blink(float time)
    {
        var rate = 1f / time;
        var t = 0f;
        while (t < 1f)
        {
            t += GameTime.DeltaTime * rate;
            Transform.LocalScale = Vector3.One * curveScale.Evaluate(t);
            yield return null;
        }
    }
}
