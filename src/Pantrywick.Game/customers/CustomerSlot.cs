using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// One counter place where a customer stands to order: the walk's points, the facing and the slot's coin bag.
/// A new customer is seated only when the slot is empty and its bag collected.
/// </summary>
public sealed class CustomerSlot : Behaviour
{
    public int slotGroupID;
    public int slotSortOrder;
    public Transform? customerInitPoint;
    public Transform? customerOrderPoint;
    public List<Transform> customerPathPoints = new();

    /// <summary>The customer in the slot, or none.</summary>
    public BaseCustomer? customer;

    public CustomerOrderChargeSlot? customerOrderChargeSlot;
    public int facingDirection = 1;
    public CustomerInfo? nextRegisteredCustomer;

    public bool IsOccupied => IsThereCustomerInSlot();

    public bool IsThereCustomerInSlot() => customer.IsAlive();

    public bool IsTherePendingCustomerInSlot() => nextRegisteredCustomer != null;

    public bool IsSlotEmptyAndAssignable() => !IsThereCustomerInSlot() && BagCharge == 0;

    public bool CanAnnoyingCustomerEnter() => !IsThereCustomerInSlot() && BagCharge != 0;

    private int BagCharge => customerOrderChargeSlot != null ? customerOrderChargeSlot.orderCharge : 0;

    public void OnInitCustomerInSlot(BaseCustomer? customer)
    {
        if (customer == null)
        {
            return;
        }

        nextRegisteredCustomer = null;
        this.customer = customer;
        customer.initPoint = customerInitPoint;
        customer.orderPoint = customerOrderPoint;
        customer.Transform.SetParent(Transform, true);
        customer.InitCustomer(this);
    }

    /// <summary>The seated customer is served: an annoying customer next in the wave may keep this slot.</summary>
    public void OnCustomerServed()
    {
        if (nextRegisteredCustomer != null)
        {
            return;
        }

        nextRegisteredCustomer = LevelManager.Instance?.levelPlayHandler?.FindAnnoyingCustomer();
        if (nextRegisteredCustomer != null)
        {
            nextRegisteredCustomer.nextAssignableSlot = this;
        }
    }

    /// <summary>The customer has walked out: back to the pool, and the next one is asked for.</summary>
    public void OnCustomerOrderComplete()
    {
        if (customer != null)
        {
            CustomerPool.Instance?.OnRecycleCustomer(customer);
        }

        customer = null;
        CheckForNoCharge();
        CheckForCustomerInit();
    }

    public void OnCustomerOrderChargeCollect()
    {
        if (!IsThereCustomerInSlot())
        {
            LevelManager.Instance?.levelPlayHandler?.CheckForCustomerInit(this);
        }
    }

    public void CheckForNoCharge()
    {
        if (BagCharge == 0)
        {
            OnCustomerOrderChargeCollect();
        }
    }

    public void CheckForCustomerInit() => LevelManager.Instance?.levelPlayHandler?.CheckForCustomerInit();
}
