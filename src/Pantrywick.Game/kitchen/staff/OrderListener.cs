using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A kitchen object's ear for new orders while the waiter booster runs. Turning it on twice hears once; turning
/// it off ends the listener on the customers it was turned on with, even when the open restaurant changed since.
/// </summary>
public sealed class OrderListener
{
    private readonly Action<IChefCustomer> _onOrder;
    private Subscription? _heard;

    public OrderListener(Action<IChefCustomer> onOrder) => _onOrder = onOrder;

    public bool IsOn => _heard is { IsActive: true };

    public void Hear(IChefCustomers? customers, bool on)
    {
        if (!on)
        {
            _heard?.Dispose();
            _heard = null;
            return;
        }

        if (IsOn || customers == null)
        {
            return;
        }

        var orders = new EventSource<Action<IChefCustomer>>(h => customers.onCustomerOrder += h, h => customers.onCustomerOrder -= h);
        _heard = orders.Subscribe(_onOrder);
    }
}
