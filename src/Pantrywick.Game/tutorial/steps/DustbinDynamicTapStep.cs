/*
 * Aims the circle, and the hand if shown, at a point made from the dustbin's hand pointer, then
 * leaves the rest to OnTap. The tap hides the overlay, taps the dustbin and completes the step in
 * the same call, without waiting for the chef.
 */
namespace QuarnProj;

/// <summary>Rings the dustbin; the chef walks over and throws an item away while the lesson moves on.</summary>
public class DustbinDynamicTapStep : TutorialStepWithView
{
    public override void StartStep(Action? onComplete)
    {
        // Without a dustbin the view targets stay as they were and the step still starts.
        if (RestaurantManager.Instance?.currentOpenRestaurant?.restaurantReferences?.dustbin is { } dustbin)
        {
            var target = StepOverlay.Point(this, "DustbinTarget", dustbin.handPointerTransform);
            viewData.transformCircleTarget = target;
            if (viewData.showHand)
            {
                viewData.transformHandTarget = target;
            }
        }

        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        StepOverlay.Hide();
        RestaurantManager.Instance?.currentOpenRestaurant?.restaurantReferences?.dustbin?.OnDustbinTap();
        OnStepComplete();
    }
}
