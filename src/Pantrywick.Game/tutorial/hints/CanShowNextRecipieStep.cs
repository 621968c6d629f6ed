using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The next tap for the least patient customer's order: with empty hands where the first pending item can be
/// collected or started; with something in hand, the device of its next element towards the order it is part
/// of, trying calmer customers in turn when that gives none.
/// </summary>
public sealed class CanShowNextRecipieStep : BaseDynamicTutorialChecker
{
    public override bool CheckCondition(out Transform? handTargetTransform)
    {
        handTargetTransform = null;
        var held = HintSearch.HeldItems();
        return held.Count == 0 ? Found(EmptyHandsTarget(), out handTargetTransform) : Found(HeldTarget(held), out handTargetTransform);
    }

    private static Vector3? EmptyHandsTarget()
    {
        var customer = HintSearch.MostImpatientCustomer();
        var refs = HintSearch.References;
        if (customer == null || refs == null)
        {
            return null;
        }

        var pending = HintSearch.PendingItems(customer);
        if (pending.Count == 0)
        {
            return null;
        }

        // Something already on its way to the first item moves the hint on to the second.
        var wanted = pending[0];
        var underway = refs.foodCookerList.Exists(c => c.IsAlive() && c.foodCookerState == FoodCookerState.COOKING_FOOD && c.foodSlot?.food is { } f && HintSearch.IsPartOf(f, wanted)) ||
                       refs.soueChefToppingAdderList.Exists(a => a.IsAlive() && a.soueChefToppingAdderState == SoueChefToppingAdderState.IN_PROCESS && a.foodSlot?.food is { } f && HintSearch.IsPartOf(f, wanted));
        if (underway)
        {
            if (pending.Count < 2)
            {
                return null;
            }

            wanted = pending[1];
        }

        if (refs.foodTrayList.FirstOrDefault(t => t.IsAlive() && t.foodTrayFoodSlot?.food is { } f && HintSearch.IsPartOf(f, wanted)) is { } tray)
        {
            return tray.Transform.Position;
        }

        if (refs.foodCookerList.FirstOrDefault(c => c.IsAlive() && c.foodCookerState == FoodCookerState.FOOD_COOKED) is { } cooker)
        {
            return cooker.handPointerTransform;
        }

        if (refs.soueChefToppingAdderList.FirstOrDefault(a => a.IsAlive() && a.foodSlot?.food is { } f && HintSearch.IsPartOf(f, wanted)) is { } adder)
        {
            return adder.handPointerTransform;
        }

        return HintSearch.DeviceOf(wanted.servableDishSignatures.FirstOrDefault());
    }

    private static Vector3? HeldTarget(List<ServableObject> held)
    {
        var tried = new HashSet<BaseCustomer>();
        while (HintSearch.MostImpatientCustomer(c => !tried.Contains(c)) is { } customer)
        {
            tried.Add(customer);
            foreach (var ordered in HintSearch.PendingItems(customer))
            {
                foreach (var item in held)
                {
                    if (HintSearch.IsPartOf(item, ordered) && HintSearch.DeviceOf(HintSearch.NextStepSignature(item, ordered)) is { } at)
                    {
                        return at;
                    }
                }
            }
        }

        return null;
    }
}
