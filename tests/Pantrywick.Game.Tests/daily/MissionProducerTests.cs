using Brask.DailyTask;
using Pantrywick.Game.Tests.Customers;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>What the customers report to the missions' bus, each report right after its event-bus counter.</summary>
public sealed class MissionProducerTests : IDisposable
{
    private readonly CustomerRig _rig = new();
    private readonly List<string> _events = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EachServedItemAndAFullyServedCustomerReportAfterTheirCounters()
    {
        // The serve-customer id is the level controller's.
        new Pantrywick.Engine.Core.SceneObject("GameManager").AddComponent<GameManager>();
        EventManager.onServeDishes += _ => _events.Add("dishes");
        EventManager.onServeCustomer += _ => _events.Add("customer");
        TaskEngine.AddAction((id, quantity) => _events.Add($"{id.id} {quantity}"));
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        _rig.Hold("burger", "cola");

        customer.GetFoodFromPlayer();
        _rig.RunSeconds(1f);

        Assert.Equal(new[] { "dishes", "Serve_Dishes 1", "dishes", "Serve_Dishes 1", "customer", "Serve_Customers 1" }, _events);
    }
}
