using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using PointerInput = Pantrywick.Engine.Input.Input;

namespace QuarnProj;

/// <summary>
/// Press feedback: the button shrinks to 95 % of its rest scale while pressed and springs back on release,
/// or when the primary pointer is released anywhere. Instant; no time base.
/// </summary>
public class CommonButtonClickAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Transform? target;

    /// <summary>The rest scale.</summary>
    public Vector3 endScale = Vector3.One;

    /// <summary>Release waits still pending.</summary>
    public int currentCoCount;

    private bool _started;

    public void OnPointerDown(PointerEventData eventData)
    {
        EnsureStarted();
        if (currentCoCount != 0)
        {
            // Still pressed from before: restore first so a second press does not shrink twice.
            target!.LocalScale = endScale;
        }
        else
        {
            endScale = target!.LocalScale;
        }

        target.LocalScale *= 0.95f;
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(WaitForRelease());
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        EnsureStarted();
        target!.LocalScale = endScale;
    }

    protected override void Start() => EnsureStarted();

    protected override void OnDisable()
    {
        // Deactivation ends the release waits; the button must not stay pressed-looking.
        if (currentCoCount != 0)
        {
            currentCoCount = 0;
            target!.LocalScale = endScale;
        }
    }

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        currentCoCount = 0;
        target ??= Transform;
    }

    private IEnumerator WaitForRelease()
    {
        currentCoCount++;
        yield return Wait.Until(() => PointerInput.PointerReleased);
        target!.LocalScale = endScale;
        currentCoCount--;
    }
}
