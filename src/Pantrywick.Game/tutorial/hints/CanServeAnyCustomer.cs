using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A held item is exactly what a waiting customer ordered: that order slot (the last such one).</summary>
public sealed class CanServeAnyCustomer : BaseDynamicTutorialChecker
{
    public override bool CheckCondition(out Transform? handTargetTransform)
    {
        Transform? target = null;
        var held = HintSearch.HeldItems();
        foreach (var customer in HintSearch.WaitingCustomers())
        {
            foreach (var slot in customer.customerFoodOrderSlots)
            {
                if (HintSearch.HasItem(slot) && held.Exists(h => ServableObject.AreServableObjectsEqual(h, slot.foodSlot!.food)))
                {
                    target = slot.foodSlot!.Transform;
                }
            }
        }

        return Found(target, out handTargetTransform);
    }
}
