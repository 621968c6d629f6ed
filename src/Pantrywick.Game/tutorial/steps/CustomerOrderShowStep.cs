/*
 * Points the circle at the customer's first pending order slot, or at a helper transform shifted
 * from it, before the base step starts. The routine from DoWaitForTap then ends the step;
 * subclasses override that method to add work at the tap.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Rings a customer's pending order and waits for a tap anywhere.</summary>
public class CustomerOrderShowStep : TutorialStepWithView
{
    public CustomerSlot? slotCustomer;
    public bool doStopAllCoroutines;
    public bool isSetOffset;
    public Vector2 extraOffset;
    public Transform? targetTransform;

    public override void StartStep(Action? onComplete)
    {
        var customer = slotCustomer?.customer;
        var order = customer?.customerFoodOrderSlots.FirstOrDefault(s => s.orderSlotState == CustomerFoodOrderSlotState.ORDER_PENDING);
        if (customer != null && doStopAllCoroutines)
        {
            customer.StopAllRoutines();
        }

        var target = order?.Transform;
        if (order != null && isSetOffset)
        {
            // The helper is created once and reused. An order at (2, 3) with offset (0.5, -1) puts
            // it at (2.5, 2), with Z unchanged.
            targetTransform ??= new SceneObject("OrderTarget", SceneObject).Transform;
            var at = order.Transform.Position;
            targetTransform.Position = new Vector3(at.X + extraOffset.X, at.Y + extraOffset.Y, at.Z);
            target = targetTransform;
        }

        // With no pending order, the circle target already in viewData stays.
        if (target != null)
        {
            viewData.transformCircleTarget = target;
        }

        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
        StartRoutine(DoWaitForTap());
    }

    public virtual IEnumerator DoWaitForTap() => TapWait.Run(OnStepComplete);
}
