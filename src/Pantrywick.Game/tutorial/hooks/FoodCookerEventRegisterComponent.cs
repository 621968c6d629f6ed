namespace QuarnProj;

/// <summary>Hears a cooker once: when it starts cooking an item the chef put in, or when its cooked food is taken.</summary>
public class FoodCookerEventRegisterComponent : BaseEventRegisterComponent
{
    public FoodCooker? foodCooker;
    public bool isClickEvent;
    public bool isFoodGetEvent;

    public override void OnRegisterEvent(Action actionToRegister)
    {
        if (foodCooker == null)
        {
            return;
        }

        if (isClickEvent)
        {
            foodCooker.actionToPerform = actionToRegister;
        }
        else if (isFoodGetEvent)
        {
            foodCooker.actionToPerformOnCookedFoodGet = actionToRegister;
        }
    }

    public override void OnDeRegisterEvent()
    {
        if (foodCooker == null)
        {
            return;
        }

        if (isClickEvent)
        {
            foodCooker.actionToPerform = null;
        }
        else if (isFoodGetEvent)
        {
            foodCooker.actionToPerformOnCookedFoodGet = null;
        }
    }
}
