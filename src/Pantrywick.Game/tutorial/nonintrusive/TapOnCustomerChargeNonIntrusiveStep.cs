using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Waits for the first slot (in the handler's order) with coins in its bag, then rings the bag until it is collected.</summary>
public class TapOnCustomerChargeNonIntrusiveStep : RingFoundTargetNonIntrusiveStep
{
    private CustomerOrderChargeSlot? _bag;

    protected override bool TryFind(out Transform? ring)
    {
        _bag = CustomerManager.Instance?.myCustomerHandler?.customerSlots
            .Select(s => s.customerOrderChargeSlot)
            .FirstOrDefault(b => b.IsAlive() && !b!.IsCollected());
        ring = _bag?.Transform;
        return _bag != null;
    }

    protected override void Register(Action onTap) => _bag!.RegisterClickAction(onTap);

    protected override void ReleaseTarget()
    {
        if (_bag != null && _bag.actionToCallOnChargeClaim == (Action)OnStepComplete)
        {
            _bag.DeRegisterClickAction();
        }
    }

    protected override void Forget() => _bag = null;
}
