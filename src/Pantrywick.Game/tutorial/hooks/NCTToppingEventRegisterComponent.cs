namespace QuarnProj;

/// <summary>Hears a topping adder's next successful add; the adder calls that slot on every add, so the hook clears it.</summary>
public class NCTToppingEventRegisterComponent : BaseEventRegisterComponent
{
    public ToppingAdder? toppingAdder;
    public Action? actionToCallOnToppingAdd;

    public override void OnRegisterEvent(Action actionToRegister)
    {
        actionToCallOnToppingAdd = actionToRegister;
        if (toppingAdder != null)
        {
            toppingAdder.actionToPerformOnToppingAddSuccessfull = OnToppingAdded;
        }
    }

    private void OnToppingAdded()
    {
        toppingAdder?.RemoveToppingAddSuccessfullAction();
        actionToCallOnToppingAdd?.Invoke();
    }

    public override void OnDeRegisterEvent() => actionToCallOnToppingAdd = null;
}
