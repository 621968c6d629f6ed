/*
 * Passes the cookers' shared food-burn event on to one stored callback, from registration until
 * deregistration.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Food burnt in any cooker starts the lesson.</summary>
public class FoodBurnEventRegisterComponent : BaseGlobalTutorialEventRegisterComponent
{
    public Action? actionToCallOnFoodBurn;

    private Subscription? _subscription;

    public override void OnRegisterTutorialEvent(Action actionToCallOnEvent)
    {
        actionToCallOnFoodBurn = actionToCallOnEvent;
        // Without this, a second registration would leave two live subscriptions, and one burnt
        // item would invoke the callback twice.
        _subscription?.Dispose();
        _subscription = Own(FoodCooker.OnFoodBurnSource.Subscribe(OnFoodBurn));
    }

    public override void OnDeRegisterTutorialEvent()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void OnFoodBurn() => actionToCallOnFoodBurn?.Invoke();
}
