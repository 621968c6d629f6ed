using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>What a tap on a seated customer reaches: the body and every part of its order bubble, whichever way it faces.</summary>
public sealed class CustomerTapAreaTests : IDisposable
{
    private readonly CustomerRig _rig = new();
    private readonly Camera2D _camera;

    public CustomerTapAreaTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera2D>();
        _camera.OrthographicSize = 5.4f;
        _camera.Transform.Position = new Vector3(0f, 2.5f, 0f);
    }

    public void Dispose() => _rig.Dispose();

    private int TapsOn(BaseCustomer customer) =>
        _rig.Host.Messages.Count(m => m.Message == PlayLog.Prefix + "tap on " + customer.inputButton!.Name);

    [Theory]
    [InlineData(0)] // faces right: the bubble reaches away to the right
    [InlineData(1)] // faces left
    public void ATapOnAnyOrderOfTheBubbleIsATapOnItsCustomer(int slot)
    {
        var customer = _rig.SeatWaiting(slot, "cola", "burger", "cola");
        _rig.Host.RunFrames(8);
        var orders = customer.customerFoodOrderSlots.Where(s => s.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(3, orders.Count);

        var taps = 0;
        foreach (var order in orders)
        {
            InputSimulator.Tap(_camera.WorldToScreenPoint(new Vector2(order.Transform.Position.X, order.Transform.Position.Y)));
            _rig.Host.RunFrames(2);
            Assert.Equal(++taps, TapsOn(customer));
        }

        // Beyond the bubble's end is no customer.
        var far = orders[^1].Transform.Position.X + (customer.mySlot!.facingDirection * 1.5f);
        InputSimulator.Tap(_camera.WorldToScreenPoint(new Vector2(far, orders[^1].Transform.Position.Y)));
        _rig.Host.RunFrames(2);
        Assert.Equal(taps, TapsOn(customer));
    }
}
