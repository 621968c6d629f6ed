using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A manual dispenser that needs an input from the chef's hand (a fruit for a juicer) before it runs; a held
/// input keeps allowing runs until the chef takes a made item with a free hand.
/// </summary>
public class SpecialManualFoodDispenser : ManualFoodDispenser
{
    public CookingElement processableFood = new();
    public ServableObject? foodFromPlayer;

    public override bool CanRunDispenser(int index) => CanDeviceRun(index);

    public bool CanDeviceRun(int index)
    {
        if (index < 0 || index >= dispenserStates.Count || dispenserStates[index] == DispenserState.RUNNING)
        {
            return false;
        }

        if (foodFromPlayer != null)
        {
            return true;
        }

        foodFromPlayer = TakeInput();
        return foodFromPlayer != null;
    }

    public override void OnTapDeviceRunOrGetFood(int index)
    {
        if (FirstReadyUnqueued(index) is not { } slot)
        {
            OnTapDeviceRun(index);
            return;
        }

        ChefTap.Then(Player, () => OnTapAction(index, slot));
    }

    /// <summary>With a free hand take the made item; with both hands full swap the input for it and run again.</summary>
    public void OnTapAction(int index, DeviceFoodSlot slot)
    {
        if (Player is not { } chef)
        {
            return;
        }

        if (chef.CanHandFood())
        {
            intrectedDeviceFoodSlots.Add(slot);
            foodFromPlayer = null;
            slot.OnTapSlot();
            tapToGetFoodActionToPerform?.Invoke(index);
            return;
        }

        ChefTap.Queue(chef, null, Transform.Position, () => OnSwapFoodFromPlayer(index, slot), tapSound: false);
    }

    public void OnSwapFoodFromPlayer(int index, DeviceFoodSlot slot)
    {
        if (TakeInput() is { } input)
        {
            foodFromPlayer = input;
            intrectedDeviceFoodSlots.Add(slot);
            slot.OnTapSlot();
            tapToGetFoodActionToPerform?.Invoke(index);
        }

        OnTapDeviceRun(index);
    }

    private ServableObject? TakeInput()
    {
        if (Player is not { } chef)
        {
            return null;
        }

        var carried = chef.foodSlots.Select(s => s.Food).FirstOrDefault(f => f != null && f.DoesContainThisSignature(processableFood.signature));
        return carried == null ? null : chef.GiveEqualFood(carried);
    }
}
