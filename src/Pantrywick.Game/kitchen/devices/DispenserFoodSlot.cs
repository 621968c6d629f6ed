using System.Numerics;

namespace QuarnProj;

/// <summary>A dispenser's slot: it keeps its emptied-with-slot action, and a food check runs its tap step.</summary>
public sealed class DispenserFoodSlot : DeviceFoodSlot
{
    public Vector3 handPointerTransform;

    public override void InitActionToCallOnFoodSlotEmptyWithSlot(Action<DeviceFoodSlot>? action) => actionToCallOnFoodSlotEmptyWithSlot = action;

    public override void OnCheckForFoodGet() => CheckForFoodSlotTapAction();
}
