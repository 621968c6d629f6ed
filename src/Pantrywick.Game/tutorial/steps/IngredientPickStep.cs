namespace QuarnProj;

/// <summary>The player rings an ingredient; the lesson moves on once the chef has reached it and tried to take one.</summary>
public class IngredientPickStep : TutorialStepWithView
{
    public BaseIngredient? ingredientToPick;
    public bool isHideView;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        ingredientToPick!.actionToPerform = OnStepComplete;
        if (isHideView)
        {
            StepOverlay.Hide();
        }

        ingredientToPick.OnIngredientButtonTap();
    }
}
