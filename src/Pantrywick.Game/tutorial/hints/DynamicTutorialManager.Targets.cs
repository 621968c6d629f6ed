/*
 * Chooses what the idle hint's hand points at and stores it through SetViewData; showing the hand
 * is a separate step that Prompt runs afterwards. SetHandPosition tries the won screen, then the
 * rules for two held items, then those for fewer, and last the bin. A rule returns true to end the
 * search, which in a few branches happens without a new target, to keep later rules from pointing
 * elsewhere. HintSearch supplies the held items, customers and devices, and the choice itself
 * lives only in the view data, which StartTutorial clears before each wait.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The target choice: rules in order, the first that points ends it; a rule that finds nothing lets the next
/// one try. Runs once per prompt, never per frame.
/// </summary>
public sealed partial class DynamicTutorialManager
{
    /// <summary>The marker the hand targets when the next tap is a device's world point.</summary>
    public const string WorldTargetName = "HintTarget";

    public void SetHandPosition()
    {
        // The two item rules exclude each other by held count, so the bin is reached with two
        // items only after serving, recipe step, tray and cooked food have all failed.
        if (PointAtContinue() || PointWithTwoItems() || PointWithFewerItems())
        {
            return;
        }

        PointAtDustbin();
    }

    /// <summary>
    /// A null target leaves the view data as it was, so a failed attempt does not disturb the next
    /// rule.
    /// </summary>
    private bool Point(Transform? target)
    {
        SetViewData(target);
        return target != null;
    }

    /// <summary>
    /// A null point returns false before the marker is requested.
    /// </summary>
    private bool Point(Vector3? worldPoint) => worldPoint is { } at && Point(HintSearch.Marker(SceneObject, WorldTargetName, at));

    private bool PointAtContinue()
    {
        if (State != GameplayState.GAMEOVER)
        {
            return false;
        }

        var view = GameplayUIManager.Instance?.panelGameOverView?.GetComponent<GameOverView>();
        var panel = view?.normalLevelCompleteFx;
        if (panel.IsAlive() && panel!.SceneObject.ActiveInHierarchy)
        {
            // The search ends here even if the button is missing, so no kitchen target is chosen
            // under the won panel.
            SetViewData(panel.continueButton?.Transform);
            return true;
        }

        return false;
    }

    /// <summary>Two items in hand: serve, build on, tray, or take cooked food; true when the choice is over.</summary>
    private bool PointWithTwoItems()
    {
        if (HintSearch.HeldCount() < 2)
        {
            return false;
        }

        var held = HintSearch.HeldItems();
        // A magic dish outranks the other held item. With no customer to give it to, the search
        // still ends, so neither a tray nor the bin is suggested for it.
        if (held.Find(i => i.dishType == ServableType.MAGIC_DISH) is { } magic)
        {
            var impatient = HintSearch.MostImpatientCustomer();
            if (impatient != null)
            {
                SetViewData(HintSearch.OrderSlotFor(impatient, magic));
            }

            return true;
        }

        // Takers runs parallel to held, with null where no customer was found, and servable keeps
        // the indexes that have one. If only the second item is wanted, takers is [null, customer]
        // and servable is [1].
        var takers = held.Select(HintSearch.ServeSearch).ToList();
        var servable = Enumerable.Range(0, held.Count).Where(i => takers[i] != null).ToList();
        if (servable.Count >= 2)
        {
            var (a, b) = (servable[0], servable[1]);
            // The strict test gives a tie to the second item: moods 2 and 3 pick a, while 3 and 3
            // pick b.
            var pick = HintSearch.Mood(takers[a]!) < HintSearch.Mood(takers[b]!) ? a : b;
            SetViewData(HintSearch.OrderSlotFor(takers[pick], held[pick]));
            return true;
        }

        if (servable.Count == 1)
        {
            SetViewData(HintSearch.OrderSlotFor(takers[servable[0]], held[servable[0]]));
            return true;
        }

        // A recipe step without a device returns false, so a free tray is still tried.
        if (PointAtRecipeStep(held))
        {
            return true;
        }

        if (HintSearch.FreeTray() is { } tray)
        {
            return Point(tray.foodTrayFoodSlot!.Transform);
        }

        if (held.Exists(i => i.dishType == ServableType.RAW) && HintSearch.References is { } refs &&
            refs.foodCookerList.FirstOrDefault(c => c.IsAlive() && c.foodSlot is { food: not null } && c.foodCookerState == FoodCookerState.FOOD_COOKED) is { } cooker)
        {
            return Point(cooker.handPointerTransform);
        }

        return false;
    }

    /// <summary>The least patient customer whose order contains a held item (the first on equal moods), and that item's next device.</summary>
    private bool PointAtRecipeStep(List<ServableObject> held)
    {
        BaseCustomer? customer = null;
        ServableObject? item = null;
        ServableObject? ordered = null;
        foreach (var h in held)
        {
            foreach (var c in HintSearch.WaitingCustomers())
            {
                foreach (var slot in c.customerFoodOrderSlots)
                {
                    // One running minimum spans both held items, so a later match wins only with a
                    // strictly lower mood.
                    if (HintSearch.HasItem(slot) && HintSearch.Contains(slot.foodSlot!.food!, h) &&
                        (customer == null || HintSearch.Mood(c) < HintSearch.Mood(customer)))
                    {
                        (customer, item, ordered) = (c, h, slot.foodSlot.food);
                    }
                }
            }
        }

        // The three variables are set together, so a customer guarantees an item and an order
        // below.
        if (customer == null)
        {
            return false;
        }

        Log.Info("Match Found, finding signature.... ");
        var signature = HintSearch.NextStepSignature(item!, ordered!);
        if (signature == null)
        {
            return false;
        }

        Log.Info("Signature Found - " + signature);
        return Point(HintSearch.DeviceOf(signature));
    }

    /// <summary>Fewer than two items: serve the least patient customer, or work on that customer's order.</summary>
    private bool PointWithFewerItems()
    {
        if (HintSearch.HeldCount() >= 2)
        {
            return false;
        }

        var impatient = HintSearch.MostImpatientCustomer();
        var held = HintSearch.HeldItems();
        if (held.Count == 1)
        {
            var item = held[0];
            if (item.dishType == ServableType.MAGIC_DISH)
            {
                SetViewData(HintSearch.OrderSlotFor(impatient, item));
                return true;
            }

            // Serving is suggested only when the customer found for the item is also the least
            // patient one; otherwise the item is matched against that customer's pending dishes.
            if (impatient != null && ReferenceEquals(HintSearch.ServeSearch(item), impatient) && Point(HintSearch.OrderSlotFor(impatient, item)))
            {
                return true;
            }

            if (impatient != null)
            {
                foreach (var ordered in HintSearch.PendingItems(impatient))
                {
                    if (HintSearch.Contains(ordered, item) && Point(HintSearch.DeviceOf(HintSearch.NextStepSignature(item, ordered))))
                    {
                        return true;
                    }
                }
            }
        }

        // Reached with empty hands, or with one item that gave no target for this customer.
        if (impatient == null || HintSearch.Customers?.IsAnyCustomerPresent() != true)
        {
            return false;
        }

        var pending = HintSearch.PendingItems(impatient);
        for (var k = 0; k < pending.Count; k++)
        {
            // The following dish is passed along so the hand can move on while this one is being
            // made: dishes A, B, C give the pairs (A, B), (B, C) and (C, null).
            var next = k + 1 < pending.Count ? pending[k + 1] : null;
            if (PointForPendingItem(pending[k], next))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A tray holding part of the order, a cooker or sous-chef adder to collect from or wait out, else where the order starts.</summary>
    private bool PointForPendingItem(ServableObject wanted, ServableObject? next)
    {
        var refs = HintSearch.References;
        if (refs == null)
        {
            return false;
        }

        // Trays come first, so a part already set down is picked up before any device is
        // considered.
        foreach (var tray in refs.foodTrayList)
        {
            if (tray.IsAlive() && tray.foodTrayFoodSlot is { food: { } onTray } && HintSearch.IsPartOf(onTray, wanted))
            {
                return Point(tray.Transform);
            }
        }

        foreach (var cooker in refs.foodCookerList)
        {
            if (!cooker.IsAlive() || cooker.foodSlot?.food is not { } cooking)
            {
                continue;
            }

            // While this dish cooks, the hand goes to the device that starts the next one. With no
            // next dish or no device for it, the search carries on through the remaining cookers
            // and adders.
            if (cooker.foodCookerState == FoodCookerState.COOKING_FOOD && HintSearch.Contains(wanted, cooking) && next != null &&
                Point(HintSearch.DeviceOf(next.servableDishSignatures.FirstOrDefault())))
            {
                return true;
            }

            if (cooker.foodCookerState == FoodCookerState.FOOD_COOKED)
            {
                return Point(cooker.handPointerTransform);
            }
        }

        foreach (var adder in refs.soueChefToppingAdderList)
        {
            if (!adder.IsAlive() || adder.foodSlot?.food is not { } held)
            {
                continue;
            }

            // An idle adder holding a part has something to collect, while one in process sends
            // the hand to the next dish, as a busy cooker does.
            if (adder.soueChefToppingAdderState == SoueChefToppingAdderState.IDLE && HintSearch.IsPartOf(held, wanted))
            {
                return Point(adder.handPointerTransform);
            }

            if (adder.soueChefToppingAdderState == SoueChefToppingAdderState.IN_PROCESS && HintSearch.Contains(wanted, held) && next != null &&
                Point(HintSearch.DeviceOf(next.servableDishSignatures.FirstOrDefault())))
            {
                return true;
            }
        }

        // No tray, cooker or adder gave a target, so the dish is begun at the device of its first
        // signature. False lets the caller try the next pending dish.
        if (Point(HintSearch.DeviceOf(wanted.servableDishSignatures.FirstOrDefault())))
        {
            return true;
        }

        Log.Info("Cant Get Anything to Point at!!!");
        return false;
    }

    /// <summary>Stuck with both hands full before the bin lesson: the dead-lock event; otherwise the bin, where the level allows it.</summary>
    private void PointAtDustbin()
    {
        var count = HintSearch.HeldCount();
        // While the bin lesson is unplayed, two held items raise the event and leave the bin
        // untargeted, but a single item still points at the bin. Once it is played, both cases
        // point there.
        if (CanStartDustbinTutorial() && count >= 2)
        {
            RaiseOnTriggerDustbinTutorial();
            return;
        }

        if (count >= 1 && !HintSearch.IsDustbinForbidden() && HintSearch.References?.dustbin is { } bin && bin.IsAlive())
        {
            Point(bin.handPointerTransform);
        }
    }
}
