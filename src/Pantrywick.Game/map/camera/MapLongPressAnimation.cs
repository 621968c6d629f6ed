/*
 * Shows the progress of a press that MapInputHandler times on its own, so filling up here selects
 * nothing. OnShowTimer places the ring and starts Fill, which hides it once full; the handler
 * calls OnHideTimer earlier on release, drift or a pinch.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The ring that fills at the finger while a long press on a themed decor object builds up.</summary>
public class MapLongPressAnimation : BaseView
{
    public RectTransform? targetTransform;
    public Image? redererOfFillImage;
    public Curve fillCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Added to the finger's point (interface world units; screen y grows downwards): the ring sits above the finger.</summary>
    public Vector3 inputPositionOffset = new(0f, -0.9f, 0f);

    public Routine? timerCo;

    public void OnShowTimer(Vector3 position, float seconds)
    {
        Place(position + inputPositionOffset);
        SceneObject.SetActive(true);
        // A repeated show drops the running fill, so two never write the same image.
        StopTimer();
        timerCo = StartRoutine(Fill(seconds));
    }

    public void OnHideTimer()
    {
        StopTimer();
        SceneObject.SetActive(false);
    }

    private void StopTimer()
    {
        if (timerCo != null)
        {
            StopRoutine(timerCo);
            timerCo = null;
        }
    }

    private IEnumerator Fill(float seconds)
    {
        var t = 0f;
        SetFill(0f);
        while (t <= 1f)
        {
            // A 0.02 s frame of a 2 s press adds 0.01. Zero or negative seconds give infinity: the
            // ring shows full for one frame, then the loop ends.
            t += seconds > 0f ? GameTime.DeltaTime / seconds : float.PositiveInfinity;
            SetFill(Math.Clamp(fillCurve.Evaluate(MathF.Min(t, 1f)), 0f, 1f));
            yield return null;
        }

        timerCo = null;
        SceneObject.SetActive(false);
    }

    private void SetFill(float amount)
    {
        if (redererOfFillImage != null)
        {
            redererOfFillImage.FillAmount = amount;
        }
    }

    private void Place(Vector3 interfacePoint)
    {
        // Without a RectTransform parent, or when the conversion fails, the ring keeps its last
        // place.
        if (targetTransform?.Parent is RectTransform parent && parent.ScreenToLocalPoint(MapInputHandler.InterfaceToScreen(interfacePoint), out var local))
        {
            targetTransform.LocalPosition = new Vector3(local, 0f);
        }
    }
}
