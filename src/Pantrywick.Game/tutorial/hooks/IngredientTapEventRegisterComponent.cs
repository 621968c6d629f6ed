namespace QuarnProj;

/// <summary>Hears an ingredient once, after the chef's take attempt at it.</summary>
public class IngredientTapEventRegisterComponent : BaseEventRegisterComponent
{
    public BaseIngredient? ingredientToPick;

    public override void OnRegisterEvent(Action actionToRegister)
    {
        if (ingredientToPick != null)
        {
            ingredientToPick.actionToPerform = actionToRegister;
        }
    }

    public override void OnDeRegisterEvent() => ingredientToPick?.DeRegisterPerformAction();
}
