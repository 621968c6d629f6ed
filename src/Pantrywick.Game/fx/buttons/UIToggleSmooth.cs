using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A sliding on/off switch: the handle slides between the off and on points and the fill follows, along one
/// curve on real time. <see cref="Animate"/> flips <see cref="isOn"/> at once and tells the owner.
/// </summary>
public class UIToggleSmooth : Behaviour
{
    public Transform? startPoint;
    public Transform? endPoint;
    public Image? fillbar;
    public Transform? handle;

    /// <summary>Slide duration in seconds.</summary>
    public float speed = 0.5f;

    public bool isOn;
    public Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Fill amount from (x) and to (y) of the current slide.</summary>
    public Vector2 side;

    public Vector3 startPosition;
    public Vector3 endPosition;

    /// <summary>Raised with the new state when a tap flips the switch.</summary>
    public event Action<bool>? onValueChanged;

    /// <summary>Snaps the switch to <see cref="isOn"/>.</summary>
    public void UpdateUI()
    {
        var point = isOn ? endPoint : startPoint;
        if (handle != null && point != null)
        {
            handle.LocalPosition = point.LocalPosition;
        }

        if (fillbar != null)
        {
            fillbar.FillAmount = isOn ? 1f : 0f;
        }
    }

    /// <summary>Slides to the other state; a tap during a slide starts over from the far point.</summary>
    public void Animate()
    {
        var off = startPoint?.LocalPosition ?? Vector3.Zero;
        var on = endPoint?.LocalPosition ?? Vector3.Zero;
        startPosition = isOn ? on : off;
        endPosition = isOn ? off : on;
        side = isOn ? new Vector2(1f, 0f) : new Vector2(0f, 1f);
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Slide());
        }

        isOn = !isOn;
        onValueChanged?.Invoke(isOn);
    }

    private IEnumerator Slide()
    {
        var rate = speed > 0f ? 1f / speed : 0f;
        var t = speed > 0f ? 0f : 1f;
        while (t < 1f)
        {
            t += rate * GameTime.UnscaledDeltaTime;
            Apply(curve.Evaluate(t));
            yield return null;
        }

        Apply(curve.Evaluate(1f));
    }

    private void Apply(float c)
    {
        if (fillbar != null)
        {
            fillbar.FillAmount = side.X + (side.Y - side.X) * c;
        }

        if (handle != null)
        {
            handle.LocalPosition = TweenMath.LerpUnclamped(startPosition, endPosition, c);
        }
    }
}
