using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The idle hint finding the chef stuck with both hands full starts the lesson (the bin lesson, "TrashTut").</summary>
public class DeadLockEventRegisterComponent : BaseGlobalTutorialEventRegisterComponent
{
    /// <summary>Named as in the burn kind.</summary>
    public Action? actionToCallOnFoodBurn;

    private Subscription? _subscription;

    public override void OnRegisterTutorialEvent(Action actionToCallOnEvent)
    {
        actionToCallOnFoodBurn = actionToCallOnEvent;
        _subscription?.Dispose();
        _subscription = Own(DynamicTutorialManager.OnTriggerDustbinTutorialSource.Subscribe(OnDeadLock));
    }

    public override void OnDeRegisterTutorialEvent()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void OnDeadLock() => actionToCallOnFoodBurn?.Invoke();
}
