namespace QuarnProj;

/// <summary>Hears a tap on a manual dispenser's slot that holds the wanted item; the hook clears the dispenser's slot action itself.</summary>
public class ManualFoodDispenserFoodSlotTapRegisterComponent : BaseEventRegisterComponent
{
    public ManualFoodDispenser? manualFoodDispenser;
    public SingleServable? targetFood;
    public Action? actionToRegister;

    public override void OnRegisterEvent(Action actionToRegister)
    {
        this.actionToRegister = actionToRegister;
        if (manualFoodDispenser != null)
        {
            manualFoodDispenser.tapToGetFoodWithDeviceFoodSlotActionToPerform = OnSlotTap;
        }
    }

    private void OnSlotTap(DeviceFoodSlot slot)
    {
        if (targetFood?.signature is not { } signature || slot.Food is not { } food || !food.DoesContainThisSignature(signature))
        {
            return;
        }

        manualFoodDispenser!.tapToGetFoodWithDeviceFoodSlotActionToPerform = null;
        CallAction();
    }

    /// <summary>Calls the stored action directly.</summary>
    public void CallAction() => actionToRegister?.Invoke();
}
