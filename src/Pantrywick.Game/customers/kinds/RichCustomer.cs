namespace QuarnProj;

/// <summary>Pays double, tip included, while its mood is above half; its bag always wears the double-coin look.</summary>
public class RichCustomer : BaseCustomer
{
    public const float DoublePayMood = 0.5f;

    public RichCustomer()
    {
        customerType = CustomerType.RICH_CUSTOMER;
    }

    public override void PayOrderCharge()
    {
        var cost = GetOrderCost();
        if (CurrentMood > DoublePayMood)
        {
            cost = SaturatingMath.Add(cost, cost);
        }

        mySlot?.customerOrderChargeSlot?.OnPayDoubleOrderCharge(cost);
        EmptyOrderSlots();

        // The coins-earned counter hears what this customer really pays, as for every other kind.
        EventManager.RaiseOnEarnCoinFromLevels(cost);
    }
}
