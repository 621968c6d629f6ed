namespace QuarnProj;

/// <summary>
/// Hears one button of a manual dispenser. The dispenser calls its button slot on every tap and never clears it,
/// so the hook clears it itself when its button is tapped; taps on other buttons leave it waiting.
/// </summary>
public class ManualFoodDispenserTapEventRegisterComponent : BaseEventRegisterComponent
{
    public ManualFoodDispenser? manualFoodDispenser;
    public int tapIndexToRegister;
    public Action? actionToRegister;

    public override void OnRegisterEvent(Action actionToRegister)
    {
        this.actionToRegister = actionToRegister;
        var dispenser = manualFoodDispenser;
        if (dispenser == null)
        {
            return;
        }

        if (tapIndexToRegister >= 0 && tapIndexToRegister < dispenser.dispenserStates.Count &&
            dispenser.dispenserStates[tapIndexToRegister] == DispenserState.RUNNING)
        {
            CallAction();
            return;
        }

        dispenser.tapToRunActionToPerform = OnButtonTap;
    }

    private void OnButtonTap(int index)
    {
        if (index != tapIndexToRegister)
        {
            return;
        }

        manualFoodDispenser!.tapToRunActionToPerform = null;
        CallAction();
    }

    /// <summary>Calls the stored action directly.</summary>
    public void CallAction() => actionToRegister?.Invoke();
}
