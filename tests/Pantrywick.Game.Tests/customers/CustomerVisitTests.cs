/*
 * Drives customers through a rig that seats them, steps frames and raises the game's events, then
 * checks their state, position and bookings. A test releases orders into the wave or seats a
 * customer directly, runs frames until a state is reached, and serves by filling the chef's hands
 * and calling GetFoodFromPlayer. Static events carry the level's stop, end and resume in and the
 * customer's order and completion out, so a listener has to be subscribed before the step it
 * observes. xUnit builds a new instance, and so a new rig, for each test case and disposes it
 * afterwards.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>One customer's visit on the real template: walking in, waiting, the level's stop, end and resume, and leaving.</summary>
public sealed class CustomerVisitTests : IDisposable
{
    private readonly CustomerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ASeatedCustomerWalksInOnInGameTimeShowsItsOrderAndStartsWaiting()
    {
        var orders = new List<BaseCustomer>();
        // The source is static and outlives the test, so the using declaration ends the
        // subscription when the method returns.
        using var heardOrders = CustomerHandler.OnCustomerOrderSource.Subscribe(orders.Add);
        _rig.Release(new[] { "burger", "cola" });
        var customer = _rig.FirstSeated;
        var slotX = customer.mySlot!.Transform.Position.X;
        var entryX = customer.initPoint!.Position.X;

        Assert.Equal(CustomerState.COMING, customer.myCustomerState);
        // The entry is measured from world x = 0, not from the slot, and the absolute value lets
        // it lie on either side.
        Assert.Equal(CustomerSlotBuilder.EntryDistance, MathF.Abs(entryX), 3);

        // The walk's first step runs as it is seated; with the in-game clock stopped it stands still.
        Assert.InRange(MathF.Abs(customer.Transform.Position.X - entryX), 0f, customer.runSpeed * CustomerRig.Frame + 0.001f);
        Assert.False(customer.Bubble!.ActiveSelf);
        // Frames keep running for two seconds while the in-game scale is zero, so a walk timed by
        // any other clock would move the customer and fail the check.
        _rig.Time.OnSetInGameTimeScale(0f);
        var stopped = customer.Transform.Position.X;
        _rig.RunSeconds(2f);
        Assert.Equal(stopped, customer.Transform.Position.X, 4);

        _rig.Time.OnSetInGameTimeScale(1f);
        _rig.Host.RunUntil(() => customer.myCustomerState == CustomerState.WAITING_TO_BE_SERVED, 400);
        Assert.Equal(slotX, customer.Transform.Position.X, 4);
        Assert.True(customer.Bubble.ActiveSelf);
        Assert.True(customer.myMood!.SceneObject.ActiveSelf);
        // The comparable string closes each item with a space and may spell the burger by its
        // ingredients, so that spelling is mapped back before comparing.
        Assert.Equal("burger cola ", customer.GetOrderComparableString().Replace("bun/patty", "burger"));
        Assert.Equal(new[] { customer }, orders);
        Assert.Equal(2, customer.GetCurrentFoodCount());
    }

    /// <summary>What the level's stop (won or lost), end and resume do to a waiting and to a walking customer.</summary>
    [Theory]
    [InlineData("stop-win", true, CustomerState.SERVED, false)]
    [InlineData("stop-loss", true, CustomerState.WAITING_TO_BE_SERVED, false)]
    [InlineData("end", true, CustomerState.SERVED, false)]
    [InlineData("stop-loss-resume", true, CustomerState.WAITING_TO_BE_SERVED, true)]
    [InlineData("stop-win", false, CustomerState.SERVED, false)]
    [InlineData("stop-loss", false, CustomerState.COMING, false)]
    [InlineData("end", false, CustomerState.SERVED, false)]
    public void TheLevelsStopEndAndResume(string levelEvent, bool waiting, CustomerState after, bool input)
    {
        var completed = new List<bool>();
        using var heardCompletes = CustomerHandler.OnCustomerServeCompleteSource.Subscribe((_, served) => completed.Add(served));
        BaseCustomer customer;
        if (waiting)
        {
            // Half served: the cola is booked, the burger still pending.
            customer = _rig.SeatWaiting(0, "cola", "burger");
            _rig.Hold("cola");
            customer.GetFoodFromPlayer();
            Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
        }
        else
        {
            _rig.Release(new[] { "cola" });
            customer = _rig.FirstSeated;
            // One second gets the customer under way but not to its slot; the stop-loss row relies
            // on this when it expects COMING.
            _rig.RunSeconds(1f);
        }

        var coins = _rig.Gameplay.gamePlayData.levelCoins;
        // The flag must be set before the event is raised, because the stop's outcome depends on
        // it: a won stop turns the customer to SERVED, a lost one leaves its state as it was.
        _rig.Gameplay.gamePlayData.isWin = levelEvent == "stop-win";
        switch (levelEvent)
        {
            case "end":
                EventManager.RaiseOnGameEnd();
                break;
            case "stop-loss-resume":
                EventManager.RaiseOnStopGame();
                EventManager.RaiseOnResumeGame();
                break;
            default:
                EventManager.RaiseOnStopGame();
                break;
        }

        // No frame has run since the event was raised, so the state, the input and the completion
        // must already have changed inside the raise.
        Assert.Equal(after, customer.myCustomerState);
        // The button matters just in the waiting rows; for a walker the expression is false
        // whatever the button says, which agrees with the input column.
        Assert.Equal(input, customer.inputButton!.isInteractable && waiting);
        Assert.Equal(after == CustomerState.SERVED ? 1 : 0, completed.Count);

        // Only a won stop pays a waiting customer's served part at once.
        var paid = levelEvent == "stop-win" && waiting;
        Assert.Equal(paid, _rig.Gameplay.gamePlayData.levelCoins > coins);

        if (after == CustomerState.SERVED)
        {
            // The slot is kept before the walk out, so the later check does not depend on what
            // leaving does to the customer's own reference.
            var slot = customer.mySlot!;
            _rig.Host.RunUntil(() => !customer.SceneObject.ActiveSelf, 400);
            Assert.Null(slot.customer);
            Assert.Same(customer, _rig.Pool.lastRecycledCustomer);
        }
    }

    [Fact]
    public void AWalkerStoppedAtAWinTurnsBackFromWhereItStandsAndCountsAsNotServed()
    {
        var completed = new List<bool>();
        using var heardCompletes = CustomerHandler.OnCustomerServeCompleteSource.Subscribe((_, served) => completed.Add(served));
        _rig.Release(new[] { "cola" });
        var customer = _rig.FirstSeated;
        _rig.RunSeconds(1f);
        // Distance from the entry after a second's walk. A single frame after the won stop must
        // already make it smaller, which rules out both walking on to the slot first and pausing
        // before the turn.
        var before = MathF.Abs(customer.Transform.Position.X - customer.initPoint!.Position.X);

        _rig.Gameplay.gamePlayData.isWin = true;
        EventManager.RaiseOnStopGame();
        _rig.Host.RunFrame();

        Assert.True(MathF.Abs(customer.Transform.Position.X - customer.initPoint.Position.X) < before);
        Assert.Equal(new[] { false }, completed);
    }

    [Fact]
    public void TheVisitEndsBackInThePoolAndTheSlotAsksTheWaveForTheNext()
    {
        // Three orders meet two free slots: two are seated at once and the third stays pending,
        // ready to show that a freed slot asks for more.
        _rig.Release(new[] { "cola" }, new[] { "cola" }, new[] { "cola" });
        Assert.NotNull(_rig.Slot(0).customer);
        Assert.NotNull(_rig.Slot(1).customer);
        Assert.Single(_rig.Wave.pendingCustomers);

        var first = _rig.Seated(0);
        var slot = first.mySlot!;
        _rig.Host.RunUntil(() => first.myCustomerState == CustomerState.WAITING_TO_BE_SERVED, 400);
        _rig.Hold("cola");
        first.GetFoodFromPlayer();
        // The wait covers the pause after the serve as well as the walk out; the customer's object
        // turning inactive marks its return to the pool.
        _rig.Host.RunUntil(() => !first.SceneObject.ActiveSelf, 800);

        Assert.Empty(_rig.Wave.pendingCustomers);
        Assert.NotNull(slot.customer);
        // The slot is filled again by the time the first customer is gone, and by another clone,
        // since the one that has just left is not reused at once.
        Assert.NotSame(first, slot.customer);
    }

    /// <summary>A slot's path is walked in list order coming in and in reverse going out; the body faces the way it walks.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ACustomerWalksTheSlotsPathInOrderFacingTheWayItWalks(int slotIndex)
    {
        var slot = _rig.Slot(slotIndex);
        var facing = slot.facingDirection;
        var y = slot.Transform.Position.Y;
        // Both points lie behind the slot as it faces, 8 and 4 units away and one unit up. With
        // facing 1 and the slot at x = 3 they would be at -5 and -1. They must be in the list
        // before the customer is seated, because seating starts the walk.
        var first = new Pantrywick.Engine.Core.SceneObject("Path A", slot.SceneObject);
        first.Transform.Position = new System.Numerics.Vector3(slot.Transform.Position.X - (facing * 8f), y + 1f, 0f);
        var second = new Pantrywick.Engine.Core.SceneObject("Path B", slot.SceneObject);
        second.Transform.Position = new System.Numerics.Vector3(slot.Transform.Position.X - (facing * 4f), y + 1f, 0f);
        slot.customerPathPoints.AddRange(new[] { first.Transform, second.Transform });
        var customer = _rig.Seat(slotIndex, CustomerType.REGULAR_CUSTOMER, "cola");
        var body = customer.customerCharacterAnimationController!.Transform;

        var visits = new List<string>();
        // Returns false in every case, so joining it with || records the position at each poll
        // without ending the wait. A point is added when the customer is within 0.01 of it, and
        // staying there for several frames adds it once.
        bool Track()
        {
            foreach (var point in new[] { first, second })
            {
                if (System.Numerics.Vector3.Distance(customer.Transform.Position, point.Transform.Position) < 0.01f && (visits.Count == 0 || visits[^1] != point.Name))
                {
                    visits.Add(point.Name);
                }
            }

            return false;
        }

        _rig.Host.RunUntil(() => Track() || customer.myCustomerState == CustomerState.WAITING_TO_BE_SERVED, 400);
        Assert.Equal(new[] { "Path A", "Path B" }, visits);
        Assert.Equal(MathF.Sign(facing), MathF.Sign(body.LocalScale.X));

        _rig.Hold("cola");
        customer.GetFoodFromPlayer();
        // The customer stands for a moment after its last item, so the facing is read when it
        // starts to move and not straight after the serve.
        _rig.Host.RunUntil(() => customer.IsMoving, 400);
        var leaving = MathF.Sign(body.LocalScale.X);
        // Clearing here leaves the way in out of the record, so the list that follows holds the
        // way out alone.
        visits.Clear();
        _rig.Host.RunUntil(() => Track() || !customer.SceneObject.ActiveSelf, 600);
        Assert.Equal(new[] { "Path B", "Path A" }, visits);
        Assert.Equal(-MathF.Sign(facing), leaving);
    }
}
