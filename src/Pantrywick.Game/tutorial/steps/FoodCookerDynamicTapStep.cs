using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Rings the first cooker in the wanted state; the chef makes room in his hands first when he has none.</summary>
public class FoodCookerDynamicTapStep : TutorialStepWithView
{
    public FoodCookerState targetFoodCookerState;
    public FoodCooker? targetFoodCooker;

    public override void StartStep(Action? onComplete)
    {
        var cookers = RestaurantManager.Instance?.currentOpenRestaurant?.restaurantReferences?.foodCookerList;
        targetFoodCooker = cookers?.FirstOrDefault(c => c.IsAlive() && c.foodCookerState == targetFoodCookerState);
        if (targetFoodCooker == null)
        {
            // Nothing to ring: the lesson goes on rather than waiting on a cooker that is not there.
            base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
            OnStepComplete();
            return;
        }

        var target = StepOverlay.Point(this, "CookerTarget", targetFoodCooker.handPointerTransform);
        viewData.transformCircleTarget = target;
        if (viewData.showHand)
        {
            viewData.transformHandTarget = target;
        }

        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        StepOverlay.Hide();
        var chef = GameplayManager.Instance?.player;
        if (chef != null && !chef.CanHandFood())
        {
            RestaurantManager.Instance?.currentOpenRestaurant?.restaurantReferences?.dustbin?.OnEmtpyFood();
        }

        targetFoodCooker!.OnTapRun();
        StartRoutine(WaitForStateChange());
    }

    private IEnumerator WaitForStateChange()
    {
        while (targetFoodCooker.IsAlive() && targetFoodCooker!.foodCookerState == targetFoodCookerState)
        {
            yield return null;
        }

        OnStepComplete();
    }
}
