namespace QuarnProj;

/// <summary>Hears one dish of the side-dish counter being handed over; the counter calls that slot for every dish, so the hook clears it.</summary>
public class SideDishTapEventRegisterComponent : BaseEventRegisterComponent
{
    public SideDishCounter? sideDishCounter;
    public int targetDishIndex;
    public Action? actionToCallOnDishCollect;

    public override void OnRegisterEvent(Action actionToRegister)
    {
        actionToCallOnDishCollect = actionToRegister;
        if (sideDishCounter != null)
        {
            sideDishCounter.actionToCallOnGetDishWithIndex = OnDishCollected;
        }
    }

    private void OnDishCollected(int index)
    {
        if (index != targetDishIndex)
        {
            return;
        }

        sideDishCounter!.actionToCallOnGetDishWithIndex = null;
        actionToCallOnDishCollect?.Invoke();
    }

    public override void OnDeRegisterEvent()
    {
        if (sideDishCounter != null)
        {
            sideDishCounter.actionToCallOnGetDishWithIndex = null;
        }

        actionToCallOnDishCollect = null;
    }
}
