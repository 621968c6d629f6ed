namespace QuarnProj;

/// <summary>The player rings an ingredient; the lesson moves on once the chef has reached it and tried to take one.</summary>
public class IngredientPickStep : RingTapStep
{
    public BaseIngredient? ingredientToPick;

    protected override void Arm(Action onDone) => ingredientToPick!.actionToPerform = onDone;

    protected override void Tap() => ingredientToPick!.OnIngredientButtonTap();
}
