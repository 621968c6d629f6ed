namespace QuarnProj;

/// <summary>
/// Sits down where coins still wait to be collected: takes its slot's bag over and locks it while it waits;
/// when it pays, its own earnings and the earlier coins go back into the bag, unlocked.
/// </summary>
public class AnnoyingCustomer : BaseCustomer
{
    public AnnoyingCustomer()
    {
        customerType = CustomerType.ANNOYING_CUSTOMER;
    }

    public override void InitCustomer(CustomerSlot customerSlot)
    {
        var bag = customerSlot.customerOrderChargeSlot;
        previousCustomerOrderCost = bag?.orderCharge ?? 0;
        InitSeatedCustomer(customerSlot);
        bag?.SetInteractable(false);
    }

    public override void PayOrderCharge()
    {
        var own = GetOrderCost();
        var bag = mySlot?.customerOrderChargeSlot;
        bag?.OnPayOrderCharge(SaturatingMath.Add(own, previousCustomerOrderCost));
        bag?.SetInteractable(true);
        ResetOrderSlots();

        // The earlier coins were earned by the customer before; only this customer's own count as new earnings.
        EventManager.RaiseOnEarnCoinFromLevels(own);
        previousCustomerOrderCost = 0;
    }
}
